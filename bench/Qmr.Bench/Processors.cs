using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Qmr.Bench;

/// <summary>
/// Keeps the two sides of a ratio that run in two processes on one processor, so that a neighbour's load on it, or on the core
/// it shares, weighs on both alike, and reads a thread's own processor time. Linux only; elsewhere it does nothing.
/// </summary>
public static partial class Processors
{
    private const int MaskWords = 16, ThreadClock = 3;

    private static readonly ulong[]? Everywhere = AffinityOf(0);

    /// <summary>Lets the scheduler place the calling thread, then keeps it, and the given process's main thread, where it landed.</summary>
    public static void PinHereWith(int processId)
    {
        if (Everywhere is null)
            return;
        Release();
        Thread.Yield();
        var mask = new ulong[MaskWords];
        var processor = sched_getcpu();
        mask[processor / 64] = 1UL << (processor % 64);
        _ = sched_setaffinity(0, MaskWords * sizeof(ulong), mask);
        _ = sched_setaffinity(processId, MaskWords * sizeof(ulong), mask);
    }

    /// <summary>Lets the calling thread run on any processor again.</summary>
    public static void Release()
    {
        if (Everywhere is not null)
            _ = sched_setaffinity(0, MaskWords * sizeof(ulong), Everywhere);
    }

    /// <summary>
    /// The processor time that the calling thread has had, in seconds: on a loaded machine, the time it waited for a
    /// processor is left out, and only what the work itself took counts. Elsewhere than Linux, the wall clock's time.
    /// </summary>
    public static double ThreadSeconds()
    {
        if (Everywhere is null || clock_gettime(ThreadClock, out var time) != 0)
            return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    private static ulong[]? AffinityOf(int thread)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var mask = new ulong[MaskWords];
        return sched_getaffinity(thread, MaskWords * sizeof(ulong), mask) == 0 ? mask : null;
    }

    [LibraryImport("libc")]
    private static partial int sched_getcpu();

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [LibraryImport("libc")]
    private static partial int sched_getaffinity(int thread, nint size, [Out] ulong[] mask);

    [LibraryImport("libc")]
    private static partial int sched_setaffinity(int thread, nint size, ulong[] mask);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
