namespace Qmr.Engine;

/// <summary>
/// One playing of a long Ogg Vorbis piece, decoded a block at a time. It is made on the main thread with its first block
/// decoded, so that the thread that mixes only ever decodes on into buffers that are there.
/// </summary>
internal sealed class VorbisStream
{
    /// <summary>Shorter sounds are decoded when they are loaded; longer ones are music, whose samples would fill the memory.</summary>
    private const int LongestDecodedSeconds = 10;

    private const int BlockSamples = 4096;

    private readonly VorbisDecoder _decoder;

    public VorbisStream(VorbisFile file)
    {
        _decoder = new VorbisDecoder(file);
        Fill(loops: false);
    }

    /// <summary>The samples decoded last, the channels interleaved.</summary>
    public float[] Block { get; } = new float[BlockSamples];

    /// <summary>How many samples of the block are decoded.</summary>
    public int Count { get; private set; }

    /// <summary>Why decoding stopped early; once it is set, nothing more is decoded.</summary>
    public Exception? Damage { get; private set; }

    public static SoundData Decode(byte[] bytes)
    {
        var file = new VorbisFile(bytes);
        var (rate, channels, frames) = (file.SampleRate, file.Channels, file.Frames);
        if (frames > (long)rate * LongestDecodedSeconds)
            return new SoundData(rate, channels, frames) { Streamed = file };

        var samples = new float[frames * channels];
        if (new VorbisDecoder(file).Read(samples) < samples.Length)
            throw new InvalidDataException("a part of it is missing");
        return new SoundData(rate, channels, frames) { Samples = samples };
    }

    /// <summary>Decodes the next block: 0 at the end, unless it loops back to the first sample, which neither clicks nor allocates.</summary>
    public int Fill(bool loops)
    {
        if (Damage is not null)
            return Count = 0;
        try
        {
            Count = _decoder.Read(Block);
            if (Count == 0 && loops)
            {
                _decoder.Rewind();
                Count = _decoder.Read(Block);
            }
        }
        catch (Exception damage)
        {
            // This may be the device's thread, where an exception would end the program.
            (Damage, Count) = (damage, 0);
        }
        return Count;
    }
}
