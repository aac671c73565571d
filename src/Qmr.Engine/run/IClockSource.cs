namespace Qmr.Engine;

/// <summary>The machine's clock.</summary>
public interface IClockSource
{
    /// <summary>Seconds since the run began. It never goes back.</summary>
    double Elapsed { get; }

    DateTime UtcNow { get; }
}
