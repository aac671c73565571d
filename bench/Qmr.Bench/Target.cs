namespace Qmr.Bench;

/// <summary>The limit that a figure must keep, from above or from below.</summary>
public readonly record struct Target(double Limit, bool IsUpper)
{
    public static Target AtMost(double limit) => new(limit, IsUpper: true);

    public static Target AtLeast(double limit) => new(limit, IsUpper: false);

    public bool IsMetBy(double value) => IsUpper ? value <= Limit : value >= Limit;

    public override string ToString() => $"{(IsUpper ? "≤" : "≥")} {Limit:#,0.###}";
}
