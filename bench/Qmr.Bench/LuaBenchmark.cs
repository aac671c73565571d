using System.Diagnostics;
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>The cost of crossing between scripts and host, beside NLua, and what the interpreter's compiler does to it.</summary>
public sealed class LuaBenchmark : Benchmark
{
    private const int Calls = 20_000;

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
        var baseline = BaselineSeconds();
        using var run = new TestRun().WithMain();
        var start = Stopwatch.GetTimestamp();
        run.WithScripts(Script);
        yield return Figure.Reported("the first start of the script host", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");

        (string What, Action Calls, double Target)[] cases =
        [
            ("a script calls a static method", Looping("Static"), 5),
            ("a script calls an instance method", Looping("Instance"), 5),
            ("Util.CallMethod", CallByName, 3),
        ];
        var seconds = Measure.Seconds(9, [.. cases.Select(entry => entry.Calls)]);
        for (var i = 0; i < cases.Length; i++)
        {
            var (ours, theirs) = (seconds[i] / Calls, baseline[i]);
            var times = $"{ours * 1e9:0} ns to {theirs * 1e9:0} ns";
            yield return Figure.AtLeast(cases[i].What, theirs / ours, cases[i].Target, "× NLua", times);
            yield return Figure.AtMost($"{cases[i].What}, allocated", Measure.BytesPerCall(cases[i].Calls, 5) / Calls, 0, "bytes");
        }

        GameProcMgr.Instance!.SwitchProc(EProcID.ProcessInMap, imm: true);
        var process = GameProcMgr.Instance.curProc!;
        yield return Figure.AtMost("per-frame forward, allocated", Measure.BytesPerCall(() => process.Update(0.02f)), 0, "bytes");
        yield return Figure.AtMost("growth over a million dropped objects", GrowthOverAMillionObjects() / 1e6, 1, "MB");

        foreach (var work in (string[])["Pure", "Static", "Vectors"])
        {
            run.Lua("jit.flush() jit.off()");
            var interpreted = Measure.Seconds(9, Looping(work))[0] / Calls;
            run.Lua("jit.on()");
            var compiled = Measure.Seconds(9, Looping(work))[0] / Calls;
            yield return Figure.Reported($"Bench.{work}, JIT on", compiled * 1e9, "ns a round", $"{interpreted * 1e9:0} ns with it off");
        }
    }

    private static Action Looping(string function) => () => Util.CallMethod("Bench", function, Calls);

    private static void CallByName()
    {
        for (var i = 0; i < Calls; i++)
            Util.CallMethod("Bench", "Step", i, 0.5);
    }

    // Lua's collector is left to its own pace, as in a game.
    private static double GrowthOverAMillionObjects()
    {
        static long Held() => GC.GetTotalMemory(forceFullCollection: true) + Main.LuaMgr!.State.HeapSize;

        Util.CallMethod("Bench", "Drop", 100_000);
        var before = Held();
        Util.CallMethod("Bench", "Drop", 1_000_000);
        return Held() - before;
    }

    private static double[] BaselineSeconds()
    {
        var program = Repository.PathOf("artifacts/bin/Qmr.Bench.NLua/release/Qmr.Bench.NLua.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [program]) { RedirectStandardOutput = true })!;
        return [.. process.StandardOutput.ReadToEnd().Split(' ').Select(double.Parse)];
    }

    [Export]
    public sealed class Adder
    {
        public static double Add(int left, double right) => left + right;

        public double Plus(int left, double right) => left + right;
    }
}
