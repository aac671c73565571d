/*
 * Runs the tour command on a copy of the smallest game and reads its exit code, its log and its
 * pictures. One test follows a launch that reaches the first form, the other a launch whose
 * Main.lua raises an error.
 */
namespace Qmr.Dev.Tests;

/// <summary>The tour of a game other than the sample: from a first launch until its first form.</summary>
public sealed class TourVerbTests
{
    [Fact]
    public void A_game_of_ones_own_tours_to_its_first_form_with_a_picture_of_each_screen()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        var pictures = game.Folder.PathOf("Pictures");
        var log = new StringWriter();

        Assert.Equal(0, CommandLine.Run(["tour", "--project", game.Project.Root, "--out", pictures], log, log));

        // The numbers at the front of the names put the sorted pictures in the order of the tour,
        // so the first and the last show where it began and ended.
        var names = Directory.GetFiles(pictures).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal("01-ConfigStep.png", names[0]);
        Assert.EndsWith("-WndForm_Hello.png", names[^1]);
        Assert.Contains("Saw the first form, WndForm_Hello", log.ToString());
    }

    [Fact]
    public void A_launch_that_ends_names_its_step_its_text_and_the_last_error()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        // Only the client's own start fails, which the pack's rehearsal cannot see.
        game.WriteScript("Main.lua", "function Main() if BaseProcLua.HasEntryObject then error('no way in') end end");
        var log = new StringWriter();

        Assert.Equal(1, CommandLine.Run(["tour", "--project", game.Project.Root, "--out", game.Folder.PathOf("Pictures")], log, log));

        // Single also fails when the ending is reported twice. The script above has one line,
        // hence the 1 in the error's position.
        var failure = log.ToString().Split('\n').Single(line => line.StartsWith("The launch ended"));
        Assert.StartsWith("The launch ended in its closing dialog. The launch stood at DownLoadStep/WaitCloseCheck with the loading text", failure);
        Assert.Contains("Main.lua:1: no way in", failure);
    }
}
