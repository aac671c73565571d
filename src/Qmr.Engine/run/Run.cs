namespace Qmr.Engine;

/// <summary>One run of the engine on a machine, from its first scene to its quit. A process has one at a time.</summary>
public sealed class Run : IDisposable
{
    private static readonly Stack<Action> Endings = [];

    private bool _hasEnded;

    public Run(Machine machine, BuildSettings settings, string dataFolder, string persistentFolder)
    {
        Machine.Current = machine;
        BuildSettings.Current = settings;
        (Application.DataFolder, Application.PersistentFolder) = (dataFolder, persistentFolder);
        Screen.Begin();
        EngineLog.Written += DebugConsole.Record;
    }

    /// <summary>Has something closed when the run ends, after every object is destroyed. The last one asked for goes first.</summary>
    public static void AtEnd(Action ending) => Endings.Push(ending);

    /// <exception cref="AssetException">The scene is missing or malformed.</exception>
    public void LoadFirstScene()
    {
        if (BuildSettings.Current.FirstScene is not "" and var scene)
            Scenes.Load(scene);
    }

    public void Frame()
    {
        Input.BeginFrame(this);
        var standsStill = Application.IsPaused && !Application.RunsInBackground;
        SoundMixer.Current.IsPaused = standsStill;
        if (standsStill)
            return;

        Clock.BeginFrame();
        MainThread.Current.RunPosted();
        CanvasFrame.FitToViews();
        EventSystem.Current.Step();
        HookLists.StartNewComponents();
        while (Clock.TakeFixedStep())
            HookLists.Send(Hook.FixedStep);
        HookLists.Send(Hook.Frame);
        FrameTask.StepAll(isEndOfFrame: false);
        // Once more, so that nothing which this frame made is drawn before it has started.
        HookLists.StartNewComponents();
        HookLists.Send(Hook.Animate);
        HookLists.Send(Hook.AfterFrame);
        SoundMixer.Current.FollowSources();
        Machine.Current.SoundDevice.Play(SoundMixer.Current, Clock.UnscaledFrameTime);

        // Minimised or hidden, the game goes on, but nobody would see the picture.
        if (Screen.IsShown && !Application.IsPaused)
        {
            CanvasFrame.Rebuild();
            Drawing.DrawCameras();
            CanvasFrame.DrawOverlays();
            ImmediateGui.RunPass();
            Drawing.Present();
        }
        DeviceResources.ReleaseUnowned();

        FrameTask.StepAll(isEndOfFrame: true);
        Destruction.Perform();
        HookLists.Sweep();
    }

    /// <summary>Quits: runs the quit hooks, destroys every object and closes what the run opened.</summary>
    public void Dispose()
    {
        if (_hasEnded)
            return;
        _hasEnded = true;
        HookLists.Send(Hook.Quit);
        // Twice, since a destroy hook that asks for a singleton makes one.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var root in Scenes.Roots)
                root.DestroyNow();
        }
        while (Endings.TryPop(out var ending))
            EngineLog.Guard(ending);
        Preferences.Save();
        foreach (var store in AssetStore.All.ToArray())
            store.Unload(destroyAssets: true);
        DeviceResources.ReleaseAll();
        Machine.Current.DrawDevice?.Dispose();
    }

    internal void SetFocus(bool hasFocus)
    {
        if (Application.HasFocus != hasFocus)
            HookLists.Send(Hook.Focus, Application.HasFocus = hasFocus);
    }

    internal void SetPaused(bool isPaused)
    {
        if (Application.IsPaused == isPaused)
            return;
        Application.IsPaused = isPaused;
        HookLists.Send(Hook.Pause, isPaused);
        if (isPaused)
            Preferences.Save();
    }
}
