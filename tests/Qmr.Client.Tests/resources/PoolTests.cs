/*
 * Checks how the pools of ResourcesLoader give up entries, by countdown and by size, and how
 * CacheManager spreads the warming of shaders over frames. The pool tests use RecordingPool, which
 * lists destroyed values in order; the cache and shader tests run inside a TestRun.
 */
using static Qmr.Client.ResourcesLoader;

namespace Qmr.Client.Tests;

public sealed class PoolTests
{
    [Fact]
    public void An_entry_lives_until_its_countdown_is_below_zero_and_a_find_can_renew_it()
    {
        var pool = new RecordingPool(-1);
        foreach (var (name, time) in new[] { ("forever", -1f), ("brief", 0), ("plain", 1), ("renewed", 1) })
            pool.Add(name, name, time);

        // This takes brief from 0 to -1 and destroys it, while plain and renewed reach 0 and live
        // on. The find with 1 renews the latter, so after 0.5 more it stands at 0.5 and plain at
        // -0.5.
        Assert.Equal(3, pool.Update(1));
        pool.Find("plain", 0, moveTop: false);
        pool.Find("renewed", 1, moveTop: false);

        Assert.Equal(2, pool.Update(0.5f));
        Assert.Equal(["brief", "plain"], pool.Destroyed);
    }

    [Fact]
    public void A_full_pool_destroys_what_was_used_least_recently()
    {
        var pool = new RecordingPool(2);
        pool.Add("a", "a", -1);
        pool.Add("b", "b", -1);
        pool.Find("a", 0, moveTop: true);

        // The find moved a to the top, so c pushes out b. Lowering sizeMax to 1 then costs a, and
        // c is taken out without being destroyed.
        pool.Add("c", "c", -1);
        pool.sizeMax = 1;

        Assert.Equal("c", pool.Remove("c", isdestroy: false));
        Assert.Equal(["b", "a"], pool.Destroyed);
    }

    [Fact]
    public void The_asset_cache_keeps_the_newest_of_a_cached_kind_only()
    {
        using var run = new TestRun();
        AssetCacheManager.CachedAssetTypes[AssetType.FX] = 2;
        var cache = new AssetCacheManager();
        cache.Init();

        // With room for two, c pushes out a, and adding b again costs nothing.
        foreach (var name in new[] { "a", "b", "c", "b" })
        {
            cache.Add(AssetType.FX, name, new TextAsset([]));
            cache.Add(AssetType.SMAP, name, new TextAsset([]));
        }

        Assert.Equal(["b", "c"], new[] { "a", "b", "c" }.Where(name => cache.IsInCached(AssetType.FX, name)));
        Assert.Null(cache.Get(AssetType.SMAP, "c"));
    }

    [Fact]
    public void Shaders_are_warmed_one_a_step_and_five_jobs_a_frame()
    {
        using var run = new TestRun();
        var manager = new SceneObject("Cache").Add<CacheManager>();
        Assert.Null(manager.CacheShaders());
        var first = manager.CacheShaders(new(["Nothing", "Default", "Additive"]))!;
        var others = Enumerable.Range(0, 6).Select(_ => manager.CacheShaders(new(["Default"]))!).ToArray();

        run.Step();
        // Five of the seven jobs get a turn in the first step: this one and four others, which
        // have one shader each and finish. A name without a shader still counts as progress.
        Assert.Equal(2 / 3f, first.progress, precision: 5);
        Assert.Equal(4, others.Count(job => job.isDone));

        run.Step();
        Assert.All(others.Append(first), job => Assert.True(job.isDone));
        Assert.Equal("Cache Shader not found:Nothing", Assert.Single(run.Log).Text);
    }

    private sealed class RecordingPool(int most) : TResObjectPool<string, string>(most, 60)
    {
        public List<string> Destroyed { get; } = [];

        protected override void DestroyObject(TResObject<string, string> entry) => Destroyed.Add(entry.value);
    }
}
