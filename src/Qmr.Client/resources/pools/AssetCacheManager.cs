using static Qmr.Client.ResourcesLoader;

namespace Qmr.Client;

/// <summary>The typed loader's cache: for each cached kind, the assets loaded last, by name.</summary>
public sealed class AssetCacheManager
{
    /// <summary>The cached kinds, each with its most entries. The client itself caches none.</summary>
    public static readonly Dictionary<AssetType, int> CachedAssetTypes = [];

    /// <summary>Logs evictions.</summary>
    public bool DEBUG;
    public bool _enable = true;

    private Dictionary<AssetType, QueueDictionary<string, Asset>> _cachedAsset = [];

    public static bool IsCachedType(AssetType type) => CachedAssetTypes.ContainsKey(type);

    public static int getMaxPoolSize(AssetType type) => CachedAssetTypes.GetValueOrDefault(type);

    public void Init() => _cachedAsset = CachedAssetTypes.Keys.ToDictionary(type => type, _ => new QueueDictionary<string, Asset>());

    /// <summary>A kind with a maximum below 1 stores nothing.</summary>
    public void Add(AssetType type, string name, Asset? asset)
    {
        var most = getMaxPoolSize(type);
        if (asset == null || most < 1 || StoreOf(type) is not { } store || store.ContainsKey(name))
            return;

        if (store.Count >= most)
        {
            if (DEBUG)
                ZXDebug.Log($"AssetType {type} cache full,dequeue oldest one");
            store.Dequeue();
        }
        store.Enqueue(name, asset);
    }

    public Asset? Get(AssetType type, string name) => StoreOf(type)?.GetByKey(name).OrNull();

    public bool IsInCached(AssetType type, string name) => StoreOf(type)?.ContainsKey(name) ?? false;

    private QueueDictionary<string, Asset>? StoreOf(AssetType type) => _enable ? _cachedAsset.GetValueOrDefault(type) : null;
}
