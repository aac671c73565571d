/*
 * Moves a RectangleTransform found on the tween's object, with worldSpace choosing which position
 * both accessors of value use.
 */
namespace Qmr.Client;

/// <summary>Tweens the anchored position of its object's rectangle, or its position in the world.</summary>
public sealed class TweenPosition() : ValueTween<Vector3>(Vector3.Zero)
{
    [Export] public bool worldSpace;

    [Export]
    public RectangleTransform? cachedTransform => Find(ref field, "a RectangleTransform");

    public override Vector3 value
    {
        // An anchored position has two coordinates, so Z is read from the local position; the
        // setter does not write it back.
        get => cachedTransform is not { } rectangle ? Vector3.Zero
            : worldSpace ? rectangle.Position
            : new(rectangle.AnchoredPosition, rectangle.LocalPosition.Z);
        set
        {
            if (worldSpace)
                cachedTransform?.Position = value;
            else
                cachedTransform?.AnchoredPosition = new(value.X, value.Y);
        }
    }

    /// <summary>
    /// Leaves worldSpace alone, so a reused tween keeps the space it had.
    /// </summary>
    [Export]
    public static TweenPosition? Begin(SceneObject target, float duration, Vector3 position) =>
        Aim(Begin<TweenPosition>(target, duration), position);

    [Export]
    public static TweenPosition? Begin(SceneObject target, float duration, Vector3 position, bool worldSpace)
    {
        var tween = Begin<TweenPosition>(target, duration);
        // This has to precede Aim, which reads the start through value and, without a duration,
        // writes the end at once.
        tween?.worldSpace = worldSpace;
        return Aim(tween, position);
    }

    protected override Vector3 ValueAt(float factor) => Vector3.Lerp(from, to, factor);
}
