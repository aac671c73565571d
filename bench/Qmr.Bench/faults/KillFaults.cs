using System.Diagnostics;

namespace Qmr.Bench;

/// <summary>Kills a process that saves at a moment of chance, 100 times over three kinds of work, and starts again after each.</summary>
public sealed class KillFaults : FaultRun
{
    public const string ChildVerb = "--killed-work";
    private const int Kills = 100;
    private const int SavesPerKill = 1000;

    protected override string Subject => "kills";

    /// <summary>The killed process: does one kind of work until it dies.</summary>
    public static int RunChild(string[] args)
    {
        var work = Array.Find(KilledWork.All, work => work.Name == args[1])!;
        work.Work(args[2], int.Parse(args[3]), () => Console.WriteLine("ready"), saved => Console.WriteLine($"saved {saved}"));
        return 0;
    }

    public override IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        foreach (var work in KilledWork.All)
            work.Prepare(Directory.CreateDirectory(folder.PathOf(work.Name)).FullName);

        var (failed, saves, drafts) = (0, 0, 0);
        for (var kill = 0; kill < Kills; kill++)
        {
            var work = KilledWork.All[kill % KilledWork.All.Length];
            var (place, first) = (folder.PathOf(work.Name), kill * SavesPerKill);
            work.BeforeStart(place, Random);
            var draftsBefore = DraftsIn(work.WrittenFolder(place));
            var reported = KillDuring(work, place, first);
            saves += reported + 1 - first ?? 0;
            // A new draft left behind shows that the kill came in the middle of a write.
            drafts += DraftsIn(work.WrittenFolder(place)) > draftsBefore ? 1 : 0;
            if (work.Check(place, first, reported) is { } fault)
            {
                failed++;
                Console.Error.WriteLine($"{work.Name}, kill {kill}, after save {reported}: {fault}");
            }
        }
        foreach (var work in KilledWork.All)
            work.Finish(folder.PathOf(work.Name));
        return
        [
            Figure.AtMost($"kills of {Kills} after which a start failed or a save was lost", failed, 0, ""),
            Figure.Reported("saves reported before the kills", saves, ""),
            Figure.Reported("kills in the middle of a write", drafts, ""),
        ];
    }

    private static int DraftsIn(string folder) => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Count(path => path.EndsWith(".tmp", StringComparison.Ordinal) || path.EndsWith(".part", StringComparison.Ordinal));

    /// <summary>Answers the last save that the process reported before it died.</summary>
    private int? KillDuring(KilledWork work, string folder, int first)
    {
        var program = typeof(KillFaults).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, ChildVerb, work.Name, folder, $"{first}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // The killed process leaves its temporary folders where this run deletes them.
            Environment = { ["TMPDIR"] = Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName },
        };
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        if (child.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException($"The process for {work.Name} did not start: {errors.Result}");

        Thread.Sleep(TimeSpan.FromMilliseconds(Random.NextDouble() * work.LongestLife.TotalMilliseconds));
        child.Kill(entireProcessTree: true);
        int? last = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("saved ", StringComparison.Ordinal))
                last = int.Parse(line["saved ".Length..]);
        }
        child.WaitForExit();
        return last;
    }
}
