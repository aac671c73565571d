namespace Qmr.Client;

/// <summary>Knows which bundles exist and where, fetches them a few at a time, and lets unused ones expire.</summary>
public sealed partial class AssetBundleManager : Component
{
    /// <summary>The most requests in their fetch phase at once.</summary>
    public int _MaxDownLoadFiles = 10;

    /// <summary>The base address of the bundle server.</summary>
    public string _url = "";

    private readonly Dictionary<string, BundleInfo> _mapBundles = new(StringComparer.OrdinalIgnoreCase);
    private readonly Queue<RequestFile> _waitRequesies = [];

    /// <summary>None until the component has started.</summary>
    public static AssetBundleManager? Instance { get; private set; }

    public static string GetBundleNameWithExt(string name) => name + Bundle.Extension;

    public void InitABHostPath() => _url = AsFolder(ResourcesPath.PatchHost) + ResourcesPath.GetAbPath;

    /// <summary>Queues a request for a bundle, behind those for its dependencies. The caller releases it when done.</summary>
    /// <param name="assetBundleName">The bundle's file name, in any case.</param>
    /// <returns>None, and no callback follows, for a bundle that the manifest does not list and while bundle loading is off.</returns>
    public RequestFile? LoadAssetBundle(string? assetBundleName, CBAssetBundle? callback = null, bool forceUseBundle = false)
    {
        if (string.IsNullOrEmpty(assetBundleName) || !(Main.bLoadBundle || forceUseBundle))
            return null;
        if (_mapBundles.TryGetValue(assetBundleName, out var info))
        {
            var chain = new RequestChain();
            return Enqueue(info, LoadDependencies(assetBundleName, chain), callback, chain);
        }

        ZXDebug.LogWarning($"AssetBundleManager LoadAssetBundle, assetbundle info not in mapBundles:{assetBundleName}");
        return null;
    }

    /// <summary>Forgets the bundles of the manifest. Requests that still wait for a slot end with an error.</summary>
    public void Clear()
    {
        _mapBundles.Clear();
        while (_waitRequesies.TryDequeue(out var request))
            request.Abandon();
    }

    internal static string BuiltInPathOf(string fileName) => Path.Combine(Application.DataFolder, "BundleData", fileName);

    internal string AddressOf(BundleInfo info) => $"{_url}{ResourcesPath.CDNVersion}/{info.File}";

    internal WWWBundleRef? EntryOf(string fileName) => _mapBundles.GetValueOrDefault(fileName)?.Entry;

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        Instance = this;
        _url = AsFolder(string.IsNullOrEmpty(_url) ? AppInfo.GamePathUrl : _url) + AbPathConsts.abPath_Android;
        ZXDebug.Log($"Patch Server: {_url}");
    }

    protected override void OnFrame()
    {
        // A task's first step runs at once and takes its slot, which ends this loop at the limit. A request that nobody waits
        // for any more, or whose chain has failed, ends without a fetch and takes no slot.
        while (RequestFile.nRequestedFiles < _MaxDownLoadFiles && _waitRequesies.TryDequeue(out var request))
        {
            if (request.IsInVain)
                request.Drop();
            else
                StartTask(request.FetchFile());
        }
        if (!ResourceUnloader.switchScene)
            WWWBundleRef.Sweep();
    }

    protected override void OnDestroy() => Instance = null;

    private static string AsFolder(string address) => address.EndsWith('/') ? address : address + "/";

    private RequestFile Enqueue(BundleInfo info, WWWBundleRef[]? dependencies, CBAssetBundle? callback, RequestChain chain)
    {
        var request = new RequestFile(this, info, dependencies, callback, chain);
        _waitRequesies.Enqueue(request);
        return request;
    }

    /// <returns>The entries of all the bundle's dependencies; none when the manifest lacks one.</returns>
    private WWWBundleRef[]? LoadDependencies(string name, RequestChain chain)
    {
        var names = MainBundleManifest!.AllDependenciesOf(name);
        var entries = new WWWBundleRef[names.Length];
        for (var index = 0; index < names.Length; index++)
        {
            ZXDebug.LogTrace($"AssetBundle:{name} dependencies i = {index} name = {names[index]}");
            if (!_mapBundles.TryGetValue(names[index], out var info))
            {
                ZXDebug.LogWarning($"AssetBundleManager LoadDependencies, assetbundle info not in mapBundles:{name}");
                return null;
            }
            if (info.Entry is null)
            {
                ZXDebug.LogTrace($"AssetBundle:{name} ,LoadDependencies:{info.File}");
                // Released at once: it fetches all the same, and the dependent request holds the bundle.
                Enqueue(info, [], callback: null, chain).ImmDestroy();
            }
            entries[index] = info.Entry!;
        }
        return entries;
    }
}
