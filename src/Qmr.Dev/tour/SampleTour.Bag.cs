using Qmr.Client;

namespace Qmr.Dev;

// The bag and the settings, opened from the map's buttons.
public static partial class SampleTour
{
    public const string Bag = "WndForm_Bag/Panel", Settings = "WndForm_Settings/Panel";

    private const string HudBag = "WndForm_Hud/Buttons/Bag", HudSettings = "WndForm_Hud/Buttons/Settings";

    /// <summary>Plays with the bag and the settings on the map, and closes them again.</summary>
    public static TourStop[] BagStops => BagStopsOpenedBy(tour => tour.Click(HudBag), tour => tour.Click(HudSettings));

    /// <summary>The stops of the bag and the settings, whose forms are opened by these.</summary>
    public static TourStop[] BagStopsOpenedBy(Action<Tour> openBag, Action<Tour> openSettings) =>
    [
        new("bag", tour =>
        {
            openBag(tour);
            tour.Click($"{Bag}/Pages/Book/Page1/Slot4");
            tour.WaitUntil(() => tour.WaitFor($"{Bag}/Pages/Book/Page1/Slot4/Chosen").Active);
            tour.StepSeconds(0.5);
        }),
        new("bag-page", tour =>
        {
            // Most of a page's width turns one page; the arrow turns the next.
            DragAcross(tour, $"{Bag}/Pages", -0.3f);
            tour.WaitUntil(() => PageOfBag() == 1);
            tour.StepSeconds(1);
            tour.Click($"{Bag}/Pages/Book/Page2/Slot23");
            tour.StepSeconds(0.5);
        }),
        new("bag-list", tour =>
        {
            DragAcross(tour, $"{Bag}/Chronicle/List", 0, 0.9f);
            tour.WaitUntil(() => Tour.Shown($"{Bag}/Chronicle/List")!.Get<ScrollView>()!.VerticalPosition < 0.95f);
            tour.StepSeconds(1);
            tour.Click($"{Bag}/Sort");
            tour.StepSeconds(0.5);
        }),
        new("settings", tour =>
        {
            tour.Click($"{Bag}/Close");
            tour.WaitUntil(() => Tour.Shown(Bag) is null);
            openSettings(tour);
            SetVolume(tour, "Sound", 0.5f);
            SetVolume(tour, "Music", 0.3f);
            tour.StepSeconds(0.5);
        }),
        new("half-resolution", tour =>
        {
            tour.Click($"{Settings}/HalfPixel/Box");
            tour.WaitUntil(() => BaseProcLua.ScreenHalfPixel);
            tour.StepSeconds(0.5);
        }),
        new("back-key", tour =>
        {
            tour.Click($"{Settings}/HalfPixel/Box");
            tour.WaitUntil(() => !BaseProcLua.ScreenHalfPixel);
            tour.Tap(Key.Escape);
            tour.WaitUntil(() => Tour.Shown(Settings) is null);
            tour.StepSeconds(0.5);
        }),
    ];

    /// <summary>The bag's page, from 0.</summary>
    public static int PageOfBag() => Tour.Shown($"{Bag}/Pages/Book")!.Get<ZXScrollRectSnap>()!.snapPageIdx;

    /// <summary>Drags a slider's knob to a volume, from 0 to 1.</summary>
    public static void SetVolume(Tour tour, string row, float volume)
    {
        var slider = tour.WaitFor($"{Settings}/{row}/Volume");
        var track = slider.Find("Track")!.Rectangle!;
        var knob = slider.Find("Track/Knob")!.ScreenCenter();
        var target = track.LocalToScreen(new(float.Lerp(track.Rect.X, track.Rect.XMax, volume), track.Rect.Center.Y));
        tour.Drag(knob, target);
        tour.Step();
    }

    /// <summary>Drags from the middle of an object by shares of its width and height.</summary>
    public static void DragAcross(Tour tour, string path, float across, float up = 0)
    {
        var target = tour.WaitFor(path);
        var rectangle = target.Rectangle!;
        var size = rectangle.LocalToScreen(rectangle.Rect.Max) - rectangle.LocalToScreen(rectangle.Rect.Min);
        tour.Drag(target.ScreenCenter(), target.ScreenCenter() + new Vector2(across * size.X, up * size.Y), frames: 12);
        tour.Step();
    }
}
