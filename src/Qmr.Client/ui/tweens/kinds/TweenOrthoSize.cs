namespace Qmr.Client;

/// <summary>Tweens the orthographic size of the camera on its object.</summary>
public sealed class TweenOrthoSize() : ValueTween<float>(1)
{
    public Camera? cachedCamera => Find(ref field, "a Camera");

    public override float value
    {
        get => cachedCamera?.OrthographicSize ?? 0;
        set => cachedCamera?.OrthographicSize = value;
    }

    public static TweenOrthoSize? Begin(SceneObject target, float duration, float to) => Aim(Begin<TweenOrthoSize>(target, duration), to);

    protected override float ValueAt(float factor) => float.Lerp(from, to, factor);
}
