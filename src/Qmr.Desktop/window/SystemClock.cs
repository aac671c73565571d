using System.Diagnostics;

namespace Qmr.Desktop;

/// <summary>The true time, and the wait between frames.</summary>
internal sealed class SystemClock : IClockSource
{
    private readonly long _start = Stopwatch.GetTimestamp();
    private double _nextFrame;

    public double Elapsed => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>Sleeps until the next frame is due. Time that was lost is not made up for.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        var now = Elapsed;
        _nextFrame = Math.Max(_nextFrame + 1.0 / framesPerSecond, now);
        SDL.SDL3.SDL_DelayNS((ulong)((_nextFrame - now) * 1e9));
    }
}
