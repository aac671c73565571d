/*
 * Launches the client against a local web server that serves the packed sample game, and checks
 * where each launch ends: at a dialog, at the login or in a quit. The packing is done once and
 * shared, so what a test does to the site (spoiled answers, rewritten documents, a preview folder)
 * has to be taken back in Dispose. Launch starts a client and returns the first end it reaches,
 * and Run.Answer then gives the player's answer and returns the next end. Faults and rewrites are
 * therefore set up before Launch, while the checks read the errors, the recorded requests and the
 * exit code afterwards.
 */
namespace Qmr.Client.Tests;

/// <summary>The sample game, packed once for all these tests, behind a real web server.</summary>
public sealed class PackedSample : IDisposable
{
    public PackedSample()
    {
        // The extra global marks the scripts before Pack bundles them. A test that reads Release
        // back as 1 from the running client knows that the downloaded Main.lua was really
        // executed.
        Game.WriteScript("Main.lua", File.ReadAllText(Repository.PathOf("sample/game/Assets/LuaScript/Main.lua")) + "\nRelease = 1\n");
        Game.Pack();
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the copy of the sample exists by
    /// the time the constructor writes into it.
    /// </summary>
    public TestGame Game { get; } = TestGame.CopyOfSample();

    public void Dispose() => Game.Dispose();
}

/// <summary>
/// xUnit creates a new instance of this class for each test case but hands the same PackedSample to
/// all of them. The fields below start fresh each time; the site and the persistent folder do not.
/// </summary>
public sealed class LaunchTests(PackedSample sample) : IClassFixture<PackedSample>, IDisposable
{
    /// <summary>
    /// The first text read of each rewritten document, keyed by its path under patch/Official.
    /// Rewrite fills it and Dispose publishes it again.
    /// </summary>
    private readonly Dictionary<string, string> _documents = [];
    private TestRun? _run;

    /// <summary>A stalled request fails soon, not after the half minute that a player waits.</summary>
    private bool _isImpatient;

    private TestGame Game => sample.Game;

    /// <summary>
    /// Fails with a clear message when a test uses the client before Launch has set the field.
    /// </summary>
    private TestRun Run => _run ?? throw new InvalidOperationException("No client runs.");

    private string Official => Path.Combine(Game.Folders.Site, "patch/Official");

    /// <summary>
    /// Brings the shared game back to the state that the next test expects. The client ends first,
    /// so that it no longer uses the site and the folders while they are restored and deleted.
    /// </summary>
    public void Dispose()
    {
        _run?.Dispose();
        foreach (var (document, content) in _documents)
            Game.Publish(document, content);
        if (Directory.Exists(Preview))
            Directory.Delete(Preview, recursive: true);
        Game.Site.MendAll();
        // Tests that begin by asserting that no bundle was requested would otherwise count the
        // requests of the test before.
        Game.Site.ForgetRequests();
        // Without the stored downloads and settings the next launch is a first start again, which
        // the tests that expect the download dialog rely on.
        if (Directory.Exists(Game.PersistentFolder))
            Directory.Delete(Game.PersistentFolder, recursive: true);
    }

    /// <summary>
    /// Covers both halves of the cache's promise: nothing is fetched before the player agrees, and
    /// what was fetched once is enough for the next start to reach the login without a dialog.
    /// </summary>
    [Fact]
    public void A_first_start_downloads_on_consent_and_hands_the_servers_to_the_scripts_and_a_second_start_asks_nothing()
    {
        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Empty(Game.Site.BundleRequests);
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));

        Assert.Equal(1, Run.Lua<long>("return Release"));
        Assert.Equal(["青嵐谷", "聽雨樓", "落雁峰"], ResMgr.Instance.serverListData.Select(server => server.name));
        Assert.Empty(Run.Errors);

        // Restart has emptied the request record, so the check after it sees the second start
        // alone.
        Assert.Equal(LaunchEnd.Login, Restart());
        Assert.Empty(Game.Site.BundleRequests);
    }

    [Fact]
    public void A_site_that_compresses_every_file_unasked_starts_the_game()
    {
        Game.Site.Spoil("", SiteFault.Compressed);

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
        Assert.Empty(Run.Errors);
    }

    /// <summary>
    /// Five documents, each with the same five faults. The document is matched by the ending of its
    /// path, so FileSize.txt also finds Android/FileSize.txt, and the last argument is the launch
    /// step that has to appear in the log.
    /// </summary>
    [Theory]
    [InlineData("PatchHostList.xml", SiteFault.NotFound, "LoadPatchList")]
    [InlineData("PatchHostList.xml", SiteFault.Malformed, "LoadPatchList")]
    [InlineData("PatchHostList.xml", SiteFault.Truncated, "LoadPatchList")]
    [InlineData("PatchHostList.xml", SiteFault.Stalled, "LoadPatchList")]
    [InlineData("PatchHostList.xml", SiteFault.ErrorPage, "LoadPatchList")]
    [InlineData("AppVersion.xml", SiteFault.NotFound, "LoadAppVersion")]
    [InlineData("AppVersion.xml", SiteFault.Malformed, "LoadAppVersion")]
    [InlineData("AppVersion.xml", SiteFault.Truncated, "LoadAppVersion")]
    [InlineData("AppVersion.xml", SiteFault.Stalled, "LoadAppVersion")]
    [InlineData("AppVersion.xml", SiteFault.ErrorPage, "LoadAppVersion")]
    [InlineData("DefineVersion.xml", SiteFault.NotFound, "LoadVersionState")]
    [InlineData("DefineVersion.xml", SiteFault.Malformed, "LoadVersionState")]
    [InlineData("DefineVersion.xml", SiteFault.Truncated, "LoadVersionState")]
    [InlineData("DefineVersion.xml", SiteFault.Stalled, "LoadVersionState")]
    [InlineData("DefineVersion.xml", SiteFault.ErrorPage, "LoadVersionState")]
    [InlineData("ServerList.xml", SiteFault.NotFound, "LoadServerListState")]
    [InlineData("ServerList.xml", SiteFault.Malformed, "LoadServerListState")]
    [InlineData("ServerList.xml", SiteFault.Truncated, "LoadServerListState")]
    [InlineData("ServerList.xml", SiteFault.Stalled, "LoadServerListState")]
    [InlineData("ServerList.xml", SiteFault.ErrorPage, "LoadServerListState")]
    [InlineData("FileSize.txt", SiteFault.NotFound, "LoadBundleSizeState")]
    [InlineData("FileSize.txt", SiteFault.Malformed, "LoadBundleSizeState")]
    [InlineData("FileSize.txt", SiteFault.Truncated, "LoadBundleSizeState")]
    [InlineData("FileSize.txt", SiteFault.Stalled, "LoadBundleSizeState")]
    [InlineData("FileSize.txt", SiteFault.ErrorPage, "LoadBundleSizeState")]
    public void A_document_that_fails_in_any_way_ends_in_the_error_dialog_which_quits(string document, SiteFault fault, string step)
    {
        Spoil(document, fault);

        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Contains($"==== Error, {step} Error ====", Run.Errors);
        // The line checked before names only the step, so a second look makes sure that the log
        // also says which document failed.
        Assert.Contains(Run.Errors, error => error.Contains(document));
        Assert.Equal(LaunchEnd.Quit, Run.Answer(Action_Type.Confirm));
        Assert.Equal(ProcessLunchGame.FailedExitCode, ExitStatus.Code);
    }

    /// <summary>
    /// Unlike the documents above, the manifest is also tried with altered content, and its failure
    /// has to be logged twice over: once with the address it came from and once with the failed
    /// step.
    /// </summary>
    [Theory]
    [InlineData(SiteFault.NotFound)]
    [InlineData(SiteFault.Malformed)]
    [InlineData(SiteFault.Truncated)]
    [InlineData(SiteFault.Altered)]
    [InlineData(SiteFault.Stalled)]
    public void A_manifest_that_cannot_be_used_ends_in_the_error_dialog_which_waits_and_quits(SiteFault fault)
    {
        Spoil("Android/Android", fault);

        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Contains(Run.Errors, error => error.StartsWith("The bundle manifest cannot be used: http"));
        Assert.Contains("==== Error, LoadMainManifest Error ====", Run.Errors);
        // Ten seconds pass without an answer to show that the dialog does not quit by itself; the
        // quit comes with the confirmation that follows.
        Run.StepSeconds(10);
        Assert.False(Application.IsQuitRequested);
        Assert.Equal(LaunchEnd.Quit, Run.Answer(Action_Type.Confirm));
        Assert.Equal(ProcessLunchGame.FailedExitCode, ExitStatus.Code);
    }

    [Fact]
    public void Declining_the_download_quits_at_once_as_the_player_chose()
    {
        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Quit, Run.Answer(Action_Type.Cancel));
        // Compares two things at once: the exit code is 0, because a refusal is no failure, and no
        // bundle was requested.
        Assert.Equal((0, 0), (ExitStatus.Code, Game.Site.BundleRequests.Length));
    }

    /// <summary>
    /// The step is the text that follows "==== Error, " in the log, and the cause is a fragment of
    /// the same entry. For scene/stage1.pkb cut short, the entry begins with "==== Error, Scene
    /// scene/stage1.pkb " and contains "cut short".
    /// </summary>
    [Theory]
    [InlineData("unload.pkb", SiteFault.NotFound, "LuaScript", "404")]
    [InlineData("unload.pkb", SiteFault.Altered, "LuaScript", "its hash is")]
    [InlineData("fx.pkb", SiteFault.NotFound, "FX", "404")]
    [InlineData("fx.pkb", SiteFault.Malformed, "FX", "but the manifest lists")]
    [InlineData("fx.pkb", SiteFault.Truncated, "FX", "cut short")]
    [InlineData("fx.pkb", SiteFault.Altered, "FX", "its hash is")]
    [InlineData("fx.pkb", SiteFault.Stalled, "FX", "no progress")]
    [InlineData("fx.pkb", SiteFault.Endless, "FX", "sends more than")]
    [InlineData("scene/stage1.pkb", SiteFault.Truncated, "Scene scene/stage1.pkb", "cut short")]
    [InlineData("scene/stage1.pkb", SiteFault.Stalled, "Scene scene/stage1.pkb", "no progress")]
    [InlineData("model/body2.pkb", SiteFault.NotFound, "model model/body2.pkb", "404")]
    [InlineData("model/body2.pkb", SiteFault.Altered, "model model/body2.pkb", "its hash is")]
    [InlineData("music/001.pkb", SiteFault.Endless, "music music/001.pkb", "sends more than")]
    public void A_bundle_that_fails_in_any_way_ends_in_the_error_dialog_and_enters_no_cache(
        string bundle, SiteFault fault, string step, string cause)
    {
        // The script bundle's name is worked out at run time, and an attribute accepts constants
        // only, so rows with unload.pkb select that bundle here.
        Spoil(bundle == "unload.pkb" ? ResMgr.Instance.GetLuaBundleName() + ".pkb" : bundle, fault);

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.ErrorDialog, Run.Answer(Action_Type.Confirm));
        // Single also demands that the failure is logged once for the step, and returns that entry
        // so that the cause is looked for in it and not in some other error.
        var error = Assert.Single(Run.Errors, error => error.StartsWith($"==== Error, {step} "));
        Assert.Contains(cause, error);
        Assert.DoesNotContain(Game.Manifest.HashOf(bundle).ToString(), Directory.GetFiles(DownloadCache.Folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Shows where the line between the kinds runs: altered content or an error page counts as not
    /// signed, a refused encoding as compression, an odd status as the site's answer, and a stalled
    /// or truncated transfer as the network.
    /// </summary>
    [Theory]
    [InlineData("fx.pkb", SiteFault.NotFound, LaunchFault.MissingFile)]
    [InlineData("ServerList.xml", SiteFault.NotFound, LaunchFault.MissingFile)]
    [InlineData("fx.pkb", SiteFault.Altered, LaunchFault.NotSigned)]
    [InlineData("ServerList.xml", SiteFault.ErrorPage, LaunchFault.NotSigned)]
    [InlineData("Android/Android", SiteFault.Malformed, LaunchFault.NotSigned)]
    [InlineData("fx.pkb", SiteFault.UnknownEncoding, LaunchFault.RefusedCompression)]
    [InlineData("DefineVersion.xml", SiteFault.UnknownEncoding, LaunchFault.RefusedCompression)]
    [InlineData("fx.pkb", SiteFault.ServerError, LaunchFault.SiteAnswer)]
    [InlineData("fx.pkb", SiteFault.Partial, LaunchFault.SiteAnswer)]
    [InlineData("Android/Android", SiteFault.Stalled, LaunchFault.Network)]
    [InlineData("fx.pkb", SiteFault.Truncated, LaunchFault.Network)]
    public void The_error_dialog_tells_the_kind_of_fault_of_the_site_apart_from_one_of_the_network(
        string file, SiteFault fault, LaunchFault expected)
    {
        Spoil(file, fault);

        var end = Launch();
        // Documents and the manifest fail before the download is offered, bundles only after
        // consent. ServerList.xml thus gives the error dialog straight from Launch, whereas fx.pkb
        // first needs the download dialog confirmed.
        if (end == LaunchEnd.DownloadDialog)
            end = Run.Answer(Action_Type.Confirm);

        Assert.Equal(LaunchEnd.ErrorDialog, end);
        var screen = WndForm_LoadingScreen.Instance!;
        // LineOf has no line for some kinds and returns null; the dialog is then expected to show
        // the general text from the basic UI texts.
        Assert.Equal(LaunchFaults.LineOf(expected) ?? ResMgr.Instance.GetBasicUIText(24), screen._CheckContent!.Value);
        // The player sees no technical cause on the screen; the file's name is looked for in the
        // log instead.
        Assert.Equal("", screen._CheckCause!.Value);
        Assert.Contains(Run.Errors, error => error.Contains(file));
    }

    /// <summary>
    /// Has to be called before Launch, which turns the flag into a shorter stall limit. The flag
    /// follows the latest call, so a later fault of another kind switches the impatience off again.
    /// </summary>
    private void Spoil(string ending, SiteFault fault)
    {
        _isImpatient = fault == SiteFault.Stalled;
        Game.Site.Spoil(ending, fault);
    }

    /// <summary>
    /// Three starts: the first fills the cache, the second runs with the setting on and has to
    /// download the same again, and the third has to reach the login without a request, which
    /// proves that the setting worked only once.
    /// </summary>
    [Fact]
    public void The_clear_cache_setting_forgets_every_download_once()
    {
        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
        // Taken before the record is emptied, to be compared with what the second start fetches.
        var downloads = Game.Site.BundleRequests;
        Run.Dispose();
        Game.Site.ForgetRequests();

        // The setting has to be saved before the launch reads it, so this start passes its own
        // beforeStart step instead of going through Launch.
        _run = Game.Launch(out var end, beforeStart: _ =>
        {
            ConfigMgr.Instance.SetConfigVarBool(ConfigVar.ClearCache, true);
            ConfigMgr.Instance.ConfigVarSave();
        });

        Assert.Equal(LaunchEnd.DownloadDialog, end);
        Assert.Empty(Directory.GetFiles(DownloadCache.Folder, "*.pkb"));
        // The launch has already switched the setting off by the time the dialog shows; if it
        // stayed on, the third start would download everything again.
        Assert.False(ConfigMgr.Instance.GetConfigVarBool(ConfigVar.ClearCache));
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
        // Both lists are sorted, since bundles are requested several at a time and arrive in no
        // fixed order.
        Assert.Equal(downloads.Order(), Game.Site.BundleRequests.Order());
        Assert.Equal(LaunchEnd.Login, Restart());
        Assert.Empty(Game.Site.BundleRequests);
    }

    /// <summary>
    /// The first two rows give no update address and expect the default page. Of the given
    /// addresses, https and plain http to the loopback host are opened, while a file address and
    /// plain http to another host are refused, which an empty page marks.
    /// </summary>
    [Theory]
    [InlineData("AppVersion.xml", "<versions><ver version='1.1.1'/><ver version='2.0.0'/></versions>", "https://qmr.example/")]
    [InlineData("PatchHostList.xml", "<hosts><Patch AndroidBundleAddress='{0}/patch/Official/'/></hosts>", "https://qmr.example/")]
    [InlineData("PatchHostList.xml", "{1}<PatchOld VersionAndroid='1.1.0' AndroidVersionAddress='https://127.0.0.1/new'/></hosts>", "https://127.0.0.1/new")]
    [InlineData("PatchHostList.xml", "{1}<PatchOld VersionAndroid='1.1.0' AndroidVersionAddress='http://[::1]:8080/new'/></hosts>", "http://[::1]:8080/new")]
    [InlineData("PatchHostList.xml", "{1}<PatchOld VersionAndroid='1.1.0' AndroidVersionAddress='file:///etc/passwd'/></hosts>", "")]
    [InlineData("PatchHostList.xml", "{1}<PatchOld VersionAndroid='1.1.0' AndroidVersionAddress='http://maker.example/new'/></hosts>", "")]
    public void An_application_that_the_site_turns_down_opens_a_web_page_on_consent_and_quits(string document, string content, string page)
    {
        Rewrite(document, content);

        Assert.Equal(LaunchEnd.UpdateDialog, Launch());
        // The dialog alone must not open the browser; the page may follow only after the answer.
        Assert.Empty(Run.Window.OpenedPages);
        Assert.Equal(LaunchEnd.Quit, Run.Answer(Action_Type.Confirm));
        Assert.Equal(page == "" ? [] : [page], Run.Window.OpenedPages.Select(address => address.ToString()));
        // Quitting for an update counts as a normal end, even when the page's address was refused.
        Assert.Equal(0, ExitStatus.Code);
        if (page == "")
            Assert.StartsWith("The update page is not opened: ", Assert.Single(Run.Errors));
        else
            Assert.Empty(Run.Errors);
    }

    [Fact]
    public void An_update_page_that_the_system_does_not_open_is_logged()
    {
        Rewrite("AppVersion.xml", "<versions><ver version='2.0.0'/></versions>");

        Assert.Equal(LaunchEnd.UpdateDialog, Launch());
        // Set on the running client's window, hence after Launch, but before the answer that tries
        // to open the page.
        Run.Window.HasBrowser = false;
        Assert.Equal(LaunchEnd.Quit, Run.Answer(Action_Type.Confirm));

        Assert.Equal("The update page https://qmr.example/ was not opened: the system has no browser for it, or refused to start one.", Assert.Single(Run.Errors));
    }

    [Fact]
    public void A_size_list_cut_short_ends_in_the_error_dialog_before_anything_is_fetched()
    {
        // Three whole entries are left, so the list still parses and the failure comes from the
        // bundles without a size, not from broken syntax.
        Rewrite(SizeList, string.Join(',', SizeListEntries[..3]));

        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Empty(Game.Site.BundleRequests);
        Assert.Contains(Run.Errors, error => error.Contains("FileSize.txt: it gives no size for "));
    }

    [Fact]
    public void A_size_list_of_another_version_gives_way_to_the_verified_manifest()
    {
        // Gives the list a foreign version folder and triples each size, so that fx.pkb:100 would
        // become fx.pkb:300. The order of the cases matters: the general pair of name and size
        // also matches the version and the creation time, which must not be parsed and multiplied
        // as sizes.
        Rewrite(SizeList, string.Join(',', SizeListEntries.Select(entry => entry.Split(':') switch
        {
            ["CDNVersion", _] => "CDNVersion:0123456789",
            ["bdCreateTime", _] => entry,
            [var name, var size] => $"{name}:{long.Parse(size) * 3}",
            _ => entry,
        })));

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));

        Assert.Equal(Game.CdnVersion, ResourcesPath.CDNVersion);
        var fetched = Game.Site.BundleRequests.Sum(name => Game.Manifest.Find(name)!.Size);
        // The manifest counts bytes and the checker units of 1024, so 2048 bytes appear as 2. Had
        // the tripled sizes been used, the total would be three times too large.
        Assert.Equal(fetched / 1024f, BundleHashChecker.Instance.TotalNeedBundleSize);
        // The contradiction is written to the log but not as an error, as the check after this one
        // confirms.
        Assert.Contains(Run.Log, entry => entry.Text.Contains("FileSize.txt: it names the version folder 0123456789"));
        Assert.Empty(Run.Errors);
    }

    private const string SizeList = "Android/FileSize.txt";

    /// <summary>
    /// Read from disk at each use. Tests evaluate it as an argument of Rewrite, thus before the
    /// changed list is published.
    /// </summary>
    private string[] SizeListEntries => File.ReadAllText(Path.Combine(Official, SizeList)).Trim().Split(',');

    /// <summary>
    /// The second row leaves out the bundle address, and the client is then expected to find the
    /// preview folder by itself.
    /// </summary>
    [Theory]
    [InlineData("AndroidBundleAddress='{0}/patch/Preview/'")]
    [InlineData("")]
    public void The_preview_version_takes_everything_after_the_host_list_from_the_preview_folder(string bundles)
    {
        CopyFolder(Official, Preview);
        var home = $"{Game.Url}/patch/Preview/";
        // The interpolation hole holding a quoted {1} puts a literal {1} into the text, which
        // Rewrite then replaces with the opening of the host list. The {0} inside the bundles
        // argument is likewise left for Rewrite to fill in.
        Rewrite("PatchHostList.xml", $"""
            {"{1}"}<PatchPreview VersionAndroid='1.1.0' {bundles} AndroidVersionAddress='{home}AppVersion.xml'
             IOSBundleAddress='{home}' IOSVersionAddress='{home}AppVersion.xml' AnnouncementAddress='{home}Announcement.txt'
             DefineVersionAddress='{home}DefineVersion.xml' serverlistAddress='{home}ServerList.xml'/></hosts>
            """);

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
        // Outside the preview folder only the host list and the list of signed documents may be
        // requested. The query is cut off, because its number is not known beforehand.
        Assert.Equal(["/patch/Official/PatchHostList.xml", "/patch/Official/SignedDocuments.txt"], Game.Site.Requests.Where(request => !request.StartsWith("/patch/Preview/")).Select(request => request.Split('?')[0]).Order());
        Assert.NotEmpty(Game.Site.BundleRequests);
    }

    private string Preview => Path.Combine(Game.Folders.Site, "patch/Preview");

    /// <summary>
    /// File.Copy throws when the target exists, so the destination must not hold these files yet;
    /// for the preview folder Dispose sees to that.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>Replaces a document of the site until the test ends. {0} stands for the site's address, {1} for the host list's opening up to its official record.</summary>
    private void Rewrite(string document, string content)
    {
        // Only the first call for a document reads the file. A second rewrite in the same test
        // thus still starts from the official text, and Dispose does not restore a changed one.
        var original = _documents.TryGetValue(document, out var kept) ? kept : _documents[document] = File.ReadAllText(Path.Combine(Official, document));
        // Keeps everything through the first "/>": from <hosts><Patch a='1'/><PatchOld/></hosts>
        // remains <hosts><Patch a='1'/>, so the new content has to close the root itself. A text
        // without "/>", like the size list, gives -1 + 2 = 1 character, which does no harm as long
        // as the content has no {1}.
        var opening = original[..(original.IndexOf("/>", StringComparison.Ordinal) + 2)];
        Game.Publish(document, content.Replace("{0}", Game.Url).Replace("{1}", opening));
    }

    private LaunchEnd Launch()
    {
        _run = Game.Launch(out var end, beforeStart: _ =>
        {
            if (_isImpatient)
                WebRequest.StallLimit = TimeSpan.FromSeconds(0.3);
        });
        return end;
    }

    /// <summary>
    /// The old client ends before the record is emptied, so that none of its late requests is
    /// counted for the new start.
    /// </summary>
    private LaunchEnd Restart()
    {
        Run.Dispose();
        Game.Site.ForgetRequests();
        return Launch();
    }
}
