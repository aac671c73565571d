/*
 * Checks that Lua scripts run from the script bundle that the site serves, and that the manager's
 * version and manifest checks report to them. StartScripts fetches and holds that bundle, reads it
 * and starts the Lua state, so it must run before Evaluate. Each report appends its code to the
 * Lua global Reports, whose text thus lists them in order.
 */
namespace Qmr.Client.Tests;

public sealed class ScriptBundleTests : ServedBundles
{
    private static ResMgr Holder => ResMgr.Instance;

    [Fact]
    public void Scripts_run_from_the_downloaded_bundle_and_are_counted_as_they_are_read()
    {
        Assert.False(Holder.LoadLuaScript());
        StartScripts();
        Assert.False(Holder.IsLoadLuaFinish(out var read, out var listed));
        // Starting up reads the main script and the process logic, which leaves only UI/Bag.lua;
        // the require below reads it.
        Assert.Equal(listed - 1, read);

        Assert.Equal("背包", Evaluate("return require 'UI.Bag'"));

        Assert.True(Holder.IsLoadLuaFinish(out _, out _));
        Assert.Equal("return '背包'"u8.ToArray(), Holder.GetLuaScript("UI.Bag.lua"));
        Holder.ClearAsset();
        Assert.Null(Holder.GetLuaScript("UI.Bag.lua"));
    }

    [Fact]
    public void A_script_that_the_bundle_lacks_is_never_taken_from_a_file()
    {
        StartScripts();
        ScriptFileLoader.Instance.AddSearchFolder(Path.GetDirectoryName(Run.Folder.Write("Loose.lua", "return 'from a file'"))!);

        // The file does lie in a search folder, so falling back to files would have found it. The
        // second result of pcall is the error message.
        Assert.Contains("no script 'Loose' in the script bundle", Evaluate("return select(2, pcall(require, 'Loose'))"));
    }

    [Fact]
    public void Scripts_load_assets_and_scenes()
    {
        StartScripts();
        Evaluate("""
            Model = TResource2()
            Model.name, Model.assetType = 'm1_manager', 12
            Model.callback = function(handle) Loaded = handle.data.Text end
            Model:Load()
            ResMgr.Instance:LoadScene('Town01')
            """);

        // The expression gives '' until the scene is ready and the callback has set Loaded, so the
        // stepping waits for both.
        Run.StepUntil(() => Evaluate("return ResMgr.Instance:IsSceneReady('Town01') and Loaded or ''") == "model 1");
    }

    [Theory]
    [InlineData("<a><ver version='1.9.9'/></a>", "2")]
    [InlineData("<a><ver version='1.10.1'/></a>", "1")]
    [InlineData("<a><ver/></a>", "5")]
    [InlineData("no document", "5")]
    public void The_version_check_reports_to_the_scripts_and_a_second_check_meanwhile_is_dropped(string document, string reports)
    {
        StartScripts();
        Game.Publish("AppVersion.xml", document);

        Manager.CheckAppVersion();
        // The check begun just before is still running, so this one is dropped: the site is asked
        // for no manifest and Reports holds a single digit.
        Manager.InitCheckMainManifest();
        Run.StepUntil(() => !Manager.IsChecking);

        Assert.Equal(reports, Evaluate("return Reports"));
        Assert.Equal(
            ["SignedDocuments.txt", "AppVersion.xml"],
            Game.Site.Requests.Where(request => !request.Contains(Bundle.Extension)).Select(request => request.Split('?')[0].Split('/')[^1]));
    }

    [Fact]
    public void The_reconnect_check_minds_start_up_and_scene_bundles_but_not_models()
    {
        StartScripts();
        // Recording the current hashes as known lets the first check with a good manifest find
        // nothing changed.
        foreach (var bundle in Game.Manifest.Bundles)
            BundleHashChecker.Instance.UpdateBundleHash(bundle.Name, bundle.Hash);

        CheckAfter(() => Game.Site.Spoil("/Android", SiteFault.NotFound));
        CheckAfter(() => Game.Site.Spoil("/Android", SiteFault.Altered));
        CheckAfter(Game.Site.MendAll);
        CheckAfter(() => Publish("Models/m1/m1_manager.txt", "changed"));
        CheckAfter(() => Publish("Scenes/Town01.scene.json", "{}"));
        CheckAfter(() => Main.bLoadBundle = false);

        // One digit for each check: 5 for the missing and 5 for the altered manifest, 4 with
        // nothing changed, 4 after the model, 3 after the scene, and 4 with bundles off.
        Assert.Equal("554434", Evaluate("return Reports"));

        void CheckAfter(Action change)
        {
            change();
            Manager.InitCheckMainManifest();
            Run.StepUntil(() => !Manager.IsChecking);
        }
    }

    private static string? Evaluate(string code) => Main.LuaMgr!.State.Evaluate<string>(code);

    private void Publish(string path, string text)
    {
        Game.WriteAsset(path, text);
        Game.Patch();
    }

    private void StartScripts()
    {
        var name = Holder.GetLuaBundleName();
        // The request can be released at once because Holder keeps the handle, and with it the
        // bundle.
        Run.Fetch(AssetBundleManager.GetBundleNameWithExt(name), handle => Holder.Hold(name, handle)).ImmDestroy();
        // Both steps need the held bundle and must succeed before the Lua state starts, since its
        // first scripts come from there.
        Assert.True(Holder.LoadLuaScript() && Holder.ProcessFileList());
        Main.Instance!.StartLuaScriptMgr();
    }
}
