namespace Qmr.Client;

// Finding a piece by its name.
public sealed partial class MusicProxy
{
    /// <summary>Only the main proxy's is used.</summary>
    private readonly Dictionary<string, AudioClipCache> _cachedAudio = [];

    private string _musicName = "";
    private string _preMusicName = "";

    /// <summary>The request whose piece is still loading; none once a later request has taken its place.</summary>
    private uint? _awaitedMask;

    /// <summary>The load of that piece, which holds its bundle until the piece arrives or a later request cancels it.</summary>
    private readonly PendingLoad _musicLoad = new();

    /// <summary>Counts the requests by name that changed the piece.</summary>
    [Export]
    public uint musicMask { get; private set; }

    /// <summary>Plays the piece of a number: "7" is "007". One that comes from a bundle plays at volume 1.</summary>
    [Export]
    public bool Play(string? name, float volume = 1)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        name = name.PadLeft(3, '0');
        if (name == _musicName)
            return true;
        (_preMusicName, _musicName) = (_musicName, name);
        var mask = ++musicMask;
        _awaitedMask = mask;

        try
        {
            if (FindLoaded(name) is { } clip)
                return Play(clip, volume);
        }
        catch (AssetException damage)
        {
            ZXDebug.LogError(damage.Message);
            return false;
        }

        ZXDebug.Log($" Play music use bundle file :{name}");
        var asker = LuaManager.ScriptPlace;
        _musicLoad.Start(ResourcesLoader.AssetType.MUSIC, name, values =>
        {
            if (this == null || _awaitedMask != mask)
                return;
            if (values is [SoundClip, ..])
                OnMusicLoaded(values);
            else
                ReportMissing(name, asker);
        });
        return true;
    }

    /// <param name="volume">Is ignored.</param>
    [Export]
    public bool PlayPreMusic(float volume) => Play(_preMusicName);

    [Export]
    public void OnMusicLoaded(Asset?[]? values)
    {
        if (values is [SoundClip clip, ..])
            Play(clip);
        else
            ZXDebug.LogError("Music load is null..");
    }

    private static void ReportMissing(string name, string asker) => ZXDebug.LogError(
        $"Music load is null: the piece \"{name}\" is in neither the built-in Audio/Musics nor a bundle \"music/{name}\"" +
        (asker == "" ? "." : $", asked for at {asker}."));

    /// <summary>Forgets every cached piece but the one that plays and the one that waits, and releases their bundles.</summary>
    public void ClearCache()
    {
        foreach (var name in _cachedAudio.Keys.Where(name => name != Source.Clip?.Name && name != _next?.Clip.Name).ToList())
            Uncache(name);
        ZXDebug.Log("MusicProxy Clear Audio Cache Finish");
    }

    protected override void OnDestroy()
    {
        _musicLoad.End();
        foreach (var name in _cachedAudio.Keys.ToList())
            Uncache(name);
    }

    private void Uncache(string name)
    {
        if (_cachedAudio.Remove(name, out var cached))
            cached.BundleOP.ImmDestroy();
    }

    private static SoundClip? FindLoaded(string name)
    {
        var cached = main?._cachedAudio.GetValueOrDefault(name)?.AudioClip.OrNull();
        var clip = cached ?? BuiltInResources.Load<SoundClip>($"Audio/Musics/{name}");
        if (clip is not null)
            ZXDebug.Log($" Play music use {(cached is null ? "resource" : "cache")} file :{name}");
        return clip;
    }

    /// <summary>
    /// Plays and caches a piece when its bundle arrives, unless another has been asked for since. The cache keeps the bundle's
    /// handle, and releases the one that it replaces; a handle that is not kept is released at once.
    /// </summary>
    /// <param name="mask">The proxy's <see cref="musicMask"/> at the time of the request.</param>
    public sealed class MusicBundlePlayer(MusicProxy proxy, string name, float volume, uint mask)
    {
        public void CBLoadPrefab(AssetBundleOP? bundle)
        {
            if (bundle?.Load<SoundClip>(name) is not { } clip || proxy == null || proxy.musicMask != mask)
            {
                bundle?.ImmDestroy();
                return;
            }
            proxy.Play(clip, volume, bundle);
            ZXDebug.Log($"MusicBundlePlayer:CBLoadPrefab Cache BundleOP : {name}");
            if (main is not { } cache)
            {
                bundle.ImmDestroy();
                return;
            }
            cache.Uncache(name);
            cache._cachedAudio[name] = new(bundle, clip);
        }
    }
}
