namespace Qmr.Client;

/// <summary>Tweens the field of view of the camera on its object.</summary>
public sealed class TweenFOV() : ValueTween<float>(45)
{
    public Camera? cachedCamera => Find(ref field, "a Camera");

    public override float value
    {
        get => cachedCamera?.FieldOfView ?? 0;
        set => cachedCamera?.FieldOfView = value;
    }

    public static TweenFOV? Begin(SceneObject target, float duration, float to) => Aim(Begin<TweenFOV>(target, duration), to);

    protected override float ValueAt(float factor) => float.Lerp(from, to, factor);
}
