// The baseline of the "lua" benchmark. It has a process of its own, since two Lua libraries in one process crash it.
// Prints the seconds that one call takes: of a static method, of an instance method, and of a script function by name.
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

var seconds = Measure.Seconds(9, () => CallByName("Bench.Static", Calls), () => CallByName("Bench.Instance", Calls), () =>
{
    for (var i = 0; i < Calls; i++)
        CallByName("Bench.Step", i, 0.5);
});
Console.WriteLine(string.Join(' ', seconds.Select(time => time / Calls)));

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
