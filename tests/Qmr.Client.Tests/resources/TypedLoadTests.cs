/*
 * Checks typed asset loading against a served site whose faults each test can set.
 * GetObjectTypeAssetDynamic starts a load, stepping the run moves it on, and the callback receives
 * the asset array. NewObjectAsyncOp.requestNumber is shared by the loads, so the tests expect it
 * back at 0. Scenes go through ResMgr instead, where LoadScene both starts the work and reports
 * its progress.
 */
using static Qmr.Client.ResourcesLoader;

namespace Qmr.Client.Tests;

public sealed class TypedLoadTests : ServedBundles
{
    [Theory]
    [InlineData(AssetType.UIATLASES_SHARED, "OK", typeof(Sprite), "")]
    [InlineData(AssetType.ITEMICON, "1203", typeof(Texture), "")]
    [InlineData(AssetType.FX, "Spark", typeof(Template), "")]
    [InlineData(AssetType.MODEL, "M3_manager", typeof(TextAsset), "")]
    [InlineData(AssetType.MODEL, "M3_manager_cov", null, "AssetBundle model/m3.pkb not found")]
    [InlineData(AssetType.MUSIC, "Theme", null, "AssetBundle music/theme.pkb not found")]
    [InlineData(AssetType.SCENE, "Town01", null, "")]
    [InlineData(AssetType.FONT, "Name", null, "")]
    [InlineData((AssetType)30, "Name", null, "")]
    public void Each_kind_loads_from_its_bundle_and_calls_back_once(AssetType kind, string name, Type? loaded, string error)
    {
        var answers = new List<Asset?[]?>();

        using var load = GetObjectTypeAssetDynamic(kind, name, answers.Add)!;
        Run.StepUntil(() => load.isDone);

        Assert.Equal(loaded, Assert.Single(answers)?[0]?.GetType());
        Assert.Equal((error, 1f, 0), (load.error, load.progress, NewObjectAsyncOp.requestNumber));
    }

    [Fact]
    public void Ten_loads_run_at_once_and_a_cancelled_or_throwing_one_gives_its_slot_to_the_next()
    {
        // Stalled bundles keep their slots occupied, so the count stays at ten and model 10 has to
        // wait.
        Game.Site.Spoil(".pkb", SiteFault.Stalled);
        var answered = new List<int>();
        var loads = Enumerable.Range(0, ModelCount).Select(model => GetObjectTypeAssetDynamic(AssetType.MODEL, $"m{model}_manager", _ =>
        {
            // Recorded before the throw, so the list shows who was called even though each
            // callback fails.
            answered.Add(model);
            throw new InvalidOperationException("The requester's own fault");
        })!).ToArray();
        Assert.Equal((10, null), (NewObjectAsyncOp.requestNumber, CountOf("model/m10.pkb")));

        // Cancelling one load frees exactly one slot: m10 starts and m11 still waits.
        loads[0].ImmDestroy();
        Assert.Equal((10, 1, null), (NewObjectAsyncOp.requestNumber, CountOf("model/m10.pkb"), CountOf("model/m11.pkb")));

        Game.Site.MendAll();
        Run.StepUntil(() => loads.All(load => load.isDone));
        // Model 0 is missing because a cancelled load reports isDone without calling back.
        Assert.Equal(Enumerable.Range(1, ModelCount - 1), answered.Order());
        Assert.Equal(0, NewObjectAsyncOp.requestNumber);
        foreach (var load in loads)
            load.Dispose();
    }

    [Fact]
    public void A_scene_is_ready_once_its_bundle_has_arrived_and_expires_when_it_is_unloaded()
    {
        Assert.False(ResMgr.Instance.IsSceneReady("Town01"));
        Assert.InRange(ResMgr.Instance.LoadScene("Town01"), 0, 0.9f);
        // Polling with LoadScene is harmless: repeated calls return the progress, which reaches 1
        // when the scene is ready.
        Run.StepUntil(() => ResMgr.Instance.LoadScene("Town01") == 1);
        Assert.True(ResMgr.Instance.IsSceneReady("Town01"));
        Scenes.Load("Town01");

        ResMgr.Instance.UnloadScene("Town01");
        Run.Step();

        Assert.Null(CountOf("scene/town01.pkb"));
        // Unloading drops the bundle, yet objects of the scene already loaded from it stay.
        Assert.NotNull(Scenes.Find("Well"));
    }

    [Fact]
    public void A_scene_that_never_arrived_is_never_ready()
    {
        Game.Site.Spoil("town01.pkb", SiteFault.NotFound);
        ResMgr.Instance.LoadScene("Town01");

        Run.StepUntil(() => NewObjectAsyncOp.requestNumber == 0);

        // A failed scene stays at 0.9, so waiting for 1 would not end.
        Assert.Equal((0.9f, false), (ResMgr.Instance.LoadScene("Town01"), ResMgr.Instance.IsSceneReady("Town01")));
        Assert.Throws<ArgumentException>(() => ResMgr.Instance.LoadScene("0"));
    }
}
