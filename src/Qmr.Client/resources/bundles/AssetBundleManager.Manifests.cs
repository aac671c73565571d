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

    /// <summary>Why the downloaded manifest cannot be had or cannot be used, for the launch to show; null while none has failed.</summary>
    public string? ManifestFailure { get; private set; }

    /// <summary>What kind of fault <see cref="ManifestFailure"/> is, for the player.</summary>
    public LaunchFault ManifestFault { get; private set; }

    private string ManifestAddress => _url + ResourcesPath.GetPlatformName;

    public void InitResourceMainManifest()
    {
        IsResourceReady = false;
        _resourceManifestTask?.Stop();
        _resourceManifestTask = StartTask(LoadResourceManifestFromFile());
    }

    /// <summary>Unloads every bundle and downloads the manifest. When that fails, <see cref="ManifestFailure"/> says why.</summary>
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
        (IsReady, ManifestFailure) = (false, null);
        _mainManifestTask?.Stop();
        // The map goes first, so that no load which is cancelled below starts another.
        Clear();
        ResMgr.Instance.ClearAsset();
        WWWBundleRef.Clear();
        CloseLooseBundles();
    }

    internal void Adopt(BundleManifest manifest, Func<BundleListing, BundleInfo> describe)
    {
        MainBundleManifest = manifest;
        foreach (var listing in manifest.Bundles)
            _mapBundles.Add(listing.Name, describe(listing));
        IsReady = true;
    }

    /// <summary>Why the manifest is an older one than this player has taken; null when it is not.</summary>
    private string? TakeNumberOf(BundleManifest manifest) => AcceptedPacks.Take(AcceptedPacks.Manifest, manifest.Pack, ManifestAddress);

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

        var older = request.Result is { } taken ? TakeNumberOf(taken) : null;
        if (request.Result is { } manifest && older is null)
        {
            Adopt(manifest, listing => new(listing));
            yield break;
        }
        // A transfer that failed and an answer that is refused are both shown to the player, who may otherwise think the game broken.
        if (older is null && !request.IsUnreadable)
            ZXDebug.Log("==== Main Bundle Path Error ====");
        ManifestFailure = $"The bundle manifest cannot be used: {older ?? request.Error}";
        ManifestFault = older is null ? LaunchFaults.Of(request.Failure) : LaunchFault.OlderVersion;
        ZXDebug.LogError(ManifestFailure);
    }
}
