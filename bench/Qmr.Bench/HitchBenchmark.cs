using System.Diagnostics;
using System.Globalization;
using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>
/// The longest frame of the client's own work, outside the draw device, on a new player's way onto the sample's map and at
/// the first opening of each form there: what a player feels as a hitch.
/// </summary>
public sealed class HitchBenchmark : Benchmark
{
    /// <summary>Makes this program the process that plays the tour.</summary>
    public const string ChildVerb = "--hitches";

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

    /// <summary>
    /// The tour is played in a process of its own: what the groups before this one compiled and loaded would otherwise be done
    /// already, and a player's first opening of a form comes in a process that has done nothing else.
    /// </summary>
    public override IEnumerable<Figure> Run()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(HitchBenchmark).Assembly.Location, ChildVerb]) { RedirectStandardOutput = true };
        using var child = Process.Start(start)!;
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
            lines.Add(line);
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The process that plays the tour for the hitches ended with {child.ExitCode}.");

        foreach (var line in lines)
        {
            var (milliseconds, what) = line.Split('\t') is [var number, var text]
                ? (double.Parse(number, CultureInfo.InvariantCulture), text)
                : throw new InvalidOperationException($"The process that plays the tour for the hitches wrote \"{line}\".");
            yield return Figure.AtMost($"{what}: the longest frame of own work", milliseconds / FrameMilliseconds, 2, "frames", $"{milliseconds:0.#} ms");
        }
    }

    /// <summary>Plays the tour and writes, for each watched stretch, its longest frame of own work in milliseconds and its name.</summary>
    public static int RunChild()
    {
        using var sample = new SampleOnMap();
        TimedDrawDevice? device = null;
        var longest = new Dictionary<string, double>();
        string? watching = null;
        long deviceTicks = 0;

        void Watch(TourStop stop)
        {
            watching = Watched.GetValueOrDefault(stop.Name);
            if (watching is not null)
                longest.TryAdd(watching, 0);
        }

        void Framed(long start, long end)
        {
            var inDevice = device!.Ticks - deviceTicks;
            deviceTicks = device.Ticks;
            if (watching is not null)
                longest[watching] = Math.Max(longest[watching], Stopwatch.GetElapsedTime(start, end - inDevice).TotalMilliseconds);
        }

        // Heard once, from the first stop on.
        Tour? heard = null;
        using var tour = sample.Enter(
            equip: machine => machine with { DrawDevice = device = new(machine.DrawDevice!) },
            reaching: (tour, stop) =>
            {
                if (heard is null)
                    (heard = tour).Framed += Framed;
                Watch(stop);
            });
        foreach (var stop in SampleTour.Stops.Skip(SampleTour.ToTheMap.Length))
        {
            Watch(stop);
            stop.Reach(tour);
        }

        foreach (var (what, milliseconds) in longest)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{milliseconds}\t{what}"));
        return 0;
    }
}
