namespace Qmr.Engine;

/// <summary>A sound or a piece of music: a mono or stereo file "name.wav" or "name.ogg".</summary>
public sealed class SoundClip : Asset
{
    internal SoundClip(SoundData data) => Data = data;

    /// <summary>In seconds, at pitch 1.</summary>
    [Export]
    public float Length => (float)((double)Data.Frames / Data.SampleRate);

    internal SoundData Data { get; }
}
