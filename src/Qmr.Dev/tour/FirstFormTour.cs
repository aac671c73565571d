using Qmr.Client;

namespace Qmr.Dev;

/// <summary>Plays any game from a first launch until the launch has handed over and the game's first form shows.</summary>
public static class FirstFormTour
{
    /// <summary>In seconds of the game's clock.</summary>
    public const double MostSeconds = 60;

    /// <summary>In seconds of the game's clock: how long the tour watches the first form for errors that its making brings about.</summary>
    public const double WatchSeconds = 2;

    private const int FramesBetweenLooks = 10;
    private const double FadeSeconds = 0.6;

    /// <summary>A picture is kept when more than this share of its pixels differs from the last one kept.</summary>
    private const double ChangedShare = 0.005;

    private static readonly HashSet<string> LaunchForms = [nameof(WndForm_LunchGame), nameof(WndForm_LoadingScreen), "WndForm_DebugConsole"];

    /// <exception cref="ToolException">
    /// The first form did not show in time, the game quit first, or the game logged an error once the launch had handed over.
    /// </exception>
    public static void Visit(Tour tour, string pictureFolder, TextWriter log)
    {
        Directory.CreateDirectory(pictureFolder);
        tour.LoadFirstScene();
        Texture? kept = null;
        var count = 0;
        var where = "";
        int? launchErrors = null;
        for (var frame = 0; frame * WindowlessHost.FrameSeconds < MostSeconds; frame++)
        {
            tour.Step();
            tour.ShowLog(log);
            where = ProcessLunchGame.Instance is { } launch && GameProcMgr.Instance?.eCurProcID == EProcID.ProcessLunchGame
                ? launch.StepName
                : where;
            AnswerTheDownloadQuestion(tour);
            // The launch's own errors end in its dialogs, which the tour waits for; after it the game's are the author's to mend.
            launchErrors ??= HasHandedOver ? tour.Errors.Count : null;
            if (tour.Errors.Count > launchErrors)
                throw new ToolException(Failure(tour, where, "The game logged an error before its first form showed"));
            var form = FirstForm();
            if (frame % FramesBetweenLooks != 0 && form is null)
                continue;
            // A form fades in.
            if (form is not null)
                tour.StepSeconds(FadeSeconds);

            var picture = Screen.Capture()!;
            if (kept is null || Differs(kept, picture) || form is not null)
            {
                var path = Path.Combine(pictureFolder, $"{++count:00}-{form ?? where.Replace('/', '-')}.png");
                AtomicFile.Write(path, picture.EncodePng());
                log.WriteLine($"Saw {(form is null ? $"the launch at {where}" : $"the first form, {form}")}: {path}");
                kept = picture;
            }
            if (form is not null)
            {
                tour.StepSeconds(WatchSeconds);
                tour.ShowLog(log);
                if (tour.Errors.Count > launchErrors && tour.Errors is [.., var error])
                    throw new ToolException($"The first form, {form}, showed, but the game logged an error: {error}");
                return;
            }
            if (Application.IsQuitRequested || HasEnded(where))
                break;
        }
        throw new ToolException(Failure(tour, where));
    }

    private static bool HasHandedOver => GameProcMgr.Instance?.eCurProcID is not (null or EProcID.NULL or EProcID.ProcessLunchGame);

    /// <summary>A form of the game's own, once the launch has handed over and the loading screen has given way.</summary>
    private static string? FirstForm()
    {
        if (!HasHandedOver || WndForm_LoadingScreen.showLoading)
            return null;
        return WndRoot.root?.Children.SelectMany(layer => layer.Children)
            .FirstOrDefault(form => form.IsActiveInScene && !LaunchForms.Contains(form.Name))?.Name;
    }

    /// <summary>
    /// The player's consent to the first download, given as a player gives it: a click on the button that confirms, once the
    /// pointer would hit it. So a tour that reaches the first form shows that a player could reach it too.
    /// </summary>
    private static void AnswerTheDownloadQuestion(Tour tour)
    {
        if (WndForm_LoadingScreen.Instance?.Root_DownLoadCheck is not { IsActiveInScene: true } dialog)
            return;
        var confirm = dialog.GetAllInChildren<WndClickMethod>()
            .Find(button => button._methodName == WndForm_LoadingScreen.DownloadAnswer && button.btnAction == Action_Type.Confirm)?.SceneObject;
        if (confirm is not null && EventSystem.Current.ObjectAt(confirm.ScreenCenter())?.IsWithin(confirm) == true)
            tour.Click(confirm.ScreenCenter());
    }

    /// <summary>The launch waits for the answer to its closing dialog, after which the game quits.</summary>
    private static bool HasEnded(string where) => where.EndsWith(nameof(ProcessLunchGame.DownloadStep.WaitCloseCheck), StringComparison.Ordinal);

    private static bool Differs(Texture earlier, Texture later)
    {
        if (earlier.Width != later.Width || earlier.Height != later.Height)
            return true;
        var changed = earlier.Pixels.Zip(later.Pixels).Count(pair => pair.First != pair.Second);
        return changed > earlier.Pixels.Length * ChangedShare;
    }

    private static string Failure(Tour tour, string where, string? ending = null)
    {
        ending ??= Application.IsQuitRequested ? "The game quit before its first form showed"
            : HasEnded(where) ? "The launch ended in its closing dialog"
            : GameProcMgr.Instance?.eCurProcID == EProcID.ProcessLunchGame ? $"The launch did not hand over within {MostSeconds} s"
            : $"The launch handed over, but no form of the game showed with the loading screen gone within {MostSeconds} s";
        var text = WndForm_LoadingScreen.Instance?._BarText.Value is { Length: > 0 } bar ? $" with the loading text \"{bar}\"" : "";
        var error = tour.Errors is [.., var last] ? $" The last error of the log: {last}" : " The log has no error.";
        return $"{ending}. The launch stood at {(where == "" ? "its start" : where)}{text}.{error}";
    }
}
