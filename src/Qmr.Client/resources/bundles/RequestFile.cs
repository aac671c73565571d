namespace Qmr.Client;

/// <summary>
/// One request for a bundle: a fetch, which requests for the same bundle share, a wait for its dependencies, and a callback.
/// Like a handle, it keeps the bundle loaded until its owner releases it.
/// </summary>
public sealed class RequestFile : IZXAsyncOperation, IPending, IDisposable
{
    internal const string DependencyError = "Load Bundle Fail Cus Dependency Has Error";

    private readonly string _file;
    private readonly BundleClaim _claim;
    private readonly bool _fetches;
    private readonly bool _lacksDependency;
    private readonly RequestChain _chain;

    /// <summary>Set when this request is the one that downloads.</summary>
    private readonly string? _url;

    /// <summary>Where the site has the bundle, for a request that fetches; a carried copy that fails its check is fetched from there.</summary>
    private readonly string? _siteUrl;
    private CBAssetBundle? _cbFunc;
    private AssetBundleOP? _handle;

    /// <param name="dependencies">The entries of the bundle's dependencies, or none when the manifest lacks one of them.</param>
    /// <param name="chain">The bundle's request and those of its dependencies, which fail together.</param>
    internal RequestFile(
        AssetBundleManager manager, BundleInfo info, WWWBundleRef[]? dependencies, CBAssetBundle? callback, RequestChain chain)
    {
        (_file, _cbFunc, _lacksDependency, _chain) = (info.File, callback, dependencies is null, chain);
        _fetches = info.Entry is null && info.Loose is null;
        if (_fetches)
        {
            var address = manager.AddressOf(info);
            ZXDebug.LogTrace($"RequestFile: {address}?{info.Listing.Hash}");
            bIsLoadStreamingAsset = manager.GetResourceBundleHash(_file) == info.Listing.Hash;
            _siteUrl = $"{address}?v={ResourcesPath.CDNVersion}";
            _url = bIsLoadStreamingAsset ? null : _siteUrl;
        }
        _claim = new(info.Entry ?? CreateEntry(info), dependencies ?? []);
    }

    /// <summary>The requests that hold a fetch slot.</summary>
    public static int nRequestedFiles { get; private set; }

    /// <summary>This request loads the copy that came with the package.</summary>
    public bool bIsLoadStreamingAsset { get; }

    public bool isDone { get; private set; }

    public float progress => Entry.progress;

    public string error => _claim.IsReleased ? "" : Entry.error;

    /// <summary>What made the fetch fail, when it has and is known.</summary>
    public Exception? cause => _claim.IsReleased ? null : Entry.cause;

    /// <summary>
    /// The request's own handle, the same at every read, which it releases with itself: a reader that keeps the bundle for
    /// longer keeps the request. None unless the request has succeeded and is still held.
    /// </summary>
    public AssetBundleOP? bundleOP => isDone && !_claim.IsReleased && Entry.error == "" ? _handle ??= NewHandle() : null;

    bool IPending.IsDone => isDone;

    private WWWBundleRef Entry => _claim.Entry;

    /// <summary>Still waiting for its slot, it would fetch for nobody, or for a chain that has already failed.</summary>
    internal bool IsInVain => _chain.HasFailed || (_claim.IsReleased && Entry.refCount == 0);

    /// <summary>Releases the request, which then never calls back. A fetch that it began still ends, for those who share it.</summary>
    public void ImmDestroy()
    {
        _handle?.ImmDestroy();
        _claim.Release();
    }

    void IDisposable.Dispose() => ImmDestroy();

    internal IEnumerator<Wait> FetchFile()
    {
        nRequestedFiles++;
        try
        {
            if (_fetches)
            {
                do
                    yield return Wait.For(Entry.StartFetch());
                while (!Entry.Finish());
            }
            while (!Entry.isDone && !_claim.IsReleased)
                yield return Wait.NextFrame;
        }
        finally
        {
            nRequestedFiles--;
        }

        var hasError = false;
        string? waiting = null;
        while (!_claim.IsReleased && !_claim.isAllDependenciesDone(out hasError))
        {
            ZXDebug.LogTrace(waiting ??= $"wait dependencies done:{_file}");
            yield return Wait.NextFrame;
        }
        if (hasError || _lacksDependency)
            Entry.error = DependencyError;
        End();
    }

    /// <summary>Ends a request that will never get a fetch slot.</summary>
    internal void Abandon()
    {
        Entry.Abandon();
        End();
    }

    /// <summary>Ends a request that is <see cref="IsInVain"/> without fetching. A fetch that others share is left to them.</summary>
    internal void Drop()
    {
        if (_fetches || _chain.HasFailed)
            Entry.Abandon(_chain.HasFailed ? DependencyError : $"{_file}: nobody waits for it");
        End(logs: !_claim.IsReleased);
    }

    private WWWBundleRef CreateEntry(BundleInfo info)
    {
        if (info.Loose is { } sources)
            return new(info, sources);
        if (_url is not null)
        {
            ZXDebug.Log($"=== RequestFile URL is: {_url}");
            return new(info, WebRequest.ForBundle(_url, info.Listing));
        }

        var path = AssetBundleManager.BuiltInPathOf(_file.ToLowerInvariant());
        ZXDebug.Log($"RequestFile {_file} is built in: {path}");
        return new(info, path, _siteUrl);
    }

    private AssetBundleOP? NewHandle(Delegate? receiver = null) => _claim.IsReleased || Entry.error != "" ? null : new(_claim.Copy(receiver));

    private void End(bool logs = true)
    {
        try
        {
            if (!_claim.IsReleased)
                _cbFunc?.Invoke(NewHandle(_cbFunc));
        }
        catch (Exception exception)
        {
            ZXDebug.LogError($"Load Bundle {_url ?? _file} cbFunc ErrorMsg: {exception}");
        }

        if (Entry.error != "")
        {
            _chain.HasFailed = true;
            if (logs)
                ZXDebug.LogError($"RequestFile FetchFile:{_file} Error:{Entry.error}");
        }
        _cbFunc = null;
        isDone = true;
    }
}
