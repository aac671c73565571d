using NVorbis;

namespace Qmr.Engine;

/// <summary>Decodes an Ogg Vorbis file from front to back, a block at a time.</summary>
internal sealed class VorbisStream(byte[] file)
{
    /// <summary>Shorter sounds are decoded when they are loaded; longer ones are music, whose samples would fill the memory.</summary>
    private const int LongestDecodedSeconds = 10;

    private VorbisReader? _reader;

    public static SoundData Decode(byte[] file)
    {
        try
        {
            using var reader = Open(file);
            var (rate, channels, frames) = (reader.SampleRate, reader.Channels, reader.TotalSamples);
            var streamed = new SoundData(rate, channels, frames) { StreamedFile = file };
            if (frames > (long)rate * LongestDecodedSeconds)
                return streamed;

            var samples = new float[frames * channels];
            if (reader.ReadSamples(samples, 0, samples.Length) < samples.Length)
                throw new InvalidDataException("a part of it is missing");
            return new SoundData(rate, channels, frames) { Samples = samples };
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder meets damage with whatever exception comes first.
            throw new InvalidDataException("it is not a whole Ogg Vorbis file", error);
        }
    }

    /// <summary>Fills the block and returns the number of samples in it: 0 at the end.</summary>
    public int Read(float[] block) => (_reader ??= Open(file)).ReadSamples(block, 0, block.Length);

    /// <summary>The decoder seeks inexactly, which would leave a click in a loop, so the next read opens the file anew.</summary>
    public void Rewind()
    {
        _reader?.Dispose();
        _reader = null;
    }

    private static VorbisReader Open(byte[] file) => new(new MemoryStream(file, writable: false), closeOnDispose: true);
}
