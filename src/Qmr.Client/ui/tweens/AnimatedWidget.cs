namespace Qmr.Client;

/// <summary>Keeps the graphic on its object at a size, in whole units.</summary>
public sealed class AnimatedWidget : AnimatedProperty
{
    public float width = 1;
    public float height = 1;

    protected override void Apply() => Widget?.SceneObject.Rectangle?.SetSize(new(MathF.Round(width), MathF.Round(height)));
}
