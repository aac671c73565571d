using System.Collections.Concurrent;
using System.Diagnostics;

namespace Qmr.Engine;

/// <summary>
/// The way back from other threads and finalizers. Take <see cref="Current"/> on the main thread and hand it on: what is
/// posted after its run has ended is then dropped.
/// </summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _posted = [];

    public static MainThread Current => field ??= new();

    /// <summary>
    /// How long a frame goes on taking what was posted. What is left waits for the next frame, in order: the main thread's
    /// halves of fifty pictures loaded at once would otherwise all come in one frame, which a player sees as a hitch.
    /// </summary>
    public static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(4);

    /// <summary>Runs the action at the start of a later frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs what was posted before the frame began, at least one action, until the frame's share is spent.</summary>
    internal void RunPosted()
    {
        var start = Stopwatch.GetTimestamp();
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
        {
            EngineLog.Guard(action);
            if (Stopwatch.GetElapsedTime(start) >= FrameShare)
                return;
        }
    }
}
