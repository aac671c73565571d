using System.Diagnostics;
using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>The memory of the whole client on the sample's map, drawing with OpenGL, and what a minute of play adds to it.</summary>
public sealed class MemoryBenchmark : Benchmark
{
    private static readonly TimeSpan Soak = TimeSpan.FromSeconds(60);

    public override string Name => "memory";

    public override IEnumerable<Figure> Run()
    {
        using var sample = new SampleOnMap();
        using var tour = sample.Enter();
        tour.StepSeconds(5);
        var (resident, live) = Settled(tour);
        yield return Figure.Reported("resident on the sample's map, the benchmark's own process and all", resident, "MB");
        yield return Figure.Reported("of it live in the managed heap", live, "MB");

        // Each round opens and closes the bag and the settings, turns the bag's pages and walks.
        var start = Stopwatch.GetTimestamp();
        var rounds = 0;
        while (Stopwatch.GetElapsedTime(start) < Soak)
        {
            foreach (var stop in SampleTour.BagStops)
                stop.Reach(tour);
            tour.StepSeconds(1);
            rounds++;
        }
        var minutes = Stopwatch.GetElapsedTime(start).TotalMinutes;
        var (residentAfter, liveAfter) = Settled(tour);
        yield return Figure.AtMost(
            $"growth of the resident set over {rounds} rounds of the bag and the settings", (residentAfter - resident) / minutes, 2, "MB a minute",
            $"{resident:0} MB to {residentAfter:0} MB");
        yield return Figure.AtMost(
            "growth of the live managed heap meanwhile", (liveAfter - live) / minutes, 0.5, "MB a minute", $"{live:0.#} MB to {liveAfter:0.#} MB");
    }

    /// <summary>After a full collection and the finalizers that it runs, and the frames in which what they released goes.</summary>
    private static (double Resident, double Live) Settled(Tour tour)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        tour.Step(10);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var live = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / 1e6, live);
    }
}
