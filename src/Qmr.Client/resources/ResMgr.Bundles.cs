using static Qmr.Client.ResourcesLoader;

namespace Qmr.Client;

// The handles on the start-up bundles. They are the holder's: load through them, and do not release them.
public sealed partial class ResMgr
{
    private readonly Dictionary<string, AssetBundleOP> _handles = [];

    public AssetBundleOP? LuaBundleOP => _handles.GetValueOrDefault(GetLuaBundleName());
    public AssetBundleOP? FontBundleOP => _handles.GetValueOrDefault(ABN_FONT);
    public AssetBundleOP? MainUIBundleOP => _handles.GetValueOrDefault(ABN_UIATLASES_SHARED);
    public AssetBundleOP? ItemIconBundleOP => _handles.GetValueOrDefault(ABN_ITEMICON);
    public AssetBundleOP? HeadIconBundleOP => _handles.GetValueOrDefault(ABN_HEADICON);
    public AssetBundleOP? SkillIconBundleOP => _handles.GetValueOrDefault(ABN_SKILLICON);
    public AssetBundleOP? ModelBundleOP => _handles.GetValueOrDefault("model");
    public AssetBundleOP? FXBundleOP => _handles.GetValueOrDefault(ABN_FX);
    public AssetBundleOP? SMapBundleOP => _handles.GetValueOrDefault(ABN_SMAP);
    public AssetBundleOP? MapDataBundleOP => _handles.GetValueOrDefault(ABN_MAPDATA);
    public AssetBundleOP? MusicBundleOP => _handles.GetValueOrDefault(ABN_MUSIC);
    public AssetBundleOP? SoundBundleOP => _handles.GetValueOrDefault(ABN_SOUND);
    public AssetBundleOP? UIParticleOP => _handles.GetValueOrDefault(ABN_UIFX);
    public AssetBundleOP? MagicDataBundleOP => _handles.GetValueOrDefault(ABN_MAGIC_DATA);
    public AssetBundleOP? MagicFxBundleOP => _handles.GetValueOrDefault(ABN_MAGIC_FX);
    public AssetBundleOP? CardIconBundleOP => _handles.GetValueOrDefault(ABN_CARDICON);

    /// <summary>The bundles that stay loaded for the whole run. Models and music come in a bundle each, and are not among them.</summary>
    public string[] HeldBundles => field ??=
    [
        GetLuaBundleName(), ABN_FONT, ABN_UIATLASES_SHARED, ABN_ITEMICON, ABN_HEADICON, ABN_SKILLICON, ABN_FX, ABN_SMAP, ABN_MAPDATA,
        ABN_SOUND, ABN_UIFX, ABN_MAGIC_DATA, ABN_MAGIC_FX, ABN_CARDICON,
    ];

    /// <summary>Takes over the handle that a bundle's request gave. None, from a failed request, changes nothing.</summary>
    /// <param name="bundleName">Without the extension. A handle on any other than the <see cref="HeldBundles"/> is released.</param>
    public void Hold(string bundleName, AssetBundleOP? handle)
    {
        if (handle is null)
            return;

        if (_handles.Remove(bundleName, out var earlier) && earlier != handle)
            earlier.ImmDestroy();
        if (HeldBundles.Contains(bundleName))
            _handles[bundleName] = handle;
        else
            handle.ImmDestroy();
    }
}
