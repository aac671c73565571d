namespace Qmr.Engine;

/// <summary>All that the engine reaches of the machine. What is none is done without.</summary>
public sealed record Machine(IWindow Window, IClockSource Clock)
{
    public static Machine Current
    {
        get => field ?? throw new InvalidOperationException("No run has begun.");
        internal set;
    }

    public IDrawDevice? DrawDevice { get; init; }

    public ISoundDevice SoundDevice { get; init; } = new SteppedSoundDevice();

    public INativeBridge? NativeBridge { get; init; }
}
