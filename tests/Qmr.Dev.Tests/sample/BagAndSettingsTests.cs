/*
 * Plays the packed sample through lists of tour stops and checks, inside the stops, what the bag
 * and the settings show, sound like and remember. Each test builds its list, beginning with
 * ToLogin because the forms open over the login, and hands it to Visit, which starts a new Tour on
 * the package that the fixture shares. What a player changes is kept in the test's own temporary
 * folder, so two visits with one folder act as a restart. The lookup helpers throw when an object
 * is not shown, which makes each lookup a check as well.
 */
using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>
/// The sample's bag and settings, played by the pointer and the keys in the packed sample, over the login. The pictures of each
/// stop go to artifacts/pictures.
/// </summary>
public sealed class BagAndSettingsTests(BagAndSettingsTests.PackedSample sample) : IClassFixture<BagAndSettingsTests.PackedSample>
{
    private const string Bag = SampleTour.Bag, Settings = SampleTour.Settings;

    /// <summary>
    /// Ends before the stop "no-name". Were that stop renamed, TakeWhile would take the whole tour.
    /// </summary>
    private static readonly TourStop[] ToLogin = [.. SampleTour.Stops.TakeWhile(stop => stop.Name != "no-name")];

    /// <summary>
    /// The checks are slotted between the tour's own stops by position, after the first and after
    /// the third, so a stop added to or removed from SampleTour.BagStopsOpenedBy moves them.
    /// </summary>
    [Fact]
    public void The_bag_turns_its_pages_shows_what_is_chosen_and_scrolls_its_chronicle()
    {
        using var player = new TemporaryFolder();
        Visit(player, "bag", [
            .. ToLogin,
            .. TourStops.Take(1),
            new("chosen", tour =>
            {
                Assert.Equal("千年靈芝", Shown($"{Bag}/Detail/Name").Get<Text>()!.Value);
                Assert.Equal(["1", "3"], [Digit("Current"), Digit("Total")]);
                Assert.Equal(["", "2"], [Count(3), Count(5)]);
            }),
            .. TourStops.Skip(1).Take(2),
            new("sorted", tour =>
            {
                // PageOfBag counts from zero and the digits from one, so page 1 shows "2".
                Assert.Equal(1, SampleTour.PageOfBag());
                Assert.Equal("2", Digit("Current"));
                Assert.True(Shown($"{Bag}/Chronicle/List").Get<ScrollView>()!.VerticalPosition < 0.99f);
                Assert.Equal(["5", "1"], [Quality("Page1/Slot1"), Quality("Page3/Slot46")]);
                tour.Click($"{Bag}/PageBar/Next");
                tour.WaitUntil(() => Digit("Current") == "3");
                // Already on the last of three pages, so this click must change nothing. There is
                // no change to wait for, hence the fixed second before the check.
                tour.Click($"{Bag}/PageBar/Next");
                tour.StepSeconds(1);
                Assert.Equal(2, SampleTour.PageOfBag());
            }),
            .. TourStops.Skip(3),
            new("login-back-key", tour =>
            {
                // The bag takes the key; below it the login asks whether to quit only at the second press.
                Open("WndForm_Bag")(tour);
                tour.Tap(Key.Escape);
                tour.WaitUntil(() => Tour.Shown(Bag) is null);
                Assert.NotNull(Tour.Shown("WndForm_Login/Panel"));
                Assert.Null(Tour.Shown("WndForm_Message/Dialog"));
                tour.Tap(Key.Escape);
                tour.WaitForText("WndForm_Message/Dialog", "離開");
            }),
        ]);
    }

    [Fact]
    public void The_settings_are_heard_and_seen_at_once_and_outlast_a_restart()
    {
        // Shared by both visits below: the second finds the settings that the first left there.
        using var player = new TemporaryFolder();
        Visit(player, "settings", [
            .. ToLogin,
            new("music", tour =>
            {
                tour.Lua("MusicProxy.main:Play('1')");
                tour.StepSeconds(2);
                Open("WndForm_Settings")(tour);
                Assert.Equal(["70%", "50%"], [Percent("Sound"), Percent("Music")]);
                // Heard at the initial 50%, as the measure for the volumes set next.
                var before = Loudness(tour.Listen(1));
                SampleTour.SetVolume(tour, "Music", 0);
                Assert.Equal(0, Loudness(tour.Listen(0.5)));
                SampleTour.SetVolume(tour, "Music", 0.25f);
                // From 50% to 25% is half the volume. The wide range around 0.5 allows for the
                // piece itself being louder or softer from one second to the next.
                Assert.InRange(Loudness(tour.Listen(1)) / before, 0.3, 0.75);
                Assert.Equal("25%", Percent("Music"));

                // The knob plays a sound at the volume that it sets.
                tour.Lua("MusicProxy.main:Stop(true)");
                tour.StepSeconds(1);
                SampleTour.SetVolume(tour, "Sound", 0.4f);
                Assert.True(Loudness(tour.Listen(0.2)) > 0);
                SampleTour.SetVolume(tour, "Sound", 0);
                tour.StepSeconds(1);
                SampleTour.SetVolume(tour, "Sound", 0.4f);
                // The knob is set by the pointer, so the volume is only near 0.4; the label must
                // still read 40%.
                Assert.Equal(0.4f, SoundProxy.masterVolume, 0.02f);
                Assert.Equal("40%", Percent("Sound"));
            }),
            new("half-resolution", tour =>
            {
                tour.Click($"{Settings}/HalfPixel/Box");
                // Half of the 1280 by 720 that Visit starts with.
                tour.WaitUntil(() => Screen.Width == 640);
                Assert.Equal(360, Screen.Height);
                tour.StepSeconds(0.5);
            }),
            new("closed", tour =>
            {
                tour.Tap(Key.Escape);
                tour.WaitUntil(() => Tour.Shown(Settings) is null);
            }),
        ]);

        // A new tour with the same player folder, which is the restart.
        Visit(player, "settings-again", [
            .. ToLogin,
            new("remembered", tour =>
            {
                // Checked before the form is opened: the stored resolution applies without it.
                Assert.Equal((640, 360), (Screen.Width, Screen.Height));
                Open("WndForm_Settings")(tour);
                Assert.Equal(["40%", "25%"], [Percent("Sound"), Percent("Music")]);
                Assert.True(Shown($"{Settings}/HalfPixel/Box").Get<Toggle>()!.IsOn);
                tour.Click($"{Settings}/HalfPixel/Box");
                tour.WaitUntil(() => Screen.Width == 1280);
            }),
        ]);
    }

    /// <summary>
    /// Three shapes of screen: 16:9, the squarer 4:3 and one wider than 2:1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Both_forms_fit_their_texts_at_any_screen_size(int width, int height)
    {
        using var player = new TemporaryFolder();
        Visit(player, $"{width}x{height}", [
            .. ToLogin,
            new("bag", tour =>
            {
                Open("WndForm_Bag")(tour);
                tour.StepSeconds(0.5);
                AssertFits(Bag);
            }),
            new("settings", tour =>
            {
                // Closes the bag, so that the settings open over the login alone.
                tour.Tap(Key.Escape);
                Open("WndForm_Settings")(tour);
                tour.StepSeconds(0.5);
                AssertFits(Settings);
            }),
        ], width, height);
    }

    /// <summary>The tour's stops of the bag and the settings, whose forms are opened here by the scripts.</summary>
    private static TourStop[] TourStops => SampleTour.BagStopsOpenedBy(Open("WndForm_Bag"), Open("WndForm_Settings"));

    /// <summary>
    /// Returns the action of a stop, and nothing opens until the tour runs it. It waits for the
    /// panel, so the steps after it can rely on the form being shown.
    /// </summary>
    private static Action<Tour> Open(string form) => tour =>
    {
        tour.Lua($"{form}.Open()");
        tour.WaitFor($"{form}/Panel");
    };

    private static SceneObject Shown(string path) => Tour.Shown(path) ?? throw new InvalidOperationException($"\"{path}\" is not shown.");

    /// <summary>
    /// Reads the units' picture only, which is enough for page numbers below ten.
    /// </summary>
    private static string Digit(string number) => Shown($"{Bag}/PageBar/Number/{number}/Units").Get<UIImagePicker>()!.GetCurTag();

    private static string Percent(string row) => Shown($"{Settings}/{row}/Percent").Get<Text>()!.Value;

    private static string Count(int slot) => Shown($"{Bag}/Pages/Book/Page1/Slot{slot}/Count").Get<Text>()!.Value;

    /// <summary>
    /// The slot is given with its page, as in "Page3/Slot46", whereas Count looks on the first page
    /// only.
    /// </summary>
    private static string Quality(string slot) => Shown($"{Bag}/Pages/Book/{slot}/Frame").Get<UIImagePicker>()!.GetCurTag();

    /// <summary>
    /// Root mean square of the X values: 0.5 and -0.5 give 0.5, and silence gives exactly 0. An
    /// empty list throws, so the tour must have listened for some time.
    /// </summary>
    private static double Loudness(List<Vector2> heard) => Math.Sqrt(heard.Average(sample => (double)sample.X * sample.X));

    /// <summary>Every text lies on the screen, within its panel, with room for all its lines.</summary>
    private static void AssertFits(string panelPath)
    {
        var panel = Shown(panelPath);
        var bounds = ScreenRect(panel);
        // The upper corner is compared on its own with <=, so that a panel may reach the very edge
        // of the screen.
        Assert.True(Rect.Between(Vector2.Zero, Screen.Size).Contains(bounds.Min) && bounds.Max.X <= Screen.Width && bounds.Max.Y <= Screen.Height);
        foreach (var text in panel.GetAllInChildren<Text>().Where(text => text.SceneObject.IsActiveInScene && text.Value != "" && !IsScrolled(text)))
        {
            var place = ScreenRect(text.SceneObject);
            // One pixel is taken off the far corner, so that a text may end right at its panel's
            // edge.
            Assert.True(bounds.Contains(place.Min) && bounds.Contains(place.Max - Vector2.One), $"{text.SceneObject.Path} leaves its panel");
            // The spare unit here and in the next check absorbs rounding.
            Assert.True(text.PreferredHeight <= text.Rectangle.Rect.Height + 1, $"{text.SceneObject.Path} has no room for \"{text.Value}\"");
            // A text broken into several lines may prefer more width than it has, so only a single
            // line is judged by its width.
            Assert.True(text.Lines.Count > 1 || text.PreferredWidth <= text.Rectangle.Rect.Width + 1, $"\"{text.Value}\" is cut off");
        }
    }

    /// <summary>What a scroll view holds may lie outside it, cut off.</summary>
    private static bool IsScrolled(Text text) => WndFormUtility.FindInParents<ScrollView>(text.SceneObject) is not null;

    /// <summary>
    /// Turns two opposite corners into screen coordinates. The target must have a rectangle.
    /// </summary>
    private static Rect ScreenRect(SceneObject target)
    {
        var rectangle = target.Rectangle!;
        return Rect.Between(rectangle.LocalToScreen(rectangle.Rect.Min), rectangle.LocalToScreen(rectangle.Rect.Max));
    }

    private void Visit(TemporaryFolder player, string name, TourStop[] stops, int width = 1280, int height = 720)
    {
        // Pictures of an earlier run are deleted first, so the folder holds only this visit's. The
        // name must differ between visits of this class, or one would delete the other's.
        var pictures = Repository.PathOf($"artifacts/pictures/{nameof(BagAndSettingsTests)}/{name}");
        if (Directory.Exists(pictures))
            Directory.Delete(pictures, recursive: true);
        using var tour = new Tour(sample.Game.Hosted, new() { PersistentFolder = player.Root, Width = width, Height = height });
        tour.Visit(stops, pictures, TextWriter.Null);
    }

    /// <summary>The sample, packed once for all these tests.</summary>
    public sealed class PackedSample : IDisposable
    {
        public TestGame Game { get; } = TestGame.Sample().Pack();

        public void Dispose() => Game.Dispose();
    }
}
