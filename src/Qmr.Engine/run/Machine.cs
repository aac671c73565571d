namespace Qmr.Engine;

/// <summary>All that the engine reaches of the machine. What is none is done without.</summary>
public sealed record Machine(IWindow Window, IClockSource Clock)
{
    private static Machine? _current;

    public static Machine Current
    {
        get => _current ?? throw new InvalidOperationException("No run has begun.");
        internal set => _current = value;
    }

    /// <summary>A run has begun in this process, and no windowless host has ended it since.</summary>
    public static bool HasRun => _current is not null;

    public IDrawDevice? DrawDevice { get; init; }

    public ISoundDevice SoundDevice { get; init; } = new SteppedSoundDevice();

    public INativeBridge? NativeBridge { get; init; }
}
