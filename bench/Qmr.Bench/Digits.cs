namespace Qmr.Bench;

/// <summary>How the table writes a number.</summary>
public static class Digits
{
    /// <summary>Figures below one keep three digits, so that a few bytes over thousands of calls, or a small share, do not read as none.</summary>
    public static string Of(double value) => value != 0 && Math.Abs(value) < 1 ? value.ToString("G3") : value.ToString("#,0.###");
}
