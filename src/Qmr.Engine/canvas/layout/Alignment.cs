namespace Qmr.Engine;

/// <summary>Where content lies in a rectangle that is larger than it.</summary>
[Export]
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>The arithmetic of an alignment.</summary>
public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies left of the content (x) and above it (y): 0, 0.5 or 1.</summary>
    public static Vector2 Factors(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
