/*
 * Starts the packaged client in a real window on a virtual screen while one file on its web server
 * is spoiled, and watches the screen's pixels, the log and the exit code. FailingSample packs the
 * game once and is shared by every case. Each case therefore spoils the site before the client
 * starts, and Dispose mends it afterwards so that the next case meets only its own fault.
 */
using static Qmr.Testing.Probe;
using static Qmr.Testing.WindowStep;

namespace Qmr.Dev.Tests;

/// <summary>The sample packed for players, behind a web server of ours that fails on purpose.</summary>
public sealed class FailingSample : IDisposable
{
    public FailingSample()
    {
        Packer.Pack(Game.Project, Game.Folders, Game.Hosted.Options with { IsForPlayers = true }, TextWriter.Null);
    }

    public TestGame Game { get; } = TestGame.Sample();

    public string Program => Path.Combine(Game.Folders.Package, "Qmr");

    public void Dispose() => Game.Dispose();
}

/// <summary>Every failure of a start in the packaged client's real window: it shows the error dialog, waits, logs, and quits with 2.</summary>
public sealed class FailedStartTests(FailingSample sample) : IClassFixture<FailingSample>, IDisposable
{
    /// <summary>Longer than the client once waited before it closed by itself.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    private static readonly TimeSpan QuitTime = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each case gets a new data folder through XDG_DATA_HOME, so the client finds nothing from an
    /// earlier start.
    /// </summary>
    private readonly TemporaryFolder _player = new();

    public void Dispose()
    {
        sample.Game.Site.MendAll();
        _player.Dispose();
    }

    [Theory]
    [InlineData("PatchHostList.xml", SiteFault.ServerError, "==== Error, LoadPatchList Error ====")]
    [InlineData("AppVersion.xml", SiteFault.NotFound, "==== Error, LoadAppVersion Error ====")]
    [InlineData("Android/Android", SiteFault.ServerError, "==== Error, LoadMainManifest Error ====")]
    [InlineData("Android/Android", SiteFault.Altered, "The bundle manifest cannot be used: ")]
    [InlineData("DefineVersion.xml", SiteFault.Malformed, "==== Error, LoadVersionState Error ====")]
    [InlineData("ServerList.xml", SiteFault.ServerError, "==== Error, LoadServerListState Error ====")]
    [InlineData("FileSize.txt", SiteFault.Truncated, "==== Error, LoadBundleSizeState Error ====")]
    [InlineData("fx.pkb", SiteFault.ServerError, "==== Error, FX ")]
    [InlineData("Official/SignedDocuments.txt", SiteFault.Layered, "it is encoded 16000 times over")]
    public void A_failed_start_shows_the_error_dialog_until_the_player_answers_and_then_exits_with_2(
        string ending, SiteFault fault, string logged)
    {
        // The file is picked by the end of its path. This must come before the start, as the
        // client fetches the documents while it launches.
        sample.Game.Site.Spoil(ending, fault);
        using var screen = new VirtualScreen();
        using var client = screen.Start(sample.Program, [], new Dictionary<string, string> { ["XDG_DATA_HOME"] = _player.Root });
        var pictures = Repository.PathOf($"artifacts/window/failed-start/{ending.Replace('/', '-')}-{fault}");
        try
        {
            // A bundle is fetched only after the player agrees to the download, so that case goes
            // through two more steps. The other files fail before the question is asked.
            WindowWalk.Go(screen, client, ending.EndsWith(Bundle.Extension) ? [Download, Confirm, ErrorDialog] : [ErrorDialog], pictures);
            client.WaitForLine(logged, QuitTime);
            // Null means that the client is still running after the wait. The next line checks
            // that the dialog is still on the screen too, so it neither quits nor moves on
            // unanswered.
            Assert.Null(client.WaitForExit(Patience));
            Assert.True(Array.TrueForAll(ErrorDialog.Shows, screen.Capture().Shows));

            // This is the dialog's button. Only the click may end the client, and the exit code
            // must be 2.
            screen.Click(640, 455);
            Assert.Equal(2, client.WaitForExit(QuitTime));
        }
        finally
        {
            // Written in the finally block so that a failed case leaves its log beside its
            // pictures.
            Directory.CreateDirectory(pictures);
            File.WriteAllLines(Path.Combine(pictures, "client.log"), client.Output);
        }
    }

    private static WindowStep Download => new("download", JustLook, Is(700, 425, 208, 87, 66));

    /// <summary>
    /// The step is done once the pixel that Download waited for has lost its colour, which shows
    /// that the click was taken.
    /// </summary>
    private static WindowStep Confirm => new("confirm", Click(742, 425), IsNot(700, 425, 208, 87, 66));

    /// <summary>The dialog's frame, and its one button in the middle where the download dialog has none.</summary>
    private static WindowStep ErrorDialog => new("error", JustLook, Is(640, 222, 224, 181, 96), Is(600, 455, 206, 80, 60));
}
