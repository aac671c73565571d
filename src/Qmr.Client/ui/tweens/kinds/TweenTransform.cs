/*
 * Each update blends the object's position, scale and rotation from a start pose towards `to`,
 * which is read afresh, so the target may move while the tween runs. Begin only stores the two
 * ends and passes the tween to ArriveIfInstant; OnUpdate does the moving.
 */
namespace Qmr.Client;

/// <summary>Moves, turns and scales its object towards another, from a third or from where it first stood.</summary>
public sealed class TweenTransform : UITweener
{
    public Transform? from;
    public Transform? to;
    public bool parentWhenFinished;

    private Pose? _firstPose;

    public static TweenTransform? Begin(SceneObject target, float duration, Transform? to) => Begin(target, duration, null, to);

    public static TweenTransform? Begin(SceneObject target, float duration, Transform? from, Transform? to)
    {
        if (Begin<TweenTransform>(target, duration) is not { } tween)
            return null;
        (tween.from, tween.to) = (from, to);
        return ArriveIfInstant(tween);
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (to == null)
            return;
        // Must come before the first write below, or the start would already be a blended pose.
        _firstPose ??= Pose.Of(Transform);
        var start = from != null ? Pose.Of(from) : _firstPose.Value;
        Transform.Position = Vector3.Lerp(start.Position, to.Position, factor);
        Transform.LocalScale = Vector3.Lerp(start.Scale, to.LocalScale, factor);
        // A factor of 1.1 carries position and scale a tenth past the target, but rotation stops
        // at it.
        Transform.Rotation = Quaternion.Slerp(start.Rotation, to.Rotation, Scalar.Clamp01(factor));
        // A target inside this object cannot become its parent, as that would close a loop.
        if (parentWhenFinished && isFinished && !to.SceneObject.IsWithin(SceneObject))
            SceneObject.SetParent(to.SceneObject, keepWorldPose: true);
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(Transform transform) => new(transform.Position, transform.Rotation, transform.LocalScale);
    }
}
