using Qmr.Client;

namespace Qmr.Testing;

/// <summary>Where a launch has stopped.</summary>
public enum LaunchEnd
{
    /// <summary>The download dialog asks for consent.</summary>
    DownloadDialog,

    /// <summary>The one-button dialog with the error texts.</summary>
    ErrorDialog,

    /// <summary>The one-button dialog with the update texts.</summary>
    UpdateDialog,

    /// <summary>The application quit without a dialog.</summary>
    Quit,

    /// <summary>The scripts have the server list, and the login process runs.</summary>
    Login,
}

/// <summary>Runs the launch of a packed game, from its first scene, as the player's program does.</summary>
public static class LaunchRun
{
    /// <summary>The basic text that titles the error dialog.</summary>
    private const int ErrorTitle = 23;

    /// <summary>Starts the package and steps until the launch stops.</summary>
    /// <param name="beforeStart">Runs before the first scene loads, where the run's statics can still be changed.</param>
    public static TestRun Launch(this TestGame game, out LaunchEnd end, Action<TestRun>? beforeStart = null)
    {
        var run = game.Start();
        beforeStart?.Invoke(run);
        run.LoadFirstScene();
        end = run.StepLaunch();
        return run;
    }

    /// <summary>Steps until the launch asks something, fails, quits or has handed over.</summary>
    public static LaunchEnd StepLaunch(this TestRun run)
    {
        LaunchEnd? end = null;
        run.StepUntil(() => (end = EndOf()) is not null, "the launch to stop");
        return end!.Value;
    }

    /// <summary>Answers the open dialog as the player's click would, and steps until the launch stops again.</summary>
    public static LaunchEnd Answer(this TestRun run, Action_Type answer)
    {
        WndForm_LoadingScreen.SendLoadCheckResult((int)answer);
        foreach (var dialog in Dialogs)
            dialog?.Active = false;
        return run.StepLaunch();
    }

    private static SceneObject?[] Dialogs =>
        WndForm_LoadingScreen.Instance is { } screen ? [screen.Root_DownLoadCheck, screen.Root_VersionCheck] : [];

    private static LaunchEnd? EndOf()
    {
        if (GameProcMgr.Instance?.eCurProcID == EProcID.ProcessLoginGame)
            return LaunchEnd.Login;
        var screen = WndForm_LoadingScreen.Instance;
        if (screen?.Root_DownLoadCheck is { IsActiveInScene: true })
            return LaunchEnd.DownloadDialog;
        if (screen?.Root_VersionCheck is { IsActiveInScene: true })
        {
            return screen._CheckTitle?.Value == ResMgr.Instance.GetBasicUIText(ErrorTitle)
                ? LaunchEnd.ErrorDialog
                : LaunchEnd.UpdateDialog;
        }
        return Application.IsQuitRequested ? LaunchEnd.Quit : null;
    }
}
