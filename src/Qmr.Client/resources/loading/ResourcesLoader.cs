namespace Qmr.Client;

/// <summary>Loads game assets by kind and name.</summary>
public static partial class ResourcesLoader
{
    public static AssetCacheManager cacheMgr => field ??= new();

    public static Texture? defaultItemIcon { get; private set; }

    public static Texture? defaultBuffIcon { get; private set; }

    public static Texture? defaultMapIcon { get; private set; }

    public static Texture? defaultLoliIcon { get; private set; }

    public static void Init()
    {
        defaultItemIcon = DefaultIcon("item");
        defaultBuffIcon = DefaultIcon("buff");
        defaultMapIcon = DefaultIcon("map");
        defaultLoliIcon = DefaultIcon("loli");
        cacheMgr.Init();

        static Texture? DefaultIcon(string kind) => BuiltInResources.Load<Texture>($"{NO_BUNDLE_PATH}{kind}_icon_default");
    }

    /// <summary>Starts a load. The callback comes once: before this returns, or on a later frame.</summary>
    /// <returns>None, and no callback follows, for an empty name, for "0", and while bundle loading is off.</returns>
    public static IZXObjectOperation? GetObjectTypeAssetDynamic(AssetType type, string? fileName, CBNewObjectLoader? callback = null)
    {
        if (fileName is null or "" or "0")
            return null;

        GetPathAndName(type, fileName, out var held, out var path, out var name);
        if (cacheMgr.Get(type, name) is { } cached)
        {
            var hit = new NewObjectSimulateOp(cached);
            callback?.Invoke(hit.values);
            return hit;
        }
        if (!Main.bLoadBundle)
            return null;

        var load = new NewObjectAsyncOp(type, path, name, callback);
        load.Start(held);
        return load;
    }

    public static IZXObjectOperation? GetObjectTypeAssetDynamic(int type, string? fileName, CBNewObjectLoader? callback = null) =>
        GetObjectTypeAssetDynamic((AssetType)type, fileName, callback);

    /// <summary>Logs, once for each, a load that failed.</summary>
    public static void printResourcesLoaderMsg(GET_FROM state, string text) => Report(state, text);
}
