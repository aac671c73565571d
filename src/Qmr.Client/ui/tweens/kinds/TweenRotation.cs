/*
 * Keeps both ends as angles and turns them into a quaternion for each write. It extends UITweener
 * directly, so Begin sets the ends itself before ArriveIfInstant handles a tween without a
 * duration.
 */
namespace Qmr.Client;

/// <summary>Tweens its object's local rotation between two sets of angles in degrees.</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>Turns the shortest way, and not angle by angle.</summary>
    public bool quaternionLerp;

    public Transform cachedTransform => Transform;

    public Quaternion value
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    public static TweenRotation? Begin(SceneObject target, float duration, Quaternion rotation)
    {
        if (Begin<TweenRotation>(target, duration) is not { } tween)
            return null;
        (tween.from, tween.to) = (Rotation.ToAngles(tween.value), Rotation.ToAngles(rotation));
        return ArriveIfInstant(tween);
    }

    public override void SetStartToCurrentValue() => from = Rotation.ToAngles(value);

    public override void SetEndToCurrentValue() => to = Rotation.ToAngles(value);

    public void SetCurrentValueToStart() => value = Rotation.FromAngles(from);

    public void SetCurrentValueToEnd() => value = Rotation.FromAngles(to);

    /// <summary>
    /// From 0 to 350 degrees on one axis, the angles pass 175 halfway, while Slerp goes 10 degrees
    /// the other way. Clamping keeps a curve from overshooting either end.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = quaternionLerp
        ? Quaternion.Slerp(Rotation.FromAngles(from), Rotation.FromAngles(to), Scalar.Clamp01(factor))
        : Rotation.FromAngles(Vector3.Lerp(from, to, Scalar.Clamp01(factor)));
}
