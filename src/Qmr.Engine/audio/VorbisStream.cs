namespace Qmr.Engine;

/// <summary>Decodes an Ogg Vorbis file from front to back, a block at a time.</summary>
internal sealed class VorbisStream(byte[] file)
{
    /// <summary>Shorter sounds are decoded when they are loaded; longer ones are music, whose samples would fill the memory.</summary>
    private const int LongestDecodedSeconds = 10;

    private VorbisDecoder? _decoder;

    public static SoundData Decode(byte[] file)
    {
        var decoder = new VorbisDecoder(file);
        var (rate, channels, frames) = (decoder.SampleRate, decoder.Channels, decoder.Frames);
        var streamed = new SoundData(rate, channels, frames) { StreamedFile = file };
        if (frames > (long)rate * LongestDecodedSeconds)
            return streamed;

        var samples = new float[frames * channels];
        if (decoder.Read(samples) < samples.Length)
            throw new InvalidDataException("a part of it is missing");
        return new SoundData(rate, channels, frames) { Samples = samples };
    }

    /// <summary>Fills the block and returns the number of samples in it: 0 at the end.</summary>
    public int Read(float[] block) => (_decoder ??= new VorbisDecoder(file)).Read(block);

    /// <summary>Goes back to the first sample exactly, without opening the file anew, so a loop neither clicks nor allocates.</summary>
    public void Rewind() => _decoder?.Rewind();
}
