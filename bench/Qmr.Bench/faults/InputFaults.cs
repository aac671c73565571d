namespace Qmr.Bench;

/// <summary>Feeds one kind of outside input, damaged, to the code that reads it. It may refuse it, but not crash, hang or swell.</summary>
public abstract class InputFaults : FaultRun
{
    private const long MostBytes = 300 << 20;
    private static readonly TimeSpan LongestTime = TimeSpan.FromSeconds(20);

    protected abstract int Count { get; }

    public sealed override IEnumerable<Figure> Run()
    {
        using var run = new TestRun();
        SetUp(run);

        byte[] input = [];
        var faults = new HashSet<string>();
        // Nothing can stop a thread that hangs.
        using var watchdog = new Timer(_ => Environment.FailFast($"{Name} hangs on {Keep(input)}"));
        for (var i = 0; i < Count; i++)
        {
            input = Generate();
            watchdog.Change(LongestTime, Timeout.InfiniteTimeSpan);
            if (Try(run, input) is not { } fault)
                continue;
            // Faults that were thrown at one place are of one kind.
            var lines = fault.Split('\n');
            if (faults.Add(Array.Find(lines, line => line.Contains(" at Qmr.")) ?? lines[0]))
                Console.Error.WriteLine($"{Keep(input)}: {fault}");
        }
        return [Figure.AtMost($"kinds of fault in {Count:#,0} inputs", faults.Count, 0, "")];
    }

    protected virtual void SetUp(TestRun run) { }

    protected abstract byte[] Generate();

    /// <summary>Whatever this throws is a fault: it catches the refusals that the reader documents.</summary>
    protected abstract void Feed(TestRun run, byte[] input);

    private string? Try(TestRun run, byte[] input)
    {
        run.Log.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            Feed(run, input);
        }
        catch (Exception exception)
        {
            return exception.ToString();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The frame survives a hook that throws, and leaves the stack in the log.
        return allocated > MostBytes ? $"It allocates too much.\n{allocated >> 20} MB" : run.Errors.Find(error => error.Contains("\n   at "));
    }

    private string Keep(byte[] input)
    {
        var path = Repository.PathOf($"artifacts/faults/{Subject}-{BundleHash.Of(input)}");
        AtomicFile.Write(path, input);
        return path;
    }
}
