namespace Qmr.Client;

// What the launch must download, and whether a reconnecting client is still current.
public sealed partial class BundleHashChecker
{
    private const int FolderCount = 3;
    private const float Kilobyte = 1024;

    private readonly string[] _bundleFolderName = [ResMgr.Instance.GetLuaBundleName(), .. Client.StartUpBundles.Names];

    /// <summary>The folder being counted has been counted as a download already.</summary>
    private bool _folderCountDownloadFlag;
    private long _TotalNeedBundleSize;
    private long _TotalLoadBundleSize;

    /// <summary>The contents to download: bundles of equal content are fetched once, and the second comes from the cache.</summary>
    private readonly HashSet<BundleHash> _hashesToFetch = [];

    /// <summary>The start-up bundles, and one for each bundle folder.</summary>
    public int bundleCount => _bundleFolderName.Length + FolderCount;

    /// <summary>Downloads to make; a folder counts once.</summary>
    public int NeedDownloadCount { get; private set; }

    /// <summary>Start-up bundles that need no download.</summary>
    public int NeedLoadingCount { get; private set; }

    /// <summary>Bytes to download, as the verified manifest gives them.</summary>
    public long TotalNeedBundleBytes => _TotalNeedBundleSize;

    /// <summary>Kilobytes to download.</summary>
    public float TotalNeedBundleSize => _TotalNeedBundleSize / Kilobyte;
    public float TotalLoadBundleSize => _TotalLoadBundleSize / Kilobyte;
    public float SceneBundleSize { get; private set; }
    public float ModelBundleSize { get; private set; }
    public float MusicBundleSize { get; private set; }

    private IEnumerable<string> StartUpBundles => _bundleFolderName.Select(AssetBundleManager.GetBundleNameWithExt);

    private static AssetBundleManager Bundles => AssetBundleManager.Instance!;

    /// <summary>The bundles under a folder that need a download, in manifest order.</summary>
    public string[] GetNeedUpdateFileList(string path) => [.. Bundles.GetBundleNames(path).Where(NeedsDownload)];

    /// <summary>Sorts the bundles into those to download and those only to load, with their bytes, and adds up the totals.</summary>
    public void CheckAllNeedDownloadFiles(Dictionary<string, long> needUpdate, Dictionary<string, long> needLoad)
    {
        _TotalNeedBundleSize = _TotalLoadBundleSize = 0;
        NeedDownloadCount = NeedLoadingCount = 0;
        _hashesToFetch.Clear();
        foreach (var fileName in StartUpBundles)
            CheckSingleNeedDownloadFile(needUpdate, needLoad, fileName, bSkipCount: false);

        SceneBundleSize = CheckFolder(ResourcesPath.ScenePath);
        ModelBundleSize = CheckFolder(ResourcesPath.ModelPath);
        MusicBundleSize = CheckFolder(ResourcesPath.MusicPath);

        float CheckFolder(string path)
        {
            long bytes = 0;
            foreach (var fileName in GetNeedUpdateFileList(path))
                bytes += CheckSingleNeedDownloadFile(needUpdate, needLoad, fileName, bSkipCount: true);
            _folderCountDownloadFlag = false;
            return bytes / Kilobyte;
        }
    }

    /// <param name="bSkipCount">Leaves a bundle that needs no download out of <paramref name="needLoad"/> and its totals.</param>
    /// <returns>The bytes to download for this bundle.</returns>
    public long CheckSingleNeedDownloadFile(
        Dictionary<string, long> needUpdate, Dictionary<string, long> needLoad, string fileName, bool bSkipCount)
    {
        // The signed manifest's size, since the size list is not signed.
        var listing = AssetBundleManager.MainBundleManifest?.Find(fileName);
        var size = listing?.Size ?? 0;
        if (NeedsDownload(fileName) && IsFetched(listing))
        {
            needUpdate[fileName] = size;
            _TotalNeedBundleSize += size;
            var inFolder = fileName.Contains("scene") || fileName.Contains("model") || fileName.Contains("music");
            if (!inFolder || !_folderCountDownloadFlag)
                NeedDownloadCount++;
            _folderCountDownloadFlag |= inFolder;
            return size;
        }

        if (!bSkipCount)
        {
            needLoad[fileName] = size;
            _TotalLoadBundleSize += size;
            NeedLoadingCount++;
        }
        return 0;
    }

    /// <summary>Whether the start-up and scene bundles are still those of the check manifest. Models and music take no part.</summary>
    public bool CheckMainBundleHash() => StartUpBundles.All(CheckSingleMainBundleHash) && CheckInternalBundleHash(ResourcesPath.ScenePath);

    public bool CheckInternalBundleHash(string path) => Bundles.GetCheckBundleNames(path).All(CheckSingleMainBundleHash);

    public bool CheckSingleMainBundleHash(string fileName) => IsOnDevice(fileName, Bundles.GetCheckBundleHash(fileName));

    /// <summary>Whether the device has loaded neither this version of the bundle nor carries it; a download may be in the cache.</summary>
    public bool IsOutdated(string fileName) => NeedsDownload(fileName);

    /// <summary>A bundle to download is fetched unless the cache has it or a bundle of the same content comes before it.</summary>
    private bool IsFetched(BundleListing? listing) =>
        listing is null || (!DownloadCache.Holds(listing) && _hashesToFetch.Add(listing.Hash));

    private bool NeedsDownload(string fileName) => !IsOnDevice(fileName, Bundles.GetBundleHash(fileName));

    private bool IsOnDevice(string fileName, BundleHash hash) =>
        hash == Bundles.GetResourceBundleHash(fileName) || CheckBundleHash(fileName, hash);
}
