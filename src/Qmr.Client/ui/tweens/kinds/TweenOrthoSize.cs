namespace Qmr.Client;

/// <summary>Tweens the orthographic size of the camera on its object.</summary>
public sealed class TweenOrthoSize() : CameraTween(1)
{
    public override float value
    {
        get => cachedCamera?.OrthographicSize ?? 0;
        set => cachedCamera?.OrthographicSize = value;
    }

    public static TweenOrthoSize? Begin(SceneObject target, float duration, float to) => Aim(Begin<TweenOrthoSize>(target, duration), to);
}
