using System.Diagnostics;

namespace Qmr.Bench;

/// <summary>Times and allocations, measured so that ratios within one run can be trusted.</summary>
public static class Measure
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromMilliseconds(400);

    /// <summary>
    /// The ratio of two actions' times, over the rounds of <see cref="Rounds.Take"/>. In a round the two take turns for
    /// <paramref name="samples"/> calls each, and each side counts its best call, which a busy spell of the machine cannot shorten.
    /// The time is the thread's own processor time, unless the work is done on other threads as well (<paramref name="wallClock"/>).
    /// </summary>
    public static Rounds Ratio(Action over, Action under, Target? target = null, int samples = 3, bool wallClock = false)
    {
        Warm(over);
        Warm(under);
        Func<Action, double> time = wallClock ? Time : Processor;
        return Ratio(() => time(over), () => time(under), target, samples);
    }

    /// <summary>The same, for sides that time themselves: each call gives the seconds of one sample, and warms nothing.</summary>
    public static Rounds Ratio(Func<double> over, Func<double> under, Target? target = null, int samples = 3) =>
        Rounds.Take(
            () =>
            {
                var (best, bestUnder) = (double.MaxValue, double.MaxValue);
                for (var sample = 0; sample < samples; sample++)
                    (best, bestUnder) = (Math.Min(best, over()), Math.Min(bestUnder, under()));
                return (best, bestUnder);
            },
            target);

    /// <summary>The median time of one call, in seconds, over many calls after a warm-up: what a frame usually takes.</summary>
    public static double MedianSeconds(int calls, Action action)
    {
        Warm(action);
        var times = new double[calls];
        for (var i = 0; i < calls; i++)
            times[i] = Time(action);
        Array.Sort(times);
        return calls % 2 == 1 ? times[calls / 2] : (times[calls / 2 - 1] + times[calls / 2]) / 2;
    }

    /// <summary>The best time of each action, in seconds. They take turns, so a busy spell of the machine hits all alike.</summary>
    public static double[] Seconds(int rounds, params Action[] actions)
    {
        foreach (var action in actions)
            Warm(action);

        var best = actions.Select(_ => double.MaxValue).ToArray();
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < actions.Length; i++)
                best[i] = Math.Min(best[i], Time(actions[i]));
        }
        return best;
    }

    /// <summary>The best of a few calls, in seconds of the thread's processor time, without a warm-up.</summary>
    public static double Best(int calls, Action action) => Enumerable.Range(0, calls).Min(_ => Processor(action));

    /// <summary>The processor time that one call takes on this thread, in seconds: the waits for a busy processor are left out.</summary>
    public static double Processor(Action action)
    {
        var start = Processors.ThreadSeconds();
        action();
        return Processors.ThreadSeconds() - start;
    }

    /// <summary>The wall clock's time of one call, in seconds.</summary>
    /// <summary>The wall clock's time of one call, in seconds.</summary>
    /// <summary>Collects what earlier samples left first, so that a side that allocates much pays for its own garbage alone.</summary>
    public static double Collected(Func<double> sample)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return sample();
    }

    public static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The managed bytes that one call allocates on this thread once it is warm, counted, not sampled.</summary>
    public static double BytesPerCall(Action action, int calls = 200)
    {
        Warm(action);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    /// <summary>Calls the action for a while, so that the runtime has compiled its hot paths at their final tier.</summary>
    public static void Warm(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        do
            action();
        while (Stopwatch.GetElapsedTime(start) < WarmUp);
    }
}
