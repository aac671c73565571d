/*
 * Covers the basic texts and the effects bundle that ResMgr holds, and the rule by which
 * ResourceUnloader starts an unload. Each test first builds its own TestRun, which supplies the
 * files and the singletons it uses.
 */
namespace Qmr.Client.Tests;

public sealed class ResourceHolderTests
{
    [Fact]
    public void Basic_texts_are_trimmed_and_the_first_with_an_id_wins()
    {
        using var run = new TestRun();
        run.AddBuiltIn("NotInBundle/loading/basicstring.xml", """
            <strings>
              <string id="7" text="甲"/> <string id="7" text="乙"/> <string id="x" text="丙"/>
              <string id=" +8 " text=" 上\n下 "/> <string id="9" text="0"/>
            </strings>
            """);

        ResMgr.Instance.LoadBaseUIText();

        // Id 7 keeps its first text. The id " +8 " is read as 8, and its text is trimmed and gets
        // a real line break for the backslash and n. The text "0" gives "", and so does the
        // unknown id 0, which also shows that "x" was skipped and not read as 0.
        Assert.Equal(["甲", "上\n下", "", ""], new[] { 7, 8, 9, 0 }.Select(ResMgr.Instance.GetBasicUIText));
    }

    [Fact]
    public void UI_effects_are_ready_while_their_bundle_is_held()
    {
        using var run = new TestRun().WithBundled("uifx/Glow.template.json", "{}");
        Assert.True(ResMgr.Instance.IsUIFXReady("anything"));
        Assert.NotNull(ResMgr.Instance.GetUIParticle("glow"));

        ResMgr.Instance.ClearAsset();

        Assert.False(ResMgr.Instance.IsUIFXReady("glow"));
        Assert.Throws<InvalidOperationException>(() => ResMgr.Instance.GetUIParticle("glow"));
    }

    [Fact]
    public void One_unload_runs_at_a_time_and_none_during_a_hold_unless_it_is_forced()
    {
        using var run = new TestRun().WithMain();
        ZXDebug.SetLogLevel(ZXDebug.Level_Warning);

        ResourceUnloader.idle = true;
        // The counts are totals so far: 0 while idle holds unloads back, 1 when forced, still 1
        // because that unload is running, and 2 once a step has let it end.
        Assert.Equal(0, UnloadsAfter(ignoreIdle: false));
        Assert.Equal(1, UnloadsAfter(ignoreIdle: true));
        Assert.Equal(1, UnloadsAfter(ignoreIdle: true));
        ResourceUnloader.idle = false;
        run.Step();
        Assert.Equal(2, UnloadsAfter(ignoreIdle: false));

        int UnloadsAfter(bool ignoreIdle)
        {
            ResourceUnloader.DoUnloadNow(ignoreIdle);
            return run.Log.Count(entry => entry.Text == "DoUnloadNow!");
        }
    }
}
