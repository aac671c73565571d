namespace Qmr.Client;

/// <summary>Tweens one side of the rectangle of the graphic on its object, in whole units.</summary>
public abstract class SizeTween() : ValueTween<int>(100)
{
    public Graphic? cachedWidget => Find(ref field, "a Graphic");

    protected RectangleTransform? Rectangle => cachedWidget?.SceneObject.Rectangle;

    protected override int ValueAt(float factor) => (int)MathF.Round(float.Lerp(from, to, factor));
}
