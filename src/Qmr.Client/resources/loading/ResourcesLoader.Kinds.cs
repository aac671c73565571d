/*
 * Turns an asset kind and a file name into the bundle path and the asset name that a load needs.
 * GetObjectTypeAssetDynamic calls GetPathAndName before anything else, looks in the cache under
 * the resulting name, and on a miss hands the path, name and any held handle to a
 * NewObjectAsyncOp. BundleOf supplies the bundle for each kind, and Report uses GET_FROM to decide
 * what to log.
 */
namespace Qmr.Client;

// The kinds of asset, and the bundle that holds each.
public static partial class ResourcesLoader
{
    public const string ABN_UIATLASES_SHARED = "uishared";
    public const string ABN_PREFABS_MENUS = "prefabs/menus";
    public const string ABN_SKILLICON = "skillicon";
    public const string ABN_HEADICON = "headicon";
    public const string ABN_CREATECHARSPRM = "createcharsprm";
    public const string ABN_MAGIC_DATA = "magic/data";
    public const string ABN_MAGIC_FX = "magic/fx";
    public const string ABN_MAGIC_SOUND = "magic/sound";
    public const string ABN_ITEMICON = "itemicon";
    public const string ABN_FX = "fx";
    public const string ABN_LUADATA = "luadata";
    public const string ABN_FONT = "font";
    public const string ABN_SCENE = "scene";
    public const string ABN_SMAP = "smap";
    public const string ABN_MAPDATA = "mapdata";
    public const string ABN_MUSIC = "music";
    public const string ABN_SOUND = "sound";
    public const string ABN_UIFX = "uifx";
    public const string ABN_SCENE_TEXTURE = "scene/texture";
    public const string ABN_CARDICON = "cardicon";
    /// <summary>
    /// A prefix for built-in resources, not a bundle: Init joins it to names such as
    /// item_icon_default and loads them through BuiltInResources.
    /// </summary>
    public const string NO_BUNDLE_PATH = "NotInBundle/";

    /// <summary>A kind of asset. Scripts pass these by number.</summary>
    public enum AssetType
    {
        DEFAULT = 0,
        UIATLASES_SHARED = 1,
        UIATLASES_WNDFORMUI = 2,
        UIATLASES_NOPACKTAG = 3,
        /// <summary>
        /// Report's pattern for form templates matches this number as text, so renumbering it would
        /// turn their messages into the general one.
        /// </summary>
        PREFABS_MENUS = 4,
        SKILLICON = 5,
        HEADICON = 6,
        CREATECHARSPRM = 7,
        MAGIC_DATA = 8,
        MAGIC_FX = 9,
        MAGIC_SOUND = 10,
        ITEMICON = 11,
        MODEL = 12,
        FX = 13,
        LUADATA = 14,
        FONT = 15,
        SCENE = 16,
        SMAP = 17,
        MAPDATA = 18,
        MUSIC = 19,
        SOUND = 20,
        UIFX = 21,
        SCENE_OBJECT_TEXTURE = 22,
        SCENE_BG_TEXTURE = 23,
        SCENE_FX_TEXTURE = 24,
        SCENE_FLOOR_TEXTURE = 25,
        CHAR_SPRITE = 26,
        MAIN_LOADING = 27,
        ARTIST_FX_TEXTURE = 28,
        CARDICON = 29,
    }

    /// <summary>Where a load was answered from, or why it failed.</summary>
    public enum GET_FROM
    {
        ASSETBUNDLE = 0,
        RESOURCE = 1,
        SIMULATE = 2,
        CACHED = 3,
        /// <summary>
        /// Report logs this outcome and those after it, and returns silently on the four before it.
        /// </summary>
        FAIL = 10,
        ASSETBUNDLE_NOT_FOUND = 11,
        ASSETBUNDLE_ASSET_NOT_FOUND = 12,
        RESOURCE_FAIL = 13,
        SIMULATE_FAIL = 14,
    }

    /// <summary>Where an asset lives. A kind without a bundle gives an empty path and name.</summary>
    /// <param name="bundleOP">The resource holder's handle, for the kinds that are answered from it at once.</param>
    public static void GetPathAndName(AssetType type, string fileName, out AssetBundleOP? bundleOP, out string path, out string name)
    {
        // When the holder has no handle, the load falls back to requesting the bundle by path,
        // which is why the path is worked out for these kinds too.
        bundleOP = type switch
        {
            AssetType.MAGIC_DATA => ResMgr.Instance.MagicDataBundleOP,
            AssetType.MAGIC_FX => ResMgr.Instance.MagicFxBundleOP,
            _ => null,
        };
        // An empty path makes NewObjectAsyncOp.Start finish at once, so the callback gets null
        // values and no slot is taken.
        var lowered = fileName.ToLowerInvariant();
        (path, name) = BundleOf(type, lowered) is { } bundle ? (AssetBundleManager.GetBundleNameWithExt(bundle), lowered) : ("", "");
    }

    /// <summary>
    /// Expects a lowered name, since Replace is case-sensitive. For a MODEL, "Hero_Manager" arrives
    /// as "hero_manager" and gives ModelPath plus "hero", so a model's variants share one bundle
    /// while the asset name keeps its suffix. SCENE and MUSIC have a bundle for each name, as
    /// "scene/city" for "city".
    /// </summary>
    private static string? BundleOf(AssetType type, string name) => type switch
    {
        AssetType.UIATLASES_SHARED => ABN_UIATLASES_SHARED,
        AssetType.PREFABS_MENUS => ABN_PREFABS_MENUS,
        AssetType.SKILLICON => ABN_SKILLICON,
        AssetType.HEADICON => ABN_HEADICON,
        AssetType.CREATECHARSPRM => ABN_CREATECHARSPRM,
        AssetType.MAGIC_DATA => ABN_MAGIC_DATA,
        AssetType.MAGIC_FX => ABN_MAGIC_FX,
        AssetType.MAGIC_SOUND => ABN_MAGIC_SOUND,
        AssetType.ITEMICON => ABN_ITEMICON,
        AssetType.MODEL => ResourcesPath.ModelPath + name.Replace("_manager", "").Replace("_cov", ""),
        AssetType.FX => ABN_FX,
        AssetType.SCENE => $"{ABN_SCENE}/{name}",
        AssetType.SMAP => ABN_SMAP,
        AssetType.MAPDATA => ABN_MAPDATA,
        AssetType.MUSIC => $"{ABN_MUSIC}/{name}",
        AssetType.SOUND => ABN_SOUND,
        AssetType.UIFX => ABN_UIFX,
        AssetType.CARDICON => ABN_CARDICON,
        _ => null,
    };
}
