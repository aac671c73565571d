namespace Qmr.Client;

/// <summary>One bundle that is being fetched or is loaded, with the count of its references. It expires when they are gone.</summary>
internal sealed class WWWBundleRef
{
    private const int ChecksPerSweep = 10;

    private static readonly Queue<WWWBundleRef> Live = [];

    private readonly string? _builtInPath;

    /// <summary>Where the site has the bundle whose carried copy is opened; none once that has been tried.</summary>
    private string? _siteUrl;
    private BundleInfo? _info;
    private WebRequest<Bundle>? _www;
    private Operation<Bundle>? _wwwLocal;
    private float _received;

    public WWWBundleRef(BundleInfo info, WebRequest<Bundle> download) : this(info) => _www = download;

    /// <param name="siteUrl">Where to fetch the bundle when the carried copy fails its check, as after a pack replaced the package.</param>
    public WWWBundleRef(BundleInfo info, string builtInPath, string? siteUrl) : this(info) => (_builtInPath, _siteUrl) = (builtInPath, siteUrl);

    public WWWBundleRef(BundleInfo info, AssetStore loaded) : this(info) => (Bundle, isDone) = (loaded, true);

    private WWWBundleRef(BundleInfo info)
    {
        (_info, File) = (info, info.File);
        info.Entry = this;
        Live.Enqueue(this);
    }

    public string File { get; }

    public int refCount { get; private set; }

    /// <summary>The fetch has ended, with a bundle or an error.</summary>
    public bool isDone { get; private set; }

    /// <summary>Empty while the bundle is usable.</summary>
    public string error { get; set; } = "";

    /// <summary>What made the fetch fail, when it has.</summary>
    public Exception? cause { get; private set; }

    /// <summary>From 0 to 1. A fetch that fails stays where it stopped, since the request counts as whole once it has ended.</summary>
    public float progress
    {
        get
        {
            if (isDone && error == "")
                return 1;
            if (_www is { IsDone: false } download)
                _received = download.Progress;
            return _received;
        }
    }

    public AssetStore? Bundle { get; private set; }

    /// <summary>Looks at a few entries in turn, and unloads one at most.</summary>
    public static void Sweep()
    {
        for (var checks = Math.Min(Live.Count, ChecksPerSweep); checks > 0; checks--)
        {
            var entry = Live.Dequeue();
            if (entry.CheckExpired())
                return;
            Live.Enqueue(entry);
        }
    }

    /// <summary>Unloads every bundle, whatever its count. Objects that were loaded from them stay.</summary>
    public static void Clear()
    {
        while (Live.TryDequeue(out var entry))
        {
            entry.Abandon();
            entry.Detach();
        }
    }

    public void IncRef() => refCount++;

    public void DecRef() => refCount = Math.Max(refCount - 1, 0);

    /// <summary>Sends the download, or opens the built-in copy; <see cref="Finish"/> follows when that is done.</summary>
    public IPending StartFetch() => (IPending?)_www?.Send() ?? (_wwwLocal = Engine.Bundle.OpenAsync(_builtInPath!, _info!.Listing));

    /// <returns>False when the carried copy failed and the site's copy is to be fetched, by <see cref="StartFetch"/> again.</returns>
    public bool Finish()
    {
        if (_wwwLocal?.Error is { } refused && _siteUrl is not null && !isDone)
        {
            // The running version's folder stays on the site, and what comes from there is checked as any download is.
            EngineLog.Warning($"{_info!.File}: the package's copy cannot be used ({refused.Message}), so it is fetched from {_siteUrl}");
            (_wwwLocal, _www, _siteUrl) = (null, WebRequest.ForBundle(_siteUrl, _info.Listing), null);
            return false;
        }
        var (bundle, failure) = _www is null ? (_wwwLocal!.Result, _wwwLocal.Error?.Message ?? "") : (_www.Result, DownloadError(_www));
        var reason = _www is null ? _wwwLocal!.Error : _www.Failure;
        (_www, _wwwLocal) = (null, null);
        if (isDone)
            bundle?.Unload(destroyAssets: false);
        else
            (Bundle, error, cause, isDone) = (bundle, failure, reason, true);
        return true;
    }

    /// <summary>Fails the entry, so that nothing waits for it and no request gives a handle on a bundle that is gone.</summary>
    /// <param name="why">Default: the list of bundles has been replaced.</param>
    public void Abandon(string? why = null)
    {
        isDone = true;
        if (error == "")
            error = why ?? $"{_info?.File}: the list of bundles has been replaced";
    }

    private static string DownloadError(WebRequest<Bundle> download)
    {
        if (download.IsUnreadable)
        {
            ZXDebug.LogError($"Load Bundle {download.Url} ErrorMsg: {download.Error}");
            return $"Load Bundle {download.Url} Unknown Error: Maybe serialized error ({download.Error})";
        }
        if (download.Error != "")
            ZXDebug.LogError($"Fetch {download.Url}, error = {download.Error}");
        return download.Error;
    }

    private bool CheckExpired()
    {
        if (!isDone || refCount > 0)
            return false;

        ZXDebug.LogTrace($"{_info?.File} <color=red>expired</color>");
        Detach();
        return true;
    }

    private void Detach()
    {
        if (_info?.Loose is null)
            Bundle?.Unload(destroyAssets: false);
        Bundle = null;
        _info?.Entry = null;
        _info = null;
    }
}
