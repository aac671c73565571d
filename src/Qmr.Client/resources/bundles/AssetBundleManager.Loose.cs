namespace Qmr.Client;

// Bundles without a packer or a patch server, for the tools.
public sealed partial class AssetBundleManager
{
    private LooseBundles? _loose;

    /// <summary>
    /// Does at once what the launch does with packed bundles, with their source files: bundle loading is on, the manager lists
    /// these bundles, and <see cref="ResMgr"/> holds those that it would. Calling it again starts afresh.
    /// </summary>
    public static void UseLooseBundles(LooseBundles bundles)
    {
        var manager = Instance ??= Scenes.FindComponent<AssetBundleManager>() ?? new SceneObject("Bundles").Add<AssetBundleManager>();
        manager.SceneObject.KeepAcrossScenes();
        manager.ForgetBundles();
        manager._loose = bundles;
        manager.Adopt(
            new(bundles.Names.Select(name => new BundleListing(name, Hash: default, Size: 0, Dependencies: []))),
            listing => new(listing) { OpenLoose = () => bundles.Open(listing.Name) });
        Main.bLoadBundle = true;

        foreach (var name in ResMgr.Instance.HeldBundles)
        {
            if (manager._mapBundles.TryGetValue(GetBundleNameWithExt(name), out var info))
                ResMgr.Instance.Hold(name, new(new BundleClaim(new(info, bundles.Open(info.File)), [])));
        }
    }
}
