using Qmr.Client;

namespace Qmr.Testing;

/// <summary>Takes a client as far as the launch would before it asks for bundles, without the launch's forms.</summary>
public static class PatchedRun
{
    /// <summary>Starts a client of a packed game that has read the patch documents and both manifests.</summary>
    public static TestRun StartPatched(this TestGame game)
    {
        var run = game.StartWithBundleManager().ReadPatch();
        game.Site.ForgetRequests();
        return run;
    }

    /// <summary>Starts a client of a packed game that has not yet turned to the server.</summary>
    public static TestRun StartWithBundleManager(this TestGame game) => game.Start().WithBundleManager();

    /// <summary>Gives a run that has just started from a package the bundle manager and the entry object.</summary>
    public static TestRun WithBundleManager(this TestRun run)
    {
        new SceneObject("Bundles").Add<AssetBundleManager>();
        run.WithMain();
        ResourcesPath.CurVersion = Main.Instance!.ConfigGeneral.BundleVersion = "1.10.0";
        return run;
    }

    /// <summary>Reads the patch documents and both manifests, as the launch does before it asks for bundles.</summary>
    public static TestRun ReadPatch(this TestRun run)
    {
        var manager = AssetBundleManager.Instance!;
        run.Read(PatchDocuments.LoadPatchList);
        manager.InitABHostPath();
        manager.InitResourceMainManifest();
        manager.InitMainManifest();
        run.StepUntil(() => manager.IsResourceReady && manager.IsReady);
        run.Read(PatchDocuments.LoadBundleSize);
        run.Log.Clear();
        return run;
    }

    /// <summary>Runs one of the tasks of <see cref="PatchDocuments"/> to its end.</summary>
    public static VersionState Read(this TestRun run, Func<Action<VersionState>, IEnumerator<Wait>> document)
    {
        var state = VersionState.NotDone;
        Main.Instance!.StartTask(document(outcome => state = outcome));
        run.StepUntil(() => state != VersionState.NotDone);
        return state;
    }

    /// <summary>Requests a bundle by its file name, and steps until the request has ended.</summary>
    public static RequestFile Fetch(this TestRun run, string fileName, CBAssetBundle? callback = null)
    {
        var request = AssetBundleManager.Instance!.LoadAssetBundle(fileName, callback)
            ?? throw new ArgumentException($"{fileName} cannot be requested.");
        run.StepUntil(() => request.isDone);
        return request;
    }
}
