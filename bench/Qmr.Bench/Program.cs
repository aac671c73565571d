/*
 * Runs the chosen benchmarks one after another, prints their figures as one table and turns the
 * verdicts into the exit code. The child verbs are tested first and return at once, so that a
 * child process never goes on to choose benchmarks. Progress and problems go to the error stream,
 * which keeps the table clean on standard output.
 */
using Qmr.Bench;

// The benchmarks start this program again for work of their own.
if (args is [EmptyWindow.Verb])
    return EmptyWindow.Show();
if (args is [KillFaults.ChildVerb, ..])
    return KillFaults.RunChild(args);
if (args is [HitchBenchmark.ChildVerb])
    return HitchBenchmark.RunChild();
if (args is [GuestFaults.ChildVerb, ..])
    return GuestFaults.RunChild(args);

if (args is [_, var seedText] && int.TryParse(seedText, out var seed))
    FaultRun.Seed = seed;

// Any concrete subclass of Benchmark in the assembly is found here; it needs a public constructor
// without parameters.
var all = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();
// A name is a prefix, so "s" takes both "scene" and "sprites". Without one, the fault runs are
// left out.
var chosen = args is [var name, ..]
    ? all.FindAll(benchmark => benchmark.Name.StartsWith(name, StringComparison.Ordinal))
    : all.FindAll(benchmark => benchmark is not FaultRun);
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"Usage: ./bench.sh [NAME [SEED]], where NAME begins one of: {string.Join(", ", all.Select(b => b.Name))}");
    return args is ["--help"] ? 0 : 1;
}
if (chosen.Exists(benchmark => benchmark is FaultRun))
    Console.WriteLine($"Seed {FaultRun.Seed}\n");

var rows = new List<(string Name, Figure Figure)>();
foreach (var benchmark in chosen)
{
    Console.Error.WriteLine($"Running {benchmark.Name} ...");
    // AddRange walks the figures to their end, so a lazy Run does its measuring here.
    rows.AddRange(benchmark.Run().Select(figure => (benchmark.Name, figure)));
}

Console.WriteLine("| group | figure | measured | lowest to highest round | baseline | target | |");
Console.WriteLine("|---|---|---|---|---|---|---|");
foreach (var (group, figure) in rows)
{
    var verdict = figure.Verdict switch { Verdict.Met => "met", Verdict.Missed => "MISSED", Verdict.NotMeasured => "not measured", _ => "" };
    var measured = figure.Verdict == Verdict.NotMeasured ? "" : $"{Digits.Of(figure.Value)} {figure.Unit}";
    Console.WriteLine($"| {group} | {figure.What} | {measured} | {figure.Spread} | {figure.Baseline} | {figure.Target} | {verdict} |");
}
foreach (var (group, figure) in rows.Where(row => row.Figure.Verdict == Verdict.NotMeasured))
    Console.Error.WriteLine($"Not measured: {group}, {figure.What}: {figure.Baseline}");
// Only a missed target fails the run; a figure that was not measured does not.
return rows.Exists(row => row.Figure.Verdict == Verdict.Missed) ? 1 : 0;
