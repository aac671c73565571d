using Qmr.Client;

namespace Qmr.Dev;

/// <summary>Lets a running client take its assets and scripts straight from a project's folders, with no pack and no patch server.</summary>
public static class UnpackedGame
{
    /// <summary>Call it after the entry object has been created, and again whenever a file has been added or changed.</summary>
    public static void Use(GameProject project)
    {
        var bundles = new LooseBundles();
        foreach (var plan in BundlePlan.Of(project))
            bundles.Add(plan.Name, plan.Files.Select(file => (file.Name, file.Path)));
        AssetBundleManager.UseLooseBundles(bundles);

        Main.bLoadLuaBundle = false;
        ScriptFileLoader.Instance.AddSearchFolder(project.ScriptFolder);
    }
}
