/*
 * Measures calls between Lua scripts and the host: their time beside an NLua process, their
 * allocations, the memory left by dropped objects, and the effect of the JIT. Run loads one script
 * whose Bench functions do the looping, then calls them through Util.CallMethod. The baseline
 * process is started first and sampled in turn with ours; if it fails, its rows read as not
 * measured and the other figures are still taken. Later figures need the script loaded and, for
 * the per-frame forward, the process switched to ProcessInMap.
 */
using System.Diagnostics;
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>The cost of crossing between scripts and host, beside NLua, and what the interpreter's compiler does to it.</summary>
public sealed class LuaBenchmark : Benchmark
{
    /// <summary>
    /// The baseline program also makes 20,000 calls a sample, so both sides spread the cost of
    /// starting a sample equally.
    /// </summary>
    private const int Calls = 20_000;

    /// <summary>
    /// Step is empty, so calling it costs little but the crossing. The last line makes it the map
    /// process's V_Update, which the per-frame figure relies on. Pure calls nothing of the host and
    /// keeps its table within 64 cells.
    /// </summary>
    private const string Script = """
        adder = Adder()
        Bench = { Step = function(number, time) end }
        function Bench.Static(calls) for i = 1, calls do Adder.Add(i, 0.5) end end
        function Bench.Instance(calls) for i = 1, calls do adder:Plus(i, 0.5) end end
        function Bench.Drop(count) for i = 1, count do Adder() end end
        function Bench.Vectors(calls) local sum, step = Vector3.Zero, Vector3.One for i = 1, calls do sum = sum + step * 0.5 end end
        function Bench.Pure(calls)
            local cells = {}
            for i = 1, calls do cells[i % 64 + 1] = math.floor(i / 3) * 2 + (cells[i % 32 + 1] or 0) % 7 end
        end
        Process("ProcessInMap").V_Update = Bench.Step
        """;

    public override string Name => "lua";

    public override IEnumerable<Figure> Run()
    {
        using var baseline = StartBaseline(out var why);
        using var run = new TestRun().WithMain();
        var start = Stopwatch.GetTimestamp();
        run.WithScripts(Script);
        yield return Figure.Reported("the first start of the script host", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");

        (string What, string Function, Action Calls, double Target)[] cases =
        [
            ("a script calls a static method", "Static", Looping("Static"), 5),
            ("a script calls an instance method", "Instance", Looping("Instance"), 5),
            ("Util.CallMethod", "Step", CallByName, 3),
        ];
        foreach (var (what, function, calls, target) in cases)
        {
            // Needed because the ratio in Beside takes sides that time themselves and warms
            // neither; the baseline has warmed itself before it writes "ready".
            Measure.Warm(calls);
            yield return Beside(baseline, why, what, function, calls, Target.AtLeast(target));
            // Five batches of 20,000 calls: BytesPerCall gives the bytes of a batch, and the
            // division those of one call.
            yield return Figure.AtMost($"{what}, allocated", Measure.BytesPerCall(calls, 5) / Calls, 0, "bytes");
        }

        GameProcMgr.Instance!.SwitchProc(EProcID.ProcessInMap, imm: true);
        var process = GameProcMgr.Instance.curProc!;
        yield return Figure.AtMost("per-frame forward, allocated", Measure.BytesPerCall(() => process.Update(0.02f)), 0, "bytes");
        yield return Figure.AtMost("growth over a million dropped objects", GrowthOverAMillionObjects() / 1e6, 1, "MB");

        foreach (var work in (string[])["Pure", "Static", "Vectors"])
        {
            // The flush drops what was compiled for the work before, so that this pass is
            // interpreted throughout.
            run.Lua("jit.flush() jit.off()");
            var interpreted = Measure.Seconds(9, Looping(work))[0] / Calls;
            run.Lua("jit.on()");
            // Seconds warms the action again after the switch, so the compiling falls before the
            // nine timed passes, of which the best counts.
            var compiled = Measure.Seconds(9, Looping(work))[0] / Calls;
            yield return Figure.Reported($"Bench.{work}, JIT on", compiled * 1e9, "ns a round", $"{interpreted * 1e9:0} ns with it off");
        }
    }

    /// <summary>
    /// Crosses from the host once and loops inside Lua, whereas CallByName crosses at each of its
    /// 20,000 rounds.
    /// </summary>
    private static Action Looping(string function) => () => Util.CallMethod("Bench", function, Calls);

    private static void CallByName()
    {
        for (var i = 0; i < Calls; i++)
            Util.CallMethod("Bench", "Step", i, 0.5);
    }

    // Lua's collector is left to its own pace, as in a game.
    private static double GrowthOverAMillionObjects()
    {
        // Adds both heaps, since a dropped object may be held by the runtime, by Lua or by both.
        static long Held() => GC.GetTotalMemory(forceFullCollection: true) + Main.LuaMgr!.State.HeapSize;

        // Lets tables and heaps reach their working size first, so that the difference shows
        // growth and not the first filling.
        Util.CallMethod("Bench", "Drop", 100_000);
        var before = Held();
        Util.CallMethod("Bench", "Drop", 1_000_000);
        return Held() - before;
    }

    /// <summary>
    /// Returns null with the reason in why if the baseline cannot start; an exception of another
    /// type ends the run.
    /// </summary>
    private static NLuaBaseline? StartBaseline(out string why)
    {
        try
        {
            why = "";
            return NLuaBaseline.Start(Repository.PathOf(NLuaBaseline.Program));
        }
        catch (BaselineException error)
        {
            why = error.Message;
            return null;
        }
    }

    /// <summary>NLua's time over ours, in rounds that ask NLua's process for a sample and then take one of ours, in turn.</summary>
    private static Figure Beside(NLuaBaseline? baseline, string why, string what, string function, Action calls, Target target)
    {
        if (baseline is null)
            return Figure.NotMeasured(what, target, why);
        try
        {
            // NLua is the numerator, so higher is better for us: 600 ns against 100 ns gives 6,
            // which meets a target of at least 5.
            var rounds = Measure.Ratio(() => baseline.SecondsPerCall(function), () => Measure.Processor(calls) / Calls, target);
            return Figure.Ratio(what, rounds, "× NLua", $"{rounds.UnderSeconds * 1e9:0} ns to {rounds.OverSeconds * 1e9:0} ns");
        }
        catch (BaselineException error)
        {
            return Figure.NotMeasured(what, target, error.Message);
        }
        finally
        {
            Processors.Release();
        }
    }

    /// <summary>
    /// Its methods do the same sums as those of the baseline's Adder, so the ratio compares the
    /// crossings and not the work.
    /// </summary>
    [Export]
    public sealed class Adder
    {
        public static double Add(int left, double right) => left + right;

        public double Plus(int left, double right) => left + right;
    }
}
