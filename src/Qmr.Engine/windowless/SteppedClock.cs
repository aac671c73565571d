namespace Qmr.Engine;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class SteppedClock : IClockSource
{
    private DateTime _start = DateTime.UtcNow;

    public double Elapsed { get; private set; }

    public DateTime UtcNow
    {
        get => _start.AddSeconds(Elapsed);
        set => _start = value.AddSeconds(-Elapsed);
    }

    public void Advance(double seconds) => Elapsed += seconds;
}
