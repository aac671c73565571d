using System.Diagnostics;

namespace Qmr.Engine.Tests;

public sealed class WindowlessHostTests
{
    [Fact]
    public void Stepping_until_other_threads_are_done_runs_game_time_no_faster_than_true_time()
    {
        using var run = new TestRun();
        var started = Stopwatch.GetTimestamp();
        var done = Task.Delay(300);
        var before = run.Clock.Elapsed;

        run.StepUntil(() => done.IsCompleted);

        // A step may begin a little before the true time has caught up with it.
        Assert.InRange(run.Clock.Elapsed - before, 0, Stopwatch.GetElapsedTime(started).TotalSeconds + 2 * WindowlessHost.FrameSeconds);
    }
}
