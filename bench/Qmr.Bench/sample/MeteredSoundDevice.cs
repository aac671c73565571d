namespace Qmr.Bench;

/// <summary>
/// A sound device that counts the managed bytes that its mixing allocates on the frame's thread. The player's sound card mixes
/// on a thread of its own; the windowless stand-in mixes within the frame.
/// </summary>
public sealed class MeteredSoundDevice(ISoundDevice device) : ISoundDevice
{
    public long AllocatedBytes { get; private set; }

    public void Play(SoundMixer mixer, double seconds)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        device.Play(mixer, seconds);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
