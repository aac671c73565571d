/*
 * Starts the baseline as a real process and checks the timings it answers with, then the
 * BaselineException for an unknown function, a missing program and a broken one.
 */
namespace Qmr.Bench.Tests;

/// <summary>NLua's process as the "lua" benchmark's baseline: it answers while it is up, and says why when it cannot.</summary>
public sealed class NLuaBaselineTests
{
    [Fact]
    public void AnswersEachRoundFromOneProcessAndSaysWhenItFails()
    {
        using var baseline = NLuaBaseline.Start(Repository.PathOf(NLuaBaseline.Program));
        try
        {
            // Static comes again at the end to show that the process still answers after other
            // functions. The range only rules out zero and absurd times.
            Assert.All(["Static", "Instance", "Step", "Static"], function => Assert.InRange(baseline.SecondsPerCall(function), 1e-12, 1));

            // This has to come last, because the unknown function ends the process.
            var error = Assert.Throws<BaselineException>(() => baseline.SecondsPerCall("Missing"));
            Assert.Equal("NLua's process ended with 1: No function Missing: ask for one of Static, Instance, Step.", error.Message);
        }
        finally
        {
            Processors.Release();
        }
    }

    [Fact]
    public void AProgramThatIsMissingOrBrokenIsNamed()
    {
        using var folder = new TemporaryFolder();
        var missing = Assert.Throws<BaselineException>(() => NLuaBaseline.Start(folder.PathOf("Qmr.Bench.NLua.dll")));
        Assert.StartsWith("NLua's program is missing: ", missing.Message);
        Assert.EndsWith("Qmr.Bench.NLua.dll", missing.Message);

        // The file exists, so the failure comes from running it and not from the check for a
        // missing program.
        var broken = folder.Write("Broken.dll", "not a program");
        var failed = Assert.Throws<BaselineException>(() => NLuaBaseline.Start(broken));
        Assert.StartsWith("NLua's process ended with ", failed.Message);
    }
}
