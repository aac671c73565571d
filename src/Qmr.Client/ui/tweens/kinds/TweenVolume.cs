namespace Qmr.Client;

/// <summary>Tweens the volume of the sound source on its object, and switches the source off while it is inaudible.</summary>
public sealed class TweenVolume() : ValueTween<float>(1)
{
    public SoundSource? audioSource => Find(ref field, "an AudioSource");

    public float volume
    {
        get => value;
        set => this.value = value;
    }

    public override float value
    {
        get => audioSource?.Volume ?? 0;
        set => audioSource?.Volume = value;
    }

    /// <summary>Unlike the other tweens, it waits for the next frame even without a duration.</summary>
    public static TweenVolume? Begin(SceneObject target, float duration, float targetVolume)
    {
        var tween = Begin<TweenVolume>(target, duration);
        tween?.SetStartToCurrentValue();
        tween?.to = targetVolume;
        return tween;
    }

    protected override float ValueAt(float factor) => float.Lerp(from, to, factor);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        base.OnUpdate(factor, isFinished);
        audioSource?.Enabled = value > 0.01f;
    }
}
