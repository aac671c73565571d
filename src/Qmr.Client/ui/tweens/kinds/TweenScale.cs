/*
 * Connects the transform's local scale to ValueTween; Begin starts from the present scale, or sets
 * the final one at once when the duration is 0 or less.
 */
namespace Qmr.Client;

/// <summary>Tweens its object's local scale.</summary>
public sealed class TweenScale() : ValueTween<Vector3>(Vector3.One)
{
    public Transform cachedTransform => Transform;

    public override Vector3 value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale? Begin(SceneObject target, float duration, Vector3 scale) => Aim(Begin<TweenScale>(target, duration), scale);

    protected override Vector3 ValueAt(float factor) => Vector3.Lerp(from, to, factor);
}
