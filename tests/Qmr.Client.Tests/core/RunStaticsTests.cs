namespace Qmr.Client.Tests;

public sealed class RunStaticsTests
{
    [Fact]
    public void A_run_leaves_the_statics_as_the_next_one_begins_with()
    {
        // The first run also fills what the process keeps for good, such as the catalogue of classes.
        Run();
        var first = RunStatics.Describe();
        Run();
        var second = RunStatics.Describe();

        var kept = first.Where(field => second[field.Key] != field.Value).Select(field => $"{field.Key}: {Difference(field.Value, second[field.Key])}");
        Assert.True(!kept.Any(), $"A run left behind what the next began with:\n{string.Join('\n', kept)}");
    }

    private static void Run()
    {
        using (var run = new TestRun().WithMain())
            run.Step(30);
        // A whole launch of a packed game, up to the login.
        using var game = TestGame.CopyOf(TestGame.SmallestGame).Pack(preinstall: true);
        using var launched = game.Launch(out var end);
        Assert.Equal(LaunchEnd.Login, end);
        launched.Step(30);
    }

    /// <summary>Where two descriptions part, with a little of each.</summary>
    private static string Difference(string first, string second)
    {
        var at = first.Zip(second).TakeWhile(pair => pair.First == pair.Second).Count();
        var from = Math.Max(0, at - 60);
        return $"…{first[from..Math.Min(first.Length, at + 60)]}… became …{second[from..Math.Min(second.Length, at + 60)]}…";
    }
}
