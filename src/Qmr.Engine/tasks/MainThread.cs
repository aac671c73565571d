using System.Collections.Concurrent;

namespace Qmr.Engine;

/// <summary>
/// The way back from other threads and finalizers. Take <see cref="Current"/> on the main thread and hand it on: what is
/// posted after its run has ended is then dropped.
/// </summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _posted = [];

    public static MainThread Current => field ??= new();

    /// <summary>Runs the action at the start of a later frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    internal void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            EngineLog.Guard(action);
    }
}
