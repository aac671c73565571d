using Qmr.Client;

namespace Qmr.Dev;

/// <summary>The way of a new player through the sample game.</summary>
public static partial class SampleTour
{
    private const string DownloadDialog = "WndForm_LoadingScreen/Front/DownloadDialog";

    public static TourStop[] Stops => [.. ToTheMap, .. OnTheMap];

    /// <summary>From the first launch until the player stands on the map with the HUD around them.</summary>
    public static TourStop[] ToTheMap =>
    [
        new("logo", tour =>
        {
            tour.WaitFor("WndForm_LunchGame/Logo");
            tour.StepSeconds(0.6);
        }),
        new("download", tour => tour.WaitUntil(() => Tour.Shown(DownloadDialog) is not null || Main.LuaMgr is not null)),
        new("loading", tour =>
        {
            // A package that carries everything, or a second start, asks nothing.
            if (Tour.Shown(DownloadDialog) is not null)
                tour.Click($"{DownloadDialog}/Panel/Buttons/Confirm");
            tour.WaitUntil(() => Main.LuaMgr is not null);
            tour.Step(12);
        }),
        .. LoginStops,
        Entering,
        OnTheMapStop,
    ];
}
