namespace Qmr.Bench;

/// <summary>What a figure's target says of it.</summary>
public enum Verdict
{
    /// <summary>The figure has no target.</summary>
    None,
    Met,
    Missed,
    /// <summary>Its baseline could not be measured, so it is neither met nor missed.</summary>
    NotMeasured,
}

/// <summary>One row of the table: what was measured, beside its baseline and its target; a ratio also gives its rounds' spread.</summary>
public sealed record Figure(string What, double Value, string Unit, string Baseline, string Target, Verdict Verdict, string Spread = "")
{
    public static Figure AtMost(string what, double value, double limit, string unit, string baseline = "") =>
        Judged(what, value, Bench.Target.AtMost(limit), unit, baseline);

    public static Figure AtLeast(string what, double value, double limit, string unit, string baseline = "") =>
        Judged(what, value, Bench.Target.AtLeast(limit), unit, baseline);

    public static Figure Reported(string what, double value, string unit, string baseline = "") =>
        new(what, value, unit, baseline, "", Verdict.None);

    /// <summary>A ratio judged on its rounds' median, against the target it was measured for.</summary>
    public static Figure Ratio(string what, Rounds rounds, string unit, string baseline = "") =>
        rounds.Target is { } target
            ? Judged(what, rounds.Median, target, unit, baseline) with { Spread = rounds.Spread }
            : Reported(what, rounds.Median, unit, baseline) with { Spread = rounds.Spread };

    /// <summary>A figure whose baseline could not start: <paramref name="why"/> names it and says what went wrong.</summary>
    public static Figure NotMeasured(string what, Target target, string why) =>
        new(what, double.NaN, "", why, target.ToString(), Verdict.NotMeasured);

    private static Figure Judged(string what, double value, Target target, string unit, string baseline) =>
        new(what, value, unit, baseline, target.ToString(), target.IsMetBy(value) ? Verdict.Met : Verdict.Missed);
}
