using System.Diagnostics;

namespace Qmr.Bench;

/// <summary>A draw device that keeps the time spent in its calls, so that the rest of a frame is the client's own.</summary>
public sealed class TimedDrawDevice(IDrawDevice device) : IDrawDevice
{
    /// <summary>Stopwatch ticks inside the device, all told.</summary>
    public long Ticks { get; private set; }

    public void BeginFrame()
    {
        var start = Stopwatch.GetTimestamp();
        device.BeginFrame();
        Ticks += Stopwatch.GetTimestamp() - start;
    }

    public void Draw(in DrawPass pass, DrawList list)
    {
        var start = Stopwatch.GetTimestamp();
        device.Draw(pass, list);
        Ticks += Stopwatch.GetTimestamp() - start;
    }

    public void Present()
    {
        var start = Stopwatch.GetTimestamp();
        device.Present();
        Ticks += Stopwatch.GetTimestamp() - start;
    }

    public Texture Read(RenderTexture? target)
    {
        var start = Stopwatch.GetTimestamp();
        var copy = device.Read(target);
        Ticks += Stopwatch.GetTimestamp() - start;
        return copy;
    }

    public void Dispose() => device.Dispose();
}
