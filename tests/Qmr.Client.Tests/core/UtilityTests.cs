/*
 * Checks small helpers that the rest of the client builds on: coroutines, fixed-size strings,
 * random numbers, the half-rate ticker, the queue of deferred calls and scene singletons. Each
 * test has a run of its own, which provides the log and the scene that some of the helpers use.
 * The helpers are driven by hand, so no test needs to advance frames.
 */
using System.Collections;

namespace Qmr.Client.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_coroutine_hands_over_to_nested_tasks_and_ends_whole_on_an_error()
    {
        var task = new ZXCoroutine(Root());
        var values = new List<object?>();

        while (task.MoveNext())
            values.Add(task.Current);

        // Each null is a change of task: into Inner, back to Root, and into Inner again. The error
        // then ends the outer task too, so "never" does not come.
        Assert.Equal([null, "inner", null, "outer", null, "inner"], values);
        Assert.Single(_run.Errors);
        Assert.False(task.MoveNext());

        static IEnumerator Root()
        {
            yield return Inner(fails: false);
            yield return "outer";
            yield return Inner(fails: true);
            yield return "never";
        }

        static IEnumerator Inner(bool fails)
        {
            yield return "inner";
            if (fails)
                throw new InvalidOperationException();
        }
    }

    /// <summary>
    /// Four bytes hold three characters and the zero. A text of exactly four loses its last
    /// character without a warning; a longer one is cut with a warning. "ab" must leave nothing of
    /// the earlier "xyz".
    /// </summary>
    [Theory]
    [InlineData("ab", "ab", 0)]
    [InlineData("abcd", "abc", 0)]
    [InlineData("abcdef", "abc", 1)]
    public void A_fixed_string_keeps_what_fits_before_its_zero(string text, string kept, int warnings)
    {
        var buffer = new FixedString(4);
        buffer.assignString("xyz");

        buffer.assignString(text);

        Assert.Equal((kept, kept.Length, warnings), ((string)buffer, buffer.ContentByteLength, _run.Log.Count));
    }

    [Fact]
    public void A_seed_reproduces_its_sequence_and_ranges_include_both_bounds()
    {
        GRandom.Seed = int.MinValue + 1;

        // The exact numbers pin the generator's formula as well as its repeatability.
        Assert.Equal([2745024, 1210316419], [GRandom.GetRandom(), GRandom.GetRandom()]);
        // The bounds are given the wrong way round on purpose; both 1 and 5 must still turn up.
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 200).Select(_ => GRandom.GetRange(5, 1)).Distinct().Order());
        // This range has 2^32 values, more than an int can count. Every int would pass, so what
        // matters is that the call returns.
        Assert.InRange(GRandom.GetRange(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue);
    }

    [Fact]
    public void The_ticker_runs_every_second_half_step()
    {
        var steps = new List<float>();
        FrameControl.CreateInstance();
        FrameControl.Instance!.AddRunner(steps.Add);

        for (var i = 0; i < 5; i++)
            FrameControl.Instance.Update(0.05f);

        // The second and fourth updates each pass on 0.05 + 0.05; the fifth waits for a partner.
        Assert.Equal([0.1f, 0.1f], steps);
    }

    [Fact]
    public void Deferred_calls_run_in_order_and_their_total_restarts_when_the_queue_ran_empty()
    {
        var (builder, target) = (new BFBuilder(), new List<int>());
        builder.Create();
        foreach (var value in (int[])[1, 2, 3])
            builder.AddProcess(new([value], "Add", target));

        // True means that calls are still waiting: two of three have run, then the last one.
        Assert.Equal([true, false], [builder.RunProcess(2), builder.RunProcess(5)]);
        Assert.Equal([1, 2, 3], target);
        builder.AddProcess(new(null, "Clear", target));
        // Had the total gone on counting, it would be 4.
        Assert.Equal(1, builder.GetTotProcCount());
    }

    [Fact]
    public void A_missing_singleton_is_made_and_initialised_once()
    {
        var first = Lonely.instance;
        new SceneObject("Second").Add<Lonely>();

        Assert.Same(first, Lonely.instance);
        Assert.Equal((1, 1), (first.Inits, _run.Log.Count));
    }

    private sealed class Lonely : MonoSingleton<Lonely>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }
}
