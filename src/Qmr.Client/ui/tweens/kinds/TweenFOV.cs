namespace Qmr.Client;

/// <summary>Tweens the field of view of the camera on its object.</summary>
public sealed class TweenFOV() : CameraTween(45)
{
    public override float value
    {
        get => cachedCamera?.FieldOfView ?? 0;
        set => cachedCamera?.FieldOfView = value;
    }

    public static TweenFOV? Begin(SceneObject target, float duration, float to) => Aim(Begin<TweenFOV>(target, duration), to);
}
