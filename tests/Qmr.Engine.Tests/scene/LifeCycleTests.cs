/*
 * Checks the order in which a component's hooks run and what outlives a destroyed object, a scene
 * change or a finished run. The tests advance a TestRun frame by frame, so nothing happens between
 * two Step calls except what the test itself does. A Recorder component adds one word to _heard
 * per hook, and Heard joins those words and empties the list, so each reading covers just the time
 * since the one before. xUnit makes a new instance for each test, which gives it a fresh run and
 * list, and Dispose ends that run.
 */
namespace Qmr.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_frame_runs_its_hooks_in_order_and_destroys_last()
    {
        var recorder = Record(new SceneObject("a"));
        // StartTask runs the iterator up to its first yield at once, which is why "first" is heard
        // even before Start.
        recorder.StartTask(Steps());
        // Destroy is called before the frame, yet the whole frame still runs: removal waits until
        // after the end-of-frame tasks.
        recorder.SceneObject.Destroy();
        // Long enough for exactly one fixed step, since "Fixed" is expected once.
        _run.Step(frameSeconds: 0.021);

        Assert.Equal("Create Enable first Start Fixed Frame task After Gui end Disable Destroy", Heard());
        // The variable still holds a reference, but == reports a destroyed component as null. The
        // pattern "is null" ignores such operators, so OrNull has to return a real null.
        Assert.True(recorder == null && recorder!.SceneObject == null && recorder.OrNull() is null);

        IEnumerator<Wait> Steps()
        {
            _heard.Add("first");
            yield return Wait.NextFrame;
            _heard.Add("task");
            yield return Wait.EndOfFrame;
            _heard.Add("end");
        }
    }

    [Fact]
    public void A_component_is_created_when_first_active_and_started_once()
    {
        var parent = new SceneObject("parent") { Active = false };
        var recorder = Record(new SceneObject("child", parent));
        _run.Step();
        // An inactive parent holds back even Create, so nothing is heard although the child itself
        // is active.
        Assert.Equal("", Heard());

        parent.Active = true;
        recorder.Enabled = false;
        recorder.Enabled = true;
        // Toggling Enabled before the first frame repeats Enable but neither Create nor Start. A
        // frame of zero seconds runs no fixed step, so "Fixed" is missing.
        _run.Step(frameSeconds: 0);
        Assert.Equal("Create Enable Disable Enable Start Frame After Gui", Heard());

        recorder.SceneObject.SetParent(new SceneObject("off") { Active = false });
        _run.Step();
        Assert.Equal("Disable", Heard());
    }

    [Fact]
    public void A_hook_that_throws_or_destroys_does_not_disturb_the_others()
    {
        var (first, second, third) = (Record(new("1")), Record(new("2")), Record(new("3")));
        first.InFrame = () =>
        {
            // Destroys an object whose OnFrame is still due in this same frame, then throws, so
            // the loop over components meets both disturbances at once.
            second.SceneObject.DestroyNow();
            throw new InvalidOperationException("broken");
        };
        var frames = 0;
        // Adds 100 rather than 1, so a stray call on the destroyed object could not pass for the
        // third one's single call.
        second.InFrame = () => frames += 100;
        third.InFrame = () => frames++;
        _run.Step();

        Assert.Equal(1, frames);
        Assert.Matches("Recorder.OnFrame of \"1\".*broken", Assert.Single(_run.Errors));
    }

    [Fact]
    public void The_window_raises_focus_pause_and_quit_and_a_paused_game_stands_still()
    {
        Record(new SceneObject("a"));
        _run.Step();
        // Drops the words of the first frame; from here a "Frame" would show that the paused game
        // had moved on.
        Heard();

        _run.Window.Inject(new(WindowEventKind.FocusLost));
        _run.Send(new(WindowEventKind.Minimized));
        _run.Send(new(WindowEventKind.Close));
        Assert.True(Application.IsQuitRequested);
        _run.Quit();
        Assert.Equal("Focus:False Pause:True Quit Disable Destroy", Heard());
    }

    [Fact]
    public void A_scene_replaces_all_but_the_kept_objects_and_a_broken_one_replaces_nothing()
    {
        _run.AddBuiltIn("Scenes/Town.scene.json", """{ "children": [{ "name": "Well", "tag": "Water", "children": [{ "name": "Rope" }] }] }""");
        // The misspelt key "nome" spoils the file after a valid "Wall", so a loader that added
        // objects while reading would leave "Wall" behind.
        _run.AddBuiltIn("Scenes/Ruin.scene.json", """{ "children": [{ "name": "Wall" }, { "nome": "Gate" }] }""");
        new SceneObject("Kept").KeepAcrossScenes();
        _ = new SceneObject("Lost");

        // The lower-case name still finds Town.scene.json.
        Scenes.Load("town");
        var ruin = Scenes.LoadAsync("Ruin");
        _run.Step();

        Assert.IsType<AssetException>(ruin.Error);
        Assert.Equal(["Kept", "Well"], Scenes.Roots.Select(root => root.Name));
        Assert.Same(Scenes.FindByTag("Water"), Scenes.Find("Well/Rope")!.Parent);
    }

    [Fact]
    public void Nothing_of_a_run_is_left_for_the_next()
    {
        // Leaves behind a pending destruction, a changed time scale, a held key and a posted
        // action, each of which would show in the next run.
        Record(new SceneObject("a")).SceneObject.Destroy(delay: 0.01f);
        Clock.TimeScale = 3;
        _run.Press(Key.A);
        MainThread.Current.Post(() => Assert.Fail("Posted in the earlier run."));
        // xUnit disposes this run again after the test, so a second Dispose has to be harmless.
        _run.Dispose();

        using var next = new TestRun();
        next.Step();
        Assert.Equal((1, 1f, false), (Clock.FrameCount, Clock.TimeScale, Input.IsHeld(Key.A)));
        Assert.Empty(Scenes.Roots);
        Assert.Empty(next.Log);
    }

    /// <summary>
    /// Hear is set in the callback because Add on an active object calls OnCreate straight away,
    /// which already needs it.
    /// </summary>
    private Recorder Record(SceneObject target) => target.Add<Recorder>(recorder => recorder.Hear = _heard.Add);

    private string Heard()
    {
        var heard = string.Join(' ', _heard);
        _heard.Clear();
        return heard;
    }

    private sealed class Recorder : Component
    {
        public Action<string> Hear = null!;
        public Action? InFrame;

        protected override void OnCreate() => Hear("Create");
        protected override void OnEnable() => Hear("Enable");
        protected override void OnStart() => Hear("Start");
        protected override void OnFixedStep() => Hear("Fixed");
        protected override void OnAfterFrame() => Hear("After");
        protected override void OnGuiPass() => Hear("Gui");
        protected override void OnPause(bool paused) => Hear($"Pause:{paused}");
        protected override void OnFocus(bool hasFocus) => Hear($"Focus:{hasFocus}");
        protected override void OnQuit() => Hear("Quit");
        protected override void OnDisable() => Hear("Disable");
        protected override void OnDestroy() => Hear("Destroy");

        protected override void OnFrame()
        {
            // Recorded before InFrame, so the word is kept even when InFrame throws.
            Hear("Frame");
            InFrame?.Invoke();
        }
    }
}
