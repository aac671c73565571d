using System.Diagnostics;

namespace Qmr.Bench;

/// <summary>Times and allocations, measured so that ratios within one run can be trusted.</summary>
public static class Measure
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromMilliseconds(400);

    /// <summary>The best time of each action, in seconds. They take turns, so a busy spell of the machine hits all alike.</summary>
    public static double[] Seconds(int rounds, params Action[] actions)
    {
        foreach (var action in actions)
            Warm(action);

        var best = actions.Select(_ => double.MaxValue).ToArray();
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < actions.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                actions[i]();
                best[i] = Math.Min(best[i], Stopwatch.GetElapsedTime(start).TotalSeconds);
            }
        }
        return best;
    }

    /// <summary>The managed bytes that one call allocates on this thread once it is warm.</summary>
    public static double BytesPerCall(Action action, int calls = 200)
    {
        Warm(action);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    private static void Warm(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        do
            action();
        while (Stopwatch.GetElapsedTime(start) < WarmUp);
    }
}
