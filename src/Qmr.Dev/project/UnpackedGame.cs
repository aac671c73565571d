using Qmr.Client;

namespace Qmr.Dev;

/// <summary>Lets a running client take its assets and scripts straight from a project's folders, with no pack and no server.</summary>
public static class UnpackedGame
{
    /// <summary>Call it after the entry object has been created, and again whenever a file has been added or changed.</summary>
    public static void Use(GameProject project)
    {
        Use(SourceStore.OpenAll(project));
        Main.bLoadLuaBundle = false;
        ScriptFileLoader.Instance.AddSearchFolder(project.ScriptFolder);
    }

    /// <summary>Only the bundles.</summary>
    public static void Use(IEnumerable<SourceStore> bundles) =>
        AssetBundleManager.UseLooseBundles(bundles.ToDictionary(store => store.BundleName, AssetStore (store) => store));
}
