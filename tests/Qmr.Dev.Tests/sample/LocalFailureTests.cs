/*
 * Starts the packed sample with one thing broken and reads the loading screen's error dialog,
 * which has a text for the kind of fault and a line for its cause. Faults of the machine get their
 * own text and name the folder or file, while network faults keep the game's text and leave that
 * line empty. Each test spoils the disk, path or site before it launches, since the launch itself
 * must meet the fault. The last test checks the mapping from exceptions to faults without
 * launching.
 */
using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>Launches that fail on the player's machine, and not on the network.</summary>
public sealed class LocalFailureTests : IDisposable
{
    private const int ErrorContent = 24;

    private readonly TestGame _game = TestGame.CopyOfSample().Pack();

    public void Dispose() => _game.Dispose();

    [SmallDiskFact]
    public void The_error_dialog_names_a_full_disk_or_a_folder_that_cannot_be_written_under_its_own_texts_before_any_download_is_offered()
    {
        (Action<SmallDisk> Spoil, bool ReadOnly, LaunchFault Fault)[] cases =
        [
            (disk => disk.Fill(), false, LaunchFault.NoSpace),
            (_ => { }, true, LaunchFault.CannotWrite),
        ];
        foreach (var (spoil, readOnly, fault) in cases)
        {
            // The disk takes the place of the player's folder, so it must be spoiled before the
            // launch. The run is declared after it and is therefore disposed first, while the disk
            // is still there.
            using var disk = new SmallDisk(_game.PersistentFolder, readOnly: readOnly);
            spoil(disk);
            using var run = Launch(offersDownload: false);

            var screen = WndForm_LoadingScreen.Instance!;
            Assert.Equal(LaunchFaults.LineOf(fault), screen._CheckContent!.Value);
            Assert.DoesNotContain("網路", screen._CheckContent!.Value);
            Assert.Equal(disk.Root, screen._CheckCause!.Value);
        }
    }

    [Fact]
    public void A_file_where_the_players_folder_goes_is_named_and_the_pack_numbers_that_cannot_be_kept_are_logged_once()
    {
        // As when XDG_DATA_HOME names a file.
        var file = _game.Folder.Write("data-home", "a file");
        // The player's folder would lie beneath a plain file, so it cannot be created. The dialog
        // must name that file and not the path below it.
        using var run = TestGame.StartPackage(_game.Folders.Data, Path.Combine(file, "Player"), new() { Draws = true });
        run.LoadFirstScene();

        Assert.Equal(LaunchEnd.ErrorDialog, run.StepLaunch());
        var screen = WndForm_LoadingScreen.Instance!;
        Assert.Equal((LaunchFaults.LineOf(LaunchFault.NotAFolder), file), (screen._CheckContent!.Value, screen._CheckCause!.Value));
        Assert.Single(run.Errors, error => error.Contains(AcceptedPacks.FileName));
    }

    [Fact]
    public void A_failure_of_the_network_keeps_the_game_s_text_and_adds_no_line()
    {
        // The stalled download fails only when this limit runs out, so a short one keeps the test
        // quick.
        WebRequest.StallLimit = TimeSpan.FromSeconds(0.3);
        _game.Site.Spoil("fx.pkb", SiteFault.Stalled);
        using var run = Launch();

        Assert.Equal(ResMgr.Instance.GetBasicUIText(ErrorContent), WndForm_LoadingScreen.Instance!._CheckContent!.Value);
        Assert.Equal("", WndForm_LoadingScreen.Instance!._CheckCause!.Value);
    }

    [Fact]
    public void Only_a_fault_of_this_machine_is_local_and_a_long_folder_is_shortened_in_the_middle()
    {
        // The folder is 9 + 30 × 7 + 2 = 221 characters long. Its detail keeps 45 from each end
        // around an ellipsis, 91 in all.
        var folder = "/home/玩家/" + string.Concat(Enumerable.Repeat("長長的資料夾/", 30)) + "末尾";
        using var run = new TestRun(new() { PersistentFolder = folder });
        Assert.Equal($"{folder[..45]}…{folder[^45..]}", LaunchFaults.DetailOf(LaunchFault.NoSpace));
        Assert.Null(LaunchFaults.DetailOf(LaunchFault.MissingFile));

        (Exception Failure, LaunchFault Fault)[] cases =
        [
            (new IOException("No space left on device", 28), LaunchFault.NoSpace),
            (new HttpRequestException("", new IOException("Read-only file system", 30)), LaunchFault.CannotWrite),
            (new UnauthorizedAccessException(), LaunchFault.CannotWrite),
            (new PathTooLongException(), LaunchFault.PathTooLong),
            (new HttpRequestException("", new IOException("Unable to read data from the transport connection")), LaunchFault.Network),
            (new FileNotFoundException(), LaunchFault.Network),
            (new HttpRequestException("", new System.Security.Authentication.AuthenticationException()), LaunchFault.UntrustedCertificate),
            (new DirectoryNotFoundException(), LaunchFault.Network),
            (new InvalidDataException(), LaunchFault.NotSigned),
        ];
        // A full or read-only disk is told by the error number in the IOException, 28 or 30, even
        // when an HttpRequestException wraps it. An IOException without such a number counts as
        // the network, and so do its subclasses for a missing file or directory, but
        // PathTooLongException has a fault of its own.
        Assert.All(cases, entry => Assert.Equal(entry.Fault, LaunchFaults.Of(entry.Failure)));
    }

    /// <summary>Steps to the error dialog, past the download dialog, which is offered or not.</summary>
    private TestRun Launch(bool offersDownload = true)
    {
        var run = _game.Start(new() { Draws = true });
        run.LoadFirstScene();
        var end = run.StepLaunch();
        // Checks both ways: the download dialog must appear when expected and must not when the
        // fault should come before it. The caller disposes the run that is returned.
        Assert.Equal(offersDownload, end == LaunchEnd.DownloadDialog);
        if (end == LaunchEnd.DownloadDialog)
            end = run.Answer(Action_Type.Confirm);
        Assert.Equal(LaunchEnd.ErrorDialog, end);
        return run;
    }
}
