namespace Qmr.Bench.Tests;

/// <summary>How a ratio's rounds are counted and judged, with the seconds of each round given in place of measured ones.</summary>
public sealed class RoundsTests
{
    public static TheoryData<double[], Target?, int, double, string> Cases => new()
    {
        // Steady rounds: the fewest are enough.
        { [2, 2, 2, 2, 2, 2], Target.AtMost(3), 5, 2, "2 to 2" },
        // Without a target nothing is in doubt.
        { [1, 9, 1, 9, 1, 9], null, 5, 1, "1 to 9" },
        // As wide as the margin all along: the most rounds, and the median is judged on them.
        {
            [.. Enumerable.Range(0, 20).Select(round => round % 2 == 0 ? 4.0 : 6.0)], Target.AtLeast(5.5), 15, 4,
            "4 to 6 in 15 rounds: wider than the margin to the target, still after the most rounds"
        },
        // The later rounds carry the median away from the target, and the rounds stop there.
        { [9, 9, 9, 1, 1, 1, 1, 1, 1], Target.AtMost(10), 7, 1, "1 to 9 in 7 rounds: wider than the margin to the target" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TakesMoreRoundsOnlyWhileTheSpreadIsWiderThanTheMargin(double[] ratios, Target? target, int count, double median, string spread)
    {
        var taken = 0;
        var rounds = Rounds.Take(() => (ratios[taken++], 1), target);

        Assert.Equal((count, count, median, spread), (taken, rounds.Count, rounds.Median, rounds.Spread));
        var figure = Figure.Ratio("ratio", rounds, "×");
        Assert.Equal(target is null ? Verdict.None : target.Value.IsMetBy(median) ? Verdict.Met : Verdict.Missed, figure.Verdict);
    }

    [Fact]
    public void TheMedianOfAnEvenCountLiesBetweenTheMiddleRounds()
    {
        double[] ratios = [1, 1, 1, 2, 2, 2];
        var taken = 0;
        var rounds = Rounds.Take(() => (ratios[taken++], 1), Target.AtLeast(0.5));

        Assert.Equal((6, 1.5), (rounds.Count, rounds.Median));
    }

    [Fact]
    public void ARoundWithoutTimeIsAnError()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Rounds.Take(() => (1, 0), null));

        Assert.Contains("1 s over 0 s", error.Message);
    }
}
