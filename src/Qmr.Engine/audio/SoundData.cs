namespace Qmr.Engine;

/// <summary>What a sound file holds: its samples, or for a long Ogg Vorbis piece the opened file, to be decoded while it plays.</summary>
internal sealed class SoundData
{
    public SoundData(int sampleRate, int channels, long frames)
    {
        if (channels is not (1 or 2))
            throw new InvalidDataException($"it has {channels} channels; only mono and stereo are played");
        if (sampleRate is < 1000 or > 384_000)
            throw new InvalidDataException($"its sample rate is {sampleRate}");
        if (frames <= 0)
            throw new InvalidDataException("it holds no samples");
        (SampleRate, Channels, Frames) = (sampleRate, channels, frames);
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public long Frames { get; }

    /// <summary>The channels interleaved, from -1 to 1. Empty for a streamed piece.</summary>
    public float[] Samples { get; init; } = [];

    /// <summary>Each voice that plays it reads it with a decoder of its own.</summary>
    public VorbisFile? Streamed { get; init; }
}
