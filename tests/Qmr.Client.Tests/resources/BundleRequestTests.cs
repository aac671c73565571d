/*
 * Exercises AssetBundleManager against the packed game of ServedBundles: a site that serves the
 * bundles and a package that carries only font.pkb. A test asks for a bundle with Run.Fetch, which
 * steps until the request is done, or with LoadAssetBundle, which leaves the stepping to the test.
 * It then looks at the request's error and bundleOP, the site's log and the count from CountOf.
 * Requests and the handles given to callbacks each hold a reference until ImmDestroy or using
 * releases them. Site.Spoil makes a file fail in a chosen way until MendAll.
 */
using System.Runtime.CompilerServices;

namespace Qmr.Client.Tests;

public sealed class BundleRequestTests : ServedBundles
{
    [Fact]
    public void A_bundle_comes_from_the_package_then_from_the_server_once_it_changes_and_then_from_the_cache()
    {
        Assert.Equal(("黑體", true), LoadFont());
        Assert.Empty(Game.Site.Requests);

        Game.WriteAsset("Font/Name.txt", "明體");
        Game.Patch();
        Restart();
        Assert.Equal(("明體", false), LoadFont());
        Assert.Equal([$"/patch/Official/Android/{Game.CdnVersion}/font.pkb?v={Game.CdnVersion}"], Game.Site.Requests);

        // The player's folder outlives the restart, so the downloaded copy is found there and the
        // site is not asked.
        Restart();
        Assert.Equal(("明體", false), LoadFont());
        Assert.Empty(Game.Site.Requests);

        (string, bool) LoadFont()
        {
            using var request = Run.Fetch("FONT.pkb");
            return (request.bundleOP!.Load<TextAsset>("name")!.Text, request.bIsLoadStreamingAsset);
        }
    }

    [Fact]
    public void No_request_is_made_for_an_unlisted_bundle_nor_while_bundles_are_off_unless_forced()
    {
        Assert.Null(Manager.LoadAssetBundle(""));
        Assert.Null(Manager.LoadAssetBundle("nothing.pkb"));
        Main.bLoadBundle = false;
        Assert.Null(Manager.LoadAssetBundle("font.pkb"));
        using var forced = Manager.LoadAssetBundle("font.pkb", forceUseBundle: true);
        Assert.NotNull(forced);
    }

    [Fact]
    public void Requests_share_one_fetch_and_each_request_and_handle_counts_once()
    {
        var handles = new List<AssetBundleOP?>();
        var first = Manager.LoadAssetBundle("itemicon.pkb", handles.Add)!;
        var second = Run.Fetch("itemicon.pkb", handles.Add);
        Assert.Equal(["itemicon.pkb"], Game.Site.BundleRequests);
        // Two requests and two handles make 4, though the file was fetched once.
        Assert.Equal(4, CountOf("itemicon.pkb"));

        first.ImmDestroy();
        second.ImmDestroy();
        handles[0]!.ImmDestroy();
        // A second release of the same handle must not count: 4 less two requests and one handle
        // leaves 1, which handles[1] holds.
        handles[0]!.ImmDestroy();
        Run.Step(3);

        Assert.Equal(1, CountOf("itemicon.pkb"));
        Assert.Null(second.bundleOP);
        Assert.Null(handles[0]!.Load("1203"));
        Assert.IsType<Texture>(handles[1]!.Load("1203"));
        handles[1]!.ImmDestroy();
    }

    [Fact]
    public void A_handle_keeps_the_dependencies_loaded_and_then_one_bundle_expires_a_frame()
    {
        string[] bundles = ["fx.pkb", "uishared.pkb", "itemicon.pkb"];
        AssetBundleOP? given = null;
        Run.Fetch("fx.pkb", handle => given = handle).ImmDestroy();
        Run.Step(5);
        var handle = given!;
        var spark = handle.Load<Template>("spark")!;

        handle.ImmDestroy();
        // While switchScene is set nothing expires, so three bundles are still loaded five frames
        // later.
        ResourceUnloader.switchScene = true;
        Run.Step(5);
        ResourceUnloader.switchScene = false;
        // The count is checked before each step, so it must run 3, 2, 1, 0, one bundle fewer a
        // frame.
        for (var left = bundles.Length; left >= 0; left--, Run.Step())
            Assert.Equal(left, bundles.Count(name => CountOf(name) is not null));

        Assert.False(spark.Create().Get<SpriteRenderer>()!.Sprite!.Texture.IsDestroyed);
        using var again = Run.Fetch("fx.pkb");
        Assert.NotNull(again.bundleOP!.Load("spark"));
    }

    [Fact]
    public void What_its_last_holder_drops_is_an_error_that_names_where_it_was_made_and_is_released_on_the_main_thread()
    {
        FetchAndDrop();
        Run.Step(2);
        var drops = ReleaseCheck.Collect();

        // Collect returned the messages of the dropped holders; their references are given back in
        // this step, on the main thread.
        Run.Step();

        Assert.Null(CountOf("font.pkb"));
        // The request, and the handle that its callback was given.
        Assert.All(drops, drop => Assert.Contains("A handle on the bundle font.pkb", drop));
        Assert.Contains(drops, drop => !drop.Contains("given to") && drop.Contains(nameof(FetchAndDrop)));
        Assert.Contains(drops, drop => drop.Contains("given to") && drop.Contains(nameof(FetchAndDrop)));
        Assert.Equal(drops.Order(), Run.Errors.Where(error => error.Contains("was dropped")).Order());
    }

    [Fact]
    public void Ten_requests_fetch_at_once_and_those_that_join_hold_a_slot_too()
    {
        Game.Site.Spoil("itemicon.pkb", SiteFault.Stalled);
        var joined = Enumerable.Range(0, 10).Select(_ => Manager.LoadAssetBundle("itemicon.pkb")!).ToArray();
        var eleventh = Manager.LoadAssetBundle("font.pkb")!;
        Run.StepUntil(() => joined[9].progress > 0);
        Run.Step(5);
        // Ten requests wait on one stalled file, yet each takes a slot, so the eleventh cannot
        // start. Releasing one brings the count from 10 to 9 and lets it run.
        Assert.Equal((10, false), (RequestFile.nRequestedFiles, eleventh.isDone));

        joined[5].ImmDestroy();

        Run.StepUntil(() => eleventh.isDone);
        Assert.Equal(9, RequestFile.nRequestedFiles);
        foreach (var request in joined.Append(eleventh))
            request.ImmDestroy();
    }

    [Fact]
    public void A_released_request_never_calls_back_but_its_fetch_serves_the_others()
    {
        var called = false;
        Manager.LoadAssetBundle("itemicon.pkb", _ => called = true)!.ImmDestroy();

        using var request = Run.Fetch("itemicon.pkb");
        Assert.NotNull(request.bundleOP!.Load("1203"));
        Assert.False(called);
    }

    [Fact]
    public void The_first_failed_dependency_ends_the_request_without_waiting_for_the_rest()
    {
        var dependencies = Game.Manifest.AllDependenciesOf("fx.pkb");
        Game.Site.Spoil(dependencies[0], SiteFault.NotFound);
        Game.Site.Spoil(dependencies[1], SiteFault.Stalled);
        var answers = new List<AssetBundleOP?>();

        using var request = Run.Fetch("fx.pkb", answers.Add);

        // The second dependency is stalled, so reaching an error at all shows that the request did
        // not wait for it. The callback ran once, with null.
        Assert.Equal("Load Bundle Fail Cus Dependency Has Error", request.error);
        Assert.Equal([null], answers);
        Assert.Equal(1, RequestFile.nRequestedFiles);
    }

    [Fact]
    public void After_the_first_failed_fetch_of_a_chain_nothing_more_of_it_is_fetched()
    {
        const int Length = 200;
        var font = Game.Manifest.Find("font.pkb")!;
        // The manifest adopted below makes font.pkb need chain/0.pkb, which needs chain/1.pkb, and
        // so on to chain/199.pkb, which needs nothing. The site has no such files, so fetching
        // them fails.
        var chain = Enumerable.Range(0, Length)
            .Select(index => font with { Name = $"chain/{index}.pkb", Dependencies = index + 1 < Length ? [$"chain/{index + 1}.pkb"] : [] });
        Manager.Clear();
        Manager.Adopt(new([font with { Dependencies = ["chain/0.pkb"] }, .. chain]), listing => new(listing));

        using var request = Run.Fetch("font.pkb");

        Assert.Equal("Load Bundle Fail Cus Dependency Has Error", request.error);
        // With ten slots, up to ten fetches may be out before the first failure is seen. The rest
        // of the 200 must not follow, not even some frames later.
        Assert.InRange(Game.Site.BundleRequests.Length, 1, 10);
        Run.Step(5);
        Assert.InRange(Game.Site.BundleRequests.Length, 1, 10);
        Assert.Equal(0, RequestFile.nRequestedFiles);
    }

    [Fact]
    public void A_dependency_that_the_manifest_lacks_fails_the_request()
    {
        AssetBundleManager.MainBundleManifest = new([Game.Manifest.Find("font.pkb")! with { Dependencies = ["gone.pkb"] }]);
        using var request = Run.Fetch("font.pkb");
        Assert.Equal("Load Bundle Fail Cus Dependency Has Error", request.error);
    }

    [Theory]
    [InlineData(SiteFault.NotFound, "404")]
    [InlineData(SiteFault.Altered, "hash")]
    [InlineData(SiteFault.Endless, "more than")]
    public void A_failed_fetch_names_its_cause_and_is_tried_again_only_after_it_has_expired(SiteFault fault, string cause)
    {
        Game.Site.Spoil("itemicon.pkb", fault);
        var failed = Run.Fetch("itemicon.pkb");
        Assert.Matches($"itemicon.pkb.*{cause}", failed.error);
        Assert.Contains($"RequestFile FetchFile:itemicon.pkb Error:{failed.error}", Run.Errors);

        Game.Site.MendAll();
        // The failed entry stays while a request holds it, so a new request gets the same error
        // although the site is mended. This one has to be released as well, or the entry would not
        // expire and the last fetch would fail again.
        using (var joined = Run.Fetch("itemicon.pkb"))
            Assert.Equal(failed.error, joined.error);
        failed.ImmDestroy();
        Run.Step();

        using var again = Run.Fetch("itemicon.pkb");
        Assert.NotNull(again.bundleOP);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("damaged", false)]
    [InlineData("damaged", true)]
    public void A_missing_or_damaged_built_in_copy_is_fetched_from_the_site_and_is_an_error_only_where_that_fails(
        string? content, bool siteLacksIt)
    {
        var path = Path.Combine(Game.Folders.Data, "BundleData/font.pkb");
        File.Delete(path);
        if (content is not null)
            File.WriteAllText(path, content);
        if (siteLacksIt)
            Game.Site.Spoil("font.pkb", SiteFault.NotFound);

        using var request = Run.Fetch("font.pkb");

        // The site is asked once in each case, so a damaged copy counts like a missing one. The
        // error can be searched even after success; it names the bundle only where the site fails
        // too.
        Assert.Equal(["font.pkb"], Game.Site.BundleRequests);
        Assert.Equal(siteLacksIt, request.error.Contains("font.pkb"));
        Assert.Equal(siteLacksIt, request.bundleOP is null);
    }

    [Fact]
    public void Reloading_the_manifest_ends_every_request_and_unloads_every_bundle()
    {
        Run.Fetch("font.pkb", handle => ResMgr.Instance.Hold("font", handle)).ImmDestroy();
        // With a single slot, the stalled itemicon.pkb takes it and fx.pkb stays in line, so the
        // reload meets both a running and a waiting request.
        Manager._MaxDownLoadFiles = 1;
        Game.Site.Spoil("itemicon.pkb", SiteFault.Stalled);
        RequestFile[] requests = [Manager.LoadAssetBundle("itemicon.pkb")!, Manager.LoadAssetBundle("fx.pkb")!];
        Run.Step();

        Manager.InitMainManifest();
        Game.Site.MendAll();
        Run.StepUntil(() => Manager.IsReady && requests.All(request => request.isDone));

        Assert.All(requests, request => Assert.NotEmpty(request.error));
        Assert.Null(ResMgr.Instance.FontBundleOP);
        Assert.Empty(AssetStore.All.OfType<Bundle>());
        foreach (var request in requests)
            request.ImmDestroy();
        using var again = Run.Fetch("fx.pkb");
        Assert.NotNull(again.bundleOP!.Load("spark"));
    }

    [Theory]
    [InlineData(SiteFault.NotFound)]
    [InlineData(SiteFault.Malformed)]
    public void Without_a_usable_manifest_the_manager_leaves_it_for_the_launch_to_show_and_says_why(SiteFault fault)
    {
        Game.Site.Spoil("/Android", fault);

        Manager.InitMainManifest();
        Run.StepUntil(() => Manager.ManifestFailure is not null);

        // A bad manifest sets ManifestFailure, but the manager neither becomes ready nor asks the
        // application to quit.
        Assert.False(Manager.IsReady || Application.IsQuitRequested);
        Assert.Contains(Game.ManifestUrl, Manager.ManifestFailure);
        Assert.Contains(Run.Errors, error => error.Contains(Game.ManifestUrl));
    }

    [Fact]
    public void A_built_in_copy_whose_request_never_got_a_slot_is_not_left_open()
    {
        using var waiting = Manager.LoadAssetBundle("font.pkb");

        // No step has run since the request was made, so it has no slot yet. A copy kept open for
        // it would make two bundles in the store below instead of one.
        Manager.InitMainManifest();
        Run.StepUntil(() => Manager.IsReady);
        using var request = Run.Fetch("font.pkb");

        Assert.Single(AssetStore.All.OfType<Bundle>());
    }

    [Fact]
    public void Without_a_built_in_manifest_every_bundle_is_downloaded()
    {
        // The file font.pkb stays in the package, yet without the manifest beside it the bundle is
        // fetched from the site.
        File.Delete(Path.Combine(Game.Folders.Data, "BundleData/Android"));
        Restart();

        using var request = Run.Fetch("font.pkb");
        Assert.NotNull(request.bundleOP);
        Assert.Equal(["font.pkb"], Game.Site.BundleRequests);
    }

    /// <summary>
    /// Kept out of line so that the caller's frame holds no reference to the request when the
    /// collection runs, and so that this method's name stays in the stack that the messages quote.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void FetchAndDrop() => Assert.NotNull(Run.Fetch("font.pkb", _ => { }).bundleOP);
}
