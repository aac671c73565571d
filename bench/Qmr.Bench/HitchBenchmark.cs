using System.Diagnostics;
using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>
/// The longest frame of the client's own work, outside the draw device, on a new player's way onto the sample's map and at
/// the first opening of each form there: what a player feels as a hitch.
/// </summary>
public sealed class HitchBenchmark : Benchmark
{
    private const double FrameMilliseconds = 1000 / 60.0;

    /// <summary>The stops that enter the map, and those that open a form for the first time, with what the table calls them.</summary>
    private static readonly Dictionary<string, string> Watched = new()
    {
        ["entering"] = "entering the map, from the login's click",
        ["map"] = "entering the map, from the login's click",
        ["npc"] = "opening the talk the first time",
        ["skill"] = "casting the first skill",
        ["bag"] = "opening the bag the first time",
        ["settings"] = "opening the settings the first time",
    };

    public override string Name => "hitches";

    public override IEnumerable<Figure> Run()
    {
        using var sample = new SampleOnMap();
        TimedDrawDevice? device = null;
        var longest = new Dictionary<string, double>();
        string? watching = null;
        long deviceTicks = 0;

        void Watch(Tour tour, TourStop stop)
        {
            watching = Watched.GetValueOrDefault(stop.Name);
            if (watching is not null)
                longest.TryAdd(watching, 0);
        }

        using var tour = sample.Enter(
            equip: machine => machine with { DrawDevice = device = new(machine.DrawDevice!) },
            reaching: (tour, stop) =>
            {
                if (longest.Count == 0)
                {
                    tour.Framed += (start, end) =>
                    {
                        var inDevice = device!.Ticks - deviceTicks;
                        deviceTicks = device.Ticks;
                        if (watching is not null)
                            longest[watching] = Math.Max(longest[watching], Stopwatch.GetElapsedTime(start, end - inDevice).TotalMilliseconds);
                    };
                }
                Watch(tour, stop);
            });
        foreach (var stop in SampleTour.Stops.Skip(SampleTour.ToTheMap.Length))
        {
            Watch(tour, stop);
            stop.Reach(tour);
        }
        watching = null;

        foreach (var (what, milliseconds) in longest)
            yield return Figure.AtMost($"{what}: the longest frame of own work", milliseconds / FrameMilliseconds, 2, "frames", $"{milliseconds:0.#} ms");
    }
}
