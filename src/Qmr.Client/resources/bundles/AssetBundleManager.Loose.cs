namespace Qmr.Client;

// Bundles without a packer or a patch server, for the tools.
public sealed partial class AssetBundleManager
{
    private AssetStore[] _looseStores = [];

    /// <summary>
    /// Does at once what the launch does with packed bundles, with stores of their source files: bundle loading is on, the
    /// manager lists these bundles, and <see cref="ResMgr"/> holds those that it would. Calling it again starts afresh.
    /// </summary>
    /// <param name="bundles">By file name. They stay open until the next call, since they refer to one another freely.</param>
    public static void UseLooseBundles(IReadOnlyDictionary<string, AssetStore> bundles)
    {
        var manager = Instance ??= Scenes.FindComponent<AssetBundleManager>() ?? new SceneObject("Bundles").Add<AssetBundleManager>();
        manager.SceneObject.KeepAcrossScenes();
        manager.ForgetBundles();
        manager._looseStores = [.. bundles.Values];
        manager.Adopt(
            new(bundles.Keys.Select(name => new BundleListing(name, Hash: default, Size: 0, Dependencies: []))),
            listing => new(listing) { Loose = bundles[listing.Name] });
        Main.bLoadBundle = true;

        foreach (var name in ResMgr.Instance.HeldBundles)
        {
            if (manager._mapBundles.TryGetValue(GetBundleNameWithExt(name), out var info))
                ResMgr.Instance.Hold(name, new(new BundleClaim(new(info, info.Loose!), [])));
        }
    }

    private void CloseLooseBundles()
    {
        foreach (var store in _looseStores)
            store.Unload(destroyAssets: false);
        _looseStores = [];
    }
}
