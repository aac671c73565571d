/*
 * Follows the client through changes of its site: patches between two starts, a new version during
 * a download, lost bundles and failing scripts. Each test owns a copy of the sample, since packing
 * and patching would disturb a shared one. Release writes a number into Main.lua, which goes into
 * the script bundle with the next Pack or Patch and which the running scripts give back, so a test
 * can tell which version the client runs. The usual path is to pack, launch, answer the dialog,
 * change the site and launch again, with the request record emptied in between.
 */
namespace Qmr.Client.Tests;

/// <summary>Launches of the sample game while its site changes.</summary>
public sealed class PatchingTests : IDisposable
{
    private readonly TestGame _game = TestGame.CopyOfSample();
    private TestRun? _run;

    /// <summary>
    /// The scripts carry number 1 before any test packs them, so the later Release(2) is a real
    /// change.
    /// </summary>
    public PatchingTests() => Release(1);

    private TestRun Run => _run ?? throw new InvalidOperationException("No client runs.");

    /// <summary>
    /// The name comes from the running ResMgr, so it is asked for at each use and not stored.
    /// </summary>
    private string ScriptBundle => ResMgr.Instance.GetLuaBundleName() + Bundle.Extension;

    public void Dispose()
    {
        _run?.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData("smap.pkb")]
    [InlineData("model/body2.pkb")]
    public void Killed_in_mid_download_the_next_start_fetches_no_finished_bundle_again_and_runs_one_version(string stalled)
    {
        _game.Pack();
        _game.Site.Spoil(stalled, SiteFault.Stalled);
        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        // Sends the consent directly, because Run.Answer waits for the launch to reach an end and
        // this download has to be interrupted halfway.
        WndForm_LoadingScreen.SendLoadCheckResult((int)Action_Type.Confirm);
        // The requests go out several at once: the others have ended when the stalled one's draft is the only one left.
        Run.StepUntil(() => _game.Site.BundleRequests.Contains(stalled) && Drafts is [var draft] && new FileInfo(draft).Length > 0);
        // Taken before the kill, as the record is emptied before the second start.
        var finished = _game.Site.BundleRequests.Where(name => name != stalled).ToArray();
        Assert.Contains("fx.pkb", finished);
        Kill();
        _game.Site.MendAll();
        Release(2);
        _game.Patch();
        _game.Site.ForgetRequests();

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        // Read while the dialog is open, to be compared with the sum of the sizes that are really
        // fetched afterwards.
        var offered = BundleHashChecker.Instance.TotalNeedBundleSize;
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));

        Assert.Equal(2, Run.Lua<long>("return Release"));
        // Of the bundles finished before the kill, only the script bundle may be fetched again,
        // because Release(2) changed its content. The rest has to come from the cache.
        Assert.Equal([ScriptBundle], finished.Intersect(_game.Site.BundleRequests));
        Assert.Equal(_game.Site.BundleRequests.Sum(name => _game.Manifest.Find(name)!.Size) / 1024f, offered);
        Assert.Contains(stalled, _game.Site.BundleRequests);
        var stored = ConfigMgr.Instance.GetConfigVarStr(ConfigVar.CachedBundleHash);
        // The saved settings must list the script bundle with its new hash, in the form name:hash.
        Assert.Contains($"{ScriptBundle}:{_game.Manifest.HashOf(ScriptBundle)}", stored);
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void After_a_change_on_the_site_exactly_the_changed_bundles_are_fetched()
    {
        _game.Pack();
        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
        Run.Dispose();
        Release(2);
        _game.WritePicture("SmallMaps/stage1", "blue");
        _game.WriteAsset("Models/body2/changed.txt", "changed");
        _game.Patch();
        _game.Site.ForgetRequests();

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));

        // Three changes, three bundles: the model's text file, the small map's picture and the
        // release number in the scripts. The requests are sorted, and the expected list relies on
        // the script bundle's name sorting after smap.pkb.
        Assert.Equal(["model/body2.pkb", "smap.pkb", ScriptBundle], _game.Site.BundleRequests.Order());
        Assert.Equal(2, Run.Lua<long>("return Release"));
    }

    /// <summary>
    /// The site is packed anew while the download dialog is open. The client has already read the
    /// older version, so it must get that version's bundles throughout and run release 1, not a
    /// mixture.
    /// </summary>
    [Fact]
    public void A_client_that_read_one_version_gets_all_its_bundles_after_the_next_was_packed_into_the_same_place()
    {
        _game.Pack();
        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        _game.WritePicture("SmallMaps/stage1", "blue");
        _game.WriteAsset("Models/body2/changed.txt", "changed");
        Release(2);
        _game.IsPartOfGame = true;
        _game.Pack();

        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
        Assert.Equal(1, Run.Lua<long>("return Release"));
        Assert.Contains("smap.pkb", _game.Site.BundleRequests);
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void Behind_a_cache_that_keeps_an_old_size_list_a_patch_still_gives_one_version()
    {
        _game.Pack();
        // From here on the site keeps answering with the size list of the first version, so after
        // the patch it contradicts the manifest.
        _game.Site.Spoil("FileSize.txt", SiteFault.Cached);
        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
        Run.Dispose();
        // Kept to prove at the end that the patch made a new version folder; otherwise the
        // comparison with ResourcesPath would hold without any change.
        var before = _game.CdnVersion;
        Release(2);
        _game.Patch();
        _game.Site.ForgetRequests();

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));

        Assert.Equal(2, Run.Lua<long>("return Release"));
        Assert.Equal([ScriptBundle], _game.Site.BundleRequests);
        Assert.Contains(Run.Log, entry => entry.Text.EndsWith("The site is mixed, and the verified manifest's folder and sizes are used."));
        Assert.Equal(_game.CdnVersion, ResourcesPath.CDNVersion);
        Assert.NotEqual(before, _game.CdnVersion);
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void A_form_whose_bundle_is_lost_is_told_to_the_player_and_can_be_asked_for_again()
    {
        _game.Pack(preinstall: true);
        // Gone from the package, and from the site, where a carried bundle that cannot be opened is fetched.
        File.Delete(Path.Combine(_game.Folders.Data, "BundleData/prefabs/menus/wndform_bag.pkb"));
        _game.Site.Spoil("prefabs/menus/wndform_bag.pkb", SiteFault.NotFound);
        // The bundles were packed into the game itself, so the launch reaches the login without a
        // download dialog.
        Assert.Equal(LaunchEnd.Login, Launch());

        Run.Lua("WndForm_Bag.Open()");
        // The chain of "and" gives nil until the message form exists and is built, so the script
        // can be run at every step without failing on a missing form.
        const string Shown = "return WndForm_Message.current and WndForm_Message.current.isBuilt and WndForm_Message.current.text.Value";
        Run.StepUntil(() => Run.Lua<string?>(Shown) == "這個畫面暫時無法開啟，請稍後再試。");

        Assert.Contains(Run.Errors, error => error.StartsWith("The form WndForm_Bag cannot be opened: prefabs/menus/wndform_bag.pkb"));
        // The failed form leaves nothing behind as current, so a later Open can try again.
        Assert.True(Run.Lua<bool>("return WndForm_Bag.current == nil"));
    }

    [Fact]
    public void A_script_that_fails_as_the_scripts_start_ends_in_the_error_dialog_with_the_cause_in_the_log()
    {
        // Replaces a script that runs as the scripts start, so the launch fails after loading and
        // not during a download.
        _game.WriteScript("Logic/QMRLuaMgr.lua", "error('the rules are missing')");
        _game.IsPartOfGame = true;
        _game.Pack(preinstall: true);

        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Contains(Run.Errors, error => error.Contains("the rules are missing"));
        Assert.Equal(LaunchEnd.Quit, Run.Answer(Action_Type.Confirm));
    }

    [Fact]
    public void A_script_that_nothing_requires_keeps_the_launch_waiting_and_counting()
    {
        _game.WriteScript("Forgotten.lua", "return 1");
        _game.Pack(preinstall: true);
        // Started by hand, because Launch waits for an end and this launch reaches none.
        _run = _game.Start();
        Run.LoadFirstScene();
        Run.StepUntil(() => Main.LuaMgr is not null);
        Run.StepSeconds(5);

        Assert.Equal(EProcID.ProcessLunchGame, GameProcMgr.Instance!.eCurProcID);
        // The unrequired script is listed but never read, so the count stops one short: with 40
        // listed scripts it would stay at 39.
        Assert.True(ResMgr.Instance.IsLoadLuaFinish(out var read, out var listed) is false && read == listed - 1);
        Assert.Equal($"正在載入遊戲腳本（{read}/{listed}）", WndForm_LoadingScreen.Instance!._BarText.Value);
        Assert.Empty(Run.Errors);
    }

    /// <summary>
    /// Before the first download the folder may not exist, and GetFiles would throw; no folder
    /// counts as no drafts.
    /// </summary>
    private static string[] Drafts => Directory.Exists(DownloadCache.Folder) ? Directory.GetFiles(DownloadCache.Folder, "*.part") : [];

    /// <summary>Ends the client as a kill would, which leaves the half-written download behind.</summary>
    private void Kill()
    {
        // The contents are read before Dispose, since an orderly end does not leave the drafts as
        // a kill does, and are written back under the same paths afterwards.
        var drafts = Drafts.ToDictionary(path => path, File.ReadAllBytes);
        Run.Dispose();
        foreach (var (path, content) in drafts)
            File.WriteAllBytes(path, content);
    }

    private LaunchEnd Launch()
    {
        _run = _game.Launch(out var end);
        return end;
    }

    /// <summary>Marks the scripts with a number that the running scripts show.</summary>
    private void Release(int number) => _game.WriteScript(
        "Main.lua", File.ReadAllText(Repository.PathOf("sample/game/Assets/LuaScript/Main.lua")) + $"\nRelease = {number}\n");
}
