namespace Qmr.Bench;

/// <summary>
/// A ratio measured in rounds that take its two sides in turn, within the same stretch of time, so that the machine's other
/// work weighs on both alike. Its figure is the median of the rounds' ratios, and the lowest and highest round are its spread.
/// </summary>
public sealed class Rounds
{
    /// <summary>Rounds taken for every ratio, and the most taken while its verdict is in doubt.</summary>
    public const int Fewest = 5, Most = 15;

    private readonly List<(double Over, double Under)> _sides = [];

    private Rounds(Target? target) => Target = target;

    public Target? Target { get; }

    public int Count => _sides.Count;

    public double Median => Middle(_sides.Select(side => side.Over / side.Under));

    public double Lowest => _sides.Min(side => side.Over / side.Under);

    public double Highest => _sides.Max(side => side.Over / side.Under);

    /// <summary>The median time of the ratio's upper side in its rounds, for the table's baseline column.</summary>
    public double OverSeconds => Middle(_sides.Select(side => side.Over));

    public double UnderSeconds => Middle(_sides.Select(side => side.Under));

    /// <summary>Whether the rounds differ by more than the median's margin to the target, so that a few more could turn it.</summary>
    public bool IsInDoubt => Target is { } target && Highest - Lowest > Math.Abs(Median - target.Limit);

    /// <summary>The spread, and when the rounds went past the fewest, why.</summary>
    public string Spread
    {
        get
        {
            var spread = $"{Digits.Of(Lowest)} to {Digits.Of(Highest)}";
            if (Count <= Fewest)
                return spread;
            var reason = $"{spread} in {Count} rounds: wider than the margin to the target";
            return IsInDoubt ? $"{reason}, still after the most rounds" : reason;
        }
    }

    /// <summary>
    /// Takes the fewest rounds, then more, up to the most, while the spread is wider than the margin to the target.
    /// Each round gives the seconds of the upper side of the ratio and of the lower, taken in that order.
    /// </summary>
    public static Rounds Take(Func<(double Over, double Under)> round, Target? target)
    {
        var rounds = new Rounds(target);
        while (rounds.Count < Fewest || (rounds.Count < Most && rounds.IsInDoubt))
        {
            var (over, under) = round();
            if (!(over > 0 && under > 0 && double.IsFinite(over) && double.IsFinite(under)))
                throw new InvalidOperationException($"A round measured {over} s over {under} s.");
            rounds._sides.Add((over, under));
        }
        return rounds;
    }

    private static double Middle(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        var half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }
}
