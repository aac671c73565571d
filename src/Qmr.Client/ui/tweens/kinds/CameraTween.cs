namespace Qmr.Client;

/// <summary>Tweens one number of the camera on its object.</summary>
public abstract class CameraTween(float initial) : ValueTween<float>(initial)
{
    public Camera? cachedCamera => Find(ref field, "a Camera");

    protected override float ValueAt(float factor) => float.Lerp(from, to, factor);
}
