namespace Qmr.Client;

// The manifest of the package's own bundles, and that of the server's.
public sealed partial class AssetBundleManager
{
    private FrameTask? _resourceManifestTask;
    private FrameTask? _mainManifestTask;

    /// <summary>The built-in manifest. Without one, every bundle comes from the server.</summary>
    public static BundleManifest? ResourceBundleManifest { get; set; }

    /// <summary>The downloaded manifest.</summary>
    public static BundleManifest? MainBundleManifest { get; set; }

    /// <summary>The load of the built-in manifest has ended, with or without one.</summary>
    public bool IsResourceReady { get; private set; }

    /// <summary>The downloaded manifest has been read, and bundles can be requested.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The downloaded manifest cannot be had or cannot be trusted; the log says why.</summary>
    public bool HasManifestFailed { get; private set; }

    private string ManifestAddress => _url + ResourcesPath.GetPlatformName;

    public void InitResourceMainManifest()
    {
        IsResourceReady = false;
        _resourceManifestTask?.Stop();
        _resourceManifestTask = StartTask(LoadResourceManifestFromFile());
    }

    /// <summary>Unloads every bundle and downloads the manifest. When that fails, <see cref="HasManifestFailed"/> is set.</summary>
    public void InitMainManifest()
    {
        ForgetBundles();
        _mainManifestTask = StartTask(LoadMainManifest());
    }

    /// <summary>All zero for a bundle that the package does not carry.</summary>
    public BundleHash GetResourceBundleHash(string fileName) => ResourceBundleManifest?.HashOf(fileName) ?? default;

    public BundleHash GetBundleHash(string fileName) => MainBundleManifest?.HashOf(fileName) ?? default;

    public string[] GetBundleNames(string prefix) => NamesIn(MainBundleManifest, prefix);

    private static string[] NamesIn(BundleManifest? manifest, string prefix) =>
        [.. manifest?.Names.Where(name => ZXString.CustomStartsWith(name, prefix)) ?? []];

    private void ForgetBundles()
    {
        (IsReady, HasManifestFailed) = (false, false);
        _mainManifestTask?.Stop();
        // The map goes first, so that no load which is cancelled below starts another.
        Clear();
        ResMgr.Instance.ClearAsset();
        WWWBundleRef.Clear();
        CloseLooseBundles();
    }

    private void Adopt(BundleManifest manifest, Func<BundleListing, BundleInfo> describe)
    {
        MainBundleManifest = manifest;
        foreach (var listing in manifest.Bundles)
            _mapBundles.Add(listing.Name, describe(listing));
        IsReady = true;
    }

    private IEnumerator<Wait> LoadResourceManifestFromFile()
    {
        var path = BuiltInPathOf(ResourcesPath.GetPlatformName);
        ZXDebug.Log($"AssetBundleManager::LoadResourceManifestFromFile Load Main Manifest FullPath: {path}");
        var load = ManifestFile.OpenAsync(path);
        yield return Wait.For(load);

        if (load.Error is null)
            ResourceBundleManifest = load.Result;
        else
            ZXDebug.LogError($"Loading the built-in main manifest from {path} failed: {load.Error.Message}");
        IsResourceReady = true;
    }

    private IEnumerator<Wait> LoadMainManifest()
    {
        ZXDebug.Log($"LoadMainManifest : {ManifestAddress}");
        var request = WebRequest.ForManifest(PatchDocuments.Fresh(ManifestAddress)).Send();
        ZXDebug.Log($"LoadMainManifest : {request.Url}");
        yield return Wait.For(request);

        if (request.Result is { } manifest)
        {
            Adopt(manifest, listing => new(listing));
            yield break;
        }
        if (!request.IsUnreadable)
            ZXDebug.Log("==== Main Bundle Path Error ====");
        ZXDebug.LogError($"The bundle manifest cannot be used: {request.Error}");
        HasManifestFailed = true;
    }
}
