namespace Qmr.Client;

/// <summary>A cached piece of music, with the handle that keeps its bundle loaded.</summary>
public sealed record AudioClipCache(AssetBundleOP BundleOP, SoundClip AudioClip);
