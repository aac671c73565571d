// The baseline of the "lua" benchmark. It has a process of its own, since two Lua libraries in one process crash it, and it
// stays up while the benchmark runs, so that its samples and the host's take turns in the same stretch of time. It warms up
// and writes "ready"; then for each line naming a function (Static, Instance or Step) it times one sample of 20,000 calls
// and writes the seconds of processor time that one call took. It ends when its input does.
using System.Globalization;
using NLua;
using Qmr.Bench;

const int Calls = 20_000;

using var lua = new Lua();
lua.RegisterFunction("Add", typeof(Adder).GetMethod(nameof(Adder.Add)));
lua["adder"] = new Adder();
lua.DoString("""
    Bench = { Step = function(number, time) end }
    function Bench.Static(calls) for i = 1, calls do Add(i, 0.5) end end
    function Bench.Instance(calls) for i = 1, calls do adder:Plus(i, 0.5) end end
    """);

var samples = new Dictionary<string, Action>
{
    ["Static"] = () => CallByName("Bench.Static", Calls),
    ["Instance"] = () => CallByName("Bench.Instance", Calls),
    ["Step"] = () =>
    {
        for (var i = 0; i < Calls; i++)
            CallByName("Bench.Step", i, 0.5);
    },
};
foreach (var sample in samples.Values)
    Measure.Warm(sample);
Console.WriteLine("ready");

while (Console.ReadLine() is { } name)
{
    if (!samples.TryGetValue(name, out var sample))
    {
        Console.Error.WriteLine($"No function {name}: ask for one of {string.Join(", ", samples.Keys)}.");
        return 1;
    }
    Console.WriteLine((Measure.Processor(sample) / Calls).ToString("R", CultureInfo.InvariantCulture));
}
return 0;

void CallByName(string path, params object[] values)
{
    using var function = lua.GetFunction(path);
    function.Call(values);
}

public sealed class Adder
{
    public static double Add(int left, double right) => left + right;

    public double Plus(int left, double right) => left + right;
}
