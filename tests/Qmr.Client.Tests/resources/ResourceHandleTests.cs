/*
 * Checks how TResource and TResource2 handles load assets from bundles, alone or under a
 * TResourceManager. A handle is given a kind and a name, starts with Load or the manager's Add,
 * and finishes while the run is stepped; the manager's Update then passes it to the callback and
 * drops it. Each test gets its own run with the same few bundled files, one of them a malformed
 * template.
 */
using static Qmr.Client.ResourcesLoader;

namespace Qmr.Client.Tests;

public sealed class ResourceHandleTests : IDisposable
{
    private readonly TestRun _run = new TestRun()
        .WithBundled("magic/data/7.txt", "火球")
        .WithBundled("model/hero/Hero.template.json", """{ "components": { "SpriteRenderer": { "Sprite": "uishared/Ok" } } }""")
        .WithBundled("model/broken/broken.template.json", "{ nonsense")
        .WithBundledPicture("uishared/Ok", Color.White);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_manager_hands_over_a_finished_handle_which_keeps_its_asset_and_not_its_bundle()
    {
        var finished = new List<TResource<Template>>();
        var manager = new TResourceManager<int, TResource<Template>> { callback = finished.Add };
        var hero = new TResource<Template> { assetType = AssetType.MODEL, name = "Hero" };
        Assert.True(manager.Add(1, hero));
        Assert.False(manager.Add(1, new() { assetType = AssetType.MODEL, name = "Hero" }));
        // The asset named "0" stays in the manager without finishing, so Update counts 2 before
        // hero is done and 1 after.
        Assert.True(manager.Add(2, new() { assetType = AssetType.MODEL, name = "0" }));
        Assert.Equal(2, manager.Update());

        _run.StepUntil(() => hero.isDone);

        Assert.Equal(1, manager.Update());
        Assert.Equal([hero], finished);
        // The manager has reset the handle, but its data remains, with the sprite from the other
        // bundle, although the model's own bundle is gone.
        Assert.Equal((false, false), (hero.isLoad, hero.isDone));
        Assert.NotNull(hero.data!.Root.Get<SpriteRenderer>()!.Sprite);
        Assert.Null(AssetBundleManager.Instance!.EntryOf("model/hero.pkb"));
    }

    [Fact]
    public void Spell_data_is_answered_at_once_from_the_holder_whose_handle_stays_usable()
    {
        for (var round = 0; round < 2; round++)
        {
            var spell = new TResource<TextAsset> { assetType = AssetType.MAGIC_DATA, name = "7" };
            // The answer is false because the data is there at once and nothing is left to wait
            // for. The second round would fail if the first had released the shared handle.
            Assert.False(new TResourceManager<int, TResource<TextAsset>>().Add(7, spell));
            Assert.Equal("火球", spell.data!.Text);
        }
    }

    [Fact]
    public void An_unloaded_handle_is_not_finished_by_its_old_load()
    {
        var hero = new TResource2 { assetType = (int)AssetType.MODEL, name = "Hero" };
        hero.Load();

        hero.Unload();
        _run.Step(2);

        // The dropped load must neither fill the handle later nor keep its place among the running
        // requests.
        Assert.Equal((false, null, 0), (hero.isDone, hero.data, NewObjectAsyncOp.requestNumber));
    }

    [Theory]
    [InlineData("Hero", "is no Texture")]
    [InlineData("broken", "broken.template.json")]
    public void An_asset_of_another_class_or_a_malformed_one_is_logged_and_the_handle_ends_empty(string name, string logged)
    {
        var handle = new TResource2 { assetType = (int)AssetType.MODEL, name = name, type = typeof(Texture) };
        handle.Load();

        // Hero loads as a Template and is refused as a Texture; the broken one fails while its
        // JSON is read. Both still end as done, so nobody waits forever.
        _run.StepUntil(() => handle.isDone);

        Assert.Null(handle.data);
        Assert.Contains(logged, Assert.Single(_run.Errors));
    }

    [Fact]
    public void A_load_that_ends_because_its_manager_is_being_cleared_may_add_another()
    {
        var manager = new TResourceManager<int, TResource2>();
        TResource2 Model(string name) => new() { assetType = (int)AssetType.MODEL, name = name };
        for (var id = 0; id < NewObjectAsyncOp.MAX_REQUESTNUMBER; id++)
            manager.Add(id, Model("Hero"));
        // The manager's loads take up MAX_REQUESTNUMBER, so this one has to wait. Clear frees
        // places, the load ends because no bundle lists its model, and its callback adds 99 in the
        // middle of Clear. That entry must survive.
        var (waiting, substitute) = (Model("unlisted"), Model("Hero"));
        waiting.callback = _ => manager.Add(99, substitute);
        waiting.Load();

        manager.Clear();

        Assert.Equal((1, substitute), (manager.Count, manager.Find(99)));
    }

    [Fact]
    public void With_bundles_off_only_the_cache_answers()
    {
        AssetCacheManager.CachedAssetTypes[AssetType.MAGIC_DATA] = 1;
        Init();
        var loaded = GetObjectTypeAssetDynamic(AssetType.MAGIC_DATA, "7")!.values;

        Main.bLoadBundle = false;

        // The first load put the text in the cache, which still answers; Hero was not loaded
        // before and gives null.
        Assert.Equal(loaded, GetObjectTypeAssetDynamic(AssetType.MAGIC_DATA, "7")!.values);
        Assert.Null(GetObjectTypeAssetDynamic(AssetType.MODEL, "Hero"));
        Assert.Equal(1, ResMgr.Instance.LoadScene("anywhere"));
    }
}
