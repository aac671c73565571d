/*
 * Checks when frame tasks, posted work and background operations run and how they end. Tasks
 * belong to _owner and move on only as the test steps the run, so times can be stated exactly.
 * Waiting yields one wait and counts its clean-up in a finally block, which shows whether a
 * stopped task was properly disposed.
 */
namespace Qmr.Engine.Tests;

public sealed class FrameTaskTests : IDisposable
{
    private readonly TestRun _run = new();
    /// <summary>
    /// Any component can own tasks, and the transform is already there. Field initialisers run in
    /// textual order, so _run exists before this object is made.
    /// </summary>
    private readonly Component _owner = new SceneObject("owner").Transform;
    private int _cleanUps;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Seconds_are_scaled_and_real_seconds_are_not()
    {
        Clock.TimeScale = 0.5f;
        var (scaled, real) = (_owner.StartTask(Waiting(Wait.Seconds(1))), _owner.StartTask(Waiting(Wait.RealSeconds(1))));
        var follower = _owner.StartTask(Waiting(Wait.For(scaled)));

        // At half speed, 1.1 real seconds are 0.55 scaled ones, so just the real wait is over. One
        // more second makes 1.05 scaled, which ends the scaled task and its follower.
        _run.StepSeconds(1.1);
        Assert.Equal((true, false, false), (real.IsDone, scaled.IsDone, follower.IsDone));
        _run.StepSeconds(1);
        Assert.True(follower.IsDone);
    }

    [Fact]
    public void A_task_stops_alone_or_with_its_object_and_cleans_up()
    {
        var (first, second) = (_owner.StartTask(Waiting(Wait.Seconds(9))), _owner.StartTask(Waiting(Wait.Seconds(9))));
        // Stopping disposes the iterator at once, without waiting for a frame. Its finally block
        // runs because StartTask has already carried it into the try.
        first.Stop();
        Assert.Equal((1, false), (_cleanUps, second.IsDone));

        _owner.SceneObject.Active = false;
        Assert.Equal((2, true), (_cleanUps, second.IsDone));
    }

    [Fact]
    public void A_task_may_destroy_its_own_object()
    {
        var steps = 0;
        _owner.StartTask(Steps());
        _run.Step(3);
        // Three frames pass but the body resumes once: the endless loop is not entered again after
        // it has destroyed its owner.
        Assert.Equal(1, steps);
        Assert.Empty(_run.Errors);

        IEnumerator<Wait> Steps()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                steps++;
                _owner.SceneObject.DestroyNow();
            }
        }
    }

    [Fact]
    public void A_frame_takes_its_share_of_posted_work_and_leaves_the_rest_in_order()
    {
        var ran = new List<string>();
        void Slow(string name) => MainThread.Current.Post(() =>
        {
            ran.Add(name);
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            // Spins until the frame's share is used up, so one such action fills a frame.
            while (System.Diagnostics.Stopwatch.GetElapsedTime(start) <= MainThread.FrameShare) { }
        });
        Slow("a");
        Slow("b");
        MainThread.Current.Post(() => ran.Add("c"));

        _run.Step();
        Assert.Equal(["a"], ran);
        _run.Step();
        // "c" is quick but still waits a frame, since "b" has used up this one and posted work
        // keeps its order.
        Assert.Equal(["a", "b"], ran);
        _run.Step();
        Assert.Equal(["a", "b", "c"], ran);
    }

    [Fact]
    public void Background_work_is_seen_only_within_a_frame_and_keeps_its_error()
    {
        using var worked = new ManualResetEventSlim();
        var operation = Operation<int>.InBackground(() =>
        {
            worked.Set();
            throw new IOException("disk");
        });
        // The work has begun and may even have failed by now, yet IsDone stays false until a frame
        // delivers the result.
        worked.Wait();
        Assert.False(operation.IsDone);

        _run.StepUntil(() => operation.IsDone);
        Assert.IsType<IOException>(operation.Error);
    }

    private IEnumerator<Wait> Waiting(Wait wait)
    {
        try
        {
            yield return wait;
        }
        finally
        {
            _cleanUps++;
        }
    }
}
