namespace Qmr.Client;

/// <summary>Keeps the graphic on its object at a colour.</summary>
public sealed class AnimatedColor : AnimatedProperty
{
    public Color color = Color.White;

    protected override void Apply() => Widget?.Color = color;
}
