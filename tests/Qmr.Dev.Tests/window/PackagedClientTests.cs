using static Qmr.Testing.Probe;
using static Qmr.Testing.WindowStep;

namespace Qmr.Dev.Tests;

/// <summary>The packed sample in its real window on a virtual screen, played with real clicks, against a web server of Debian's.</summary>
public sealed class PackagedClientTests
{
    private const int LoginX = 1010;

    private static readonly TimeSpan QuitTime = TimeSpan.FromSeconds(30);

    /// <summary>A first start, at 1280 x 720. The points are where the windowless tour draws the same things.</summary>
    private static WindowStep[] FirstStart =>
    [
        new("logo", JustLook, Is(911, 240, 216, 80, 60), Is(640, 600, 68, 84, 136)),
        // The loading screen's bar under the dialog, empty until the player consents.
        new("download", JustLook,
            Is(700, 425, 208, 87, 66), Is(537, 425, 58, 67, 107), Is(640, 252, 224, 181, 96), Is(640, 662, 10, 13, 31)),
        new("confirm", Click(742, 425), IsNot(700, 425, 208, 87, 66)),
        .. Login,
        new("name", screen =>
        {
            screen.Click(LoginX, 457);
            screen.Type("Lin");
        }, Is(857, 456, 244, 234, 210)),
        // At three quarters of the size, the same picture is drawn smaller, and the pointer still hits what it shows.
        new("smaller", screen => screen.ResizeWindows(960, 540), Is(757, 409, 206, 80, 60), Is(1100, 600, 0, 0, 0)),
        // The button dims while the account service and the login server answer, and the form goes when they have.
        new("guest-login", Click(757, 409), IsNot(675, 409, 206, 80, 60)),
        // The map, at 960 x 540: the skill button's bolt, the settings button and the joystick's pad.
        new("map", JustLook, Is(862, 440, 255, 238, 198), Is(740, 470, 27, 35, 71), Is(100, 412, 96, 152, 142)),
        // The bag's sort and close buttons.
        new("bag", Click(740, 490), Is(760, 482, 195, 70, 53), Is(862, 48, 224, 95, 71)),
    ];

    /// <summary>The downloads are kept, so no dialog asks for them.</summary>
    private static WindowStep[] SecondStart => [new("logo", JustLook, Is(911, 240, 216, 80, 60)), .. Login];

    /// <summary>The scripts have started and shown the server list, each server with the colour of its status.</summary>
    private static WindowStep[] Login =>
    [
        new("login", JustLook,
            Is(LoginX, 546, 206, 80, 60), Is(LoginX, 140, 217, 176, 96), Is(868, 219, 79, 184, 153), Is(868, 283, 240, 158, 77)),
    ];

    [Fact]
    public void A_packed_client_downloads_on_confirm_and_reaches_the_map_by_real_clicks_and_a_second_start_downloads_no_bundle()
    {
        using var sample = new PackagedSample();
        using var screen = new VirtualScreen();
        // As on a desktop with a session bus, another program has a window on the screen first; the walk leaves it alone.
        using var foreign = new ForeignWindow(screen);
        var pictures = Repository.PathOf($"artifacts/window/{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}");

        Play(sample, screen, FirstStart, Path.Combine(pictures, "first"));
        var firstStart = sample.SiteRequests;
        var secondOutput = Play(sample, screen, SecondStart, Path.Combine(pictures, "second"));
        var secondStart = sample.SiteRequests[firstStart.Length..];
        File.WriteAllLines(Path.Combine(pictures, "site.log"), sample.SiteRequests);
        Assert.Equal((0, 0), (foreign.Read().CloseRequests, foreign.Resizes));

        // The documents, with the manifest among them, are asked for again; the bundles are not.
        var documents = firstStart.Select(PathOf).Where(path => !path.EndsWith(Bundle.Extension)).ToArray();
        Assert.Contains("/patch/Official/Android/Android", documents);
        Assert.True(documents.Length < firstStart.Length);
        // A document and its signed list are fetched at once, so that the two may come in either order.
        Assert.Equal(documents.Order(), secondStart.Select(PathOf).Order());
        // Neither the second start nor the quit hooks that closing its window ran logged an error.
        Assert.DoesNotContain(secondOutput, line => line.StartsWith("[error]"));

        static string PathOf(string request) => request.Split('?')[0];
    }

    /// <summary>Walks the steps, then closes the window as its close button does, which quits the game. Gives what it printed.</summary>
    private static string[] Play(PackagedSample sample, VirtualScreen screen, WindowStep[] steps, string pictures)
    {
        using var client = sample.StartClient(screen);
        try
        {
            WindowWalk.Go(screen, client, steps, pictures);
            Assert.Equal(1, screen.CloseWindows());
            Assert.Equal(0, client.WaitForExit(QuitTime));
            return client.Output;
        }
        finally
        {
            File.WriteAllLines(Path.Combine(pictures, "client.log"), client.Output);
        }
    }
}
