namespace Qmr.Bench;

/// <summary>One row of the table: what was measured, beside its baseline and its target.</summary>
public sealed record Figure(string What, double Value, string Unit, string Baseline, string Target, bool IsMet)
{
    public static Figure AtMost(string what, double value, double limit, string unit, string baseline = "") =>
        new(what, value, unit, baseline, $"≤ {limit:#,0.###}", value <= limit);

    public static Figure AtLeast(string what, double value, double limit, string unit, string baseline = "") =>
        new(what, value, unit, baseline, $"≥ {limit:#,0.###}", value >= limit);

    public static Figure Reported(string what, double value, string unit, string baseline = "") =>
        new(what, value, unit, baseline, "", true);
}
