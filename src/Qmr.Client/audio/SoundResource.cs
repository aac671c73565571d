namespace Qmr.Client;

/// <summary>A handle on a sound, which enters the effect loader's pool once it is loaded.</summary>
public sealed class SoundResource : TResource<SoundClip>
{
    public override void OnLoaded(Asset?[]? values)
    {
        base.OnLoaded(values);
        if (data != null && MagicLoader.Instance is { } loader)
            loader.soundPool.Add(name, this, loader.fxPool.timeDefault);
    }
}
