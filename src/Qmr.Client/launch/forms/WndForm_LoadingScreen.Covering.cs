namespace Qmr.Client;

// A game that never sets showLoading to false has its first form made, and shown, under the loading screen: it says so, once.
public sealed partial class WndForm_LoadingScreen
{
    /// <summary>In seconds: how long a game's form may wait under the screen after the launch has handed over.</summary>
    public const double CoveredPatience = 5;

    /// <summary>The first form of the game that was made under the screen, and when; none once the screen has given way.</summary>
    private static (string Form, double Since)? s_covered;

    private static bool s_hasGivenWay;

    /// <summary>Called when a form of the game's scripts has been made.</summary>
    internal static void NoteFormMade(string form)
    {
        if (!s_hasGivenWay && s_covered is null && showLoading && HasHandedOver)
            s_covered = (form, Clock.Time);
    }

    private static bool HasHandedOver => GameProcMgr.Instance?.eCurProcID is not (null or EProcID.NULL or EProcID.ProcessLunchGame);

    private static void NoteHidden()
    {
        if (HasHandedOver)
            (s_hasGivenWay, s_covered) = (true, null);
    }

    private static void ReportCovered()
    {
        if (s_covered is not { } covered || Clock.Time - covered.Since < CoveredPatience)
            return;
        s_hasGivenWay = true;
        s_covered = null;
        ZXDebug.LogError(
            $"The loading screen still covers the form {covered.Form}, made {CoveredPatience} s ago. " +
            "A script sets WndForm_LoadingScreen.showLoading = false when the game's first form is to show.");
    }
}
