/*
 * Holds a kind with a deadline or a pending object. The factories fix a deadline once, at their
 * call, and IsOver compares it with the clock at each query.
 */
namespace Qmr.Engine;

/// <summary>What a <see cref="FrameTask"/> waits for before its next step.</summary>
public readonly struct Wait
{
    private readonly Kind _kind;
    private readonly float _time;
    private readonly IPending? _pending;

    private Wait(Kind kind, float time = 0, IPending? pending = null) => (_kind, _time, _pending) = (kind, time, pending);

    private enum Kind { NextFrame, Time, RealTime, EndOfFrame, Pending }

    /// <summary>
    /// Relies on NextFrame being the enum's zero value, so a default Wait means this too.
    /// </summary>
    public static Wait NextFrame => default;

    /// <summary>After drawing, in this same frame.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsForEndOfFrame => _kind == Kind.EndOfFrame;

    /// <summary>
    /// NextFrame and EndOfFrame are over whenever asked; their delay comes only from when the
    /// caller asks.
    /// </summary>
    internal bool IsOver => _kind switch
    {
        Kind.Time => Clock.Time >= _time,
        Kind.RealTime => Clock.RealTime >= _time,
        Kind.Pending => _pending!.IsDone,
        _ => true,
    };

    /// <summary>Scaled seconds, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Time, Clock.Time + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Clock.RealTime + seconds);

    public static Wait For(IPending pending) => new(Kind.Pending, pending: pending);
}
