/*
 * Decodes a whole WAV file in memory into interleaved float samples. Decode looks up the format
 * chunk, checks its encoding and then converts the data chunk sample by sample. Chunk searches
 * from the start of the file each time, so the two may come in either order. Input that does not
 * fit ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Qmr.Engine;

/// <summary>Reads WAV files of 8 to 32-bit integer or 32-bit float samples.</summary>
internal static class WaveFile
{
    private const int Integer = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    public static SoundData Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("it is not a WAV file");

        var format = Chunk(file, "fmt "u8, "format");
        // The last field read from the fixed part, the bits a sample, ends at byte 16.
        if (format.Length < 16)
            throw new InvalidDataException("its format chunk is too short");
        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        // The extensible form keeps its real encoding at byte 24. A chunk too short for that keeps
        // the marker and is refused below.
        if (encoding == Extensible && format.Length >= 26)
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if ((encoding, bits) is not ((Integer, 8 or 16 or 24 or 32) or (Float, 32)))
            throw new InvalidDataException($"encoding {encoding} with {bits} bits a sample is not supported");

        var data = Chunk(file, "data"u8, "data");
        var size = bits / 8;
        // Incomplete frames at the end are dropped: 10 bytes of 16-bit stereo are 5 samples, so 2
        // frames. With 0 channels Max avoids a division by zero and leaves the refusal to
        // SoundData, whose constructor runs before the array is allocated.
        var frames = data.Length / size / Math.Max(channels, 1);
        var sound = new SoundData(sampleRate, channels, frames) { Samples = new float[frames * channels] };
        for (var i = 0; i < sound.Samples.Length; i++)
            sound.Samples[i] = encoding == Float ? ReadFloat(data[(i * size)..]) : ReadInteger(data.Slice(i * size, size));
        return sound;
    }

    /// <summary>
    /// Returns the content of the first chunk with this id, without its 8-byte header.
    /// </summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id, string what)
    {
        var rest = file[12..];
        while (rest.Length >= 8)
        {
            // Held as a long, since an unsigned 32-bit size may exceed an int.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]);
            if (size > rest.Length - 8)
                throw new InvalidDataException("it is cut short");
            if (rest.StartsWith(id))
                return rest.Slice(8, (int)size);
            // Chunks are padded to even length: one of 5 bytes takes 8 + 5 + 1 = 14. Min allows
            // for a last chunk without its padding.
            rest = rest[(int)Math.Min(8 + size + size % 2, rest.Length)..];
        }
        throw new InvalidDataException($"it has no {what} chunk");
    }

    /// <summary>
    /// The length of the slice picks the format, so it must be exactly one sample. 8-bit samples
    /// are unsigned around 128: 0 gives -1 and 128 gives 0. In 24 bits the sbyte cast carries the
    /// sign, so FF FF FF is -1 before the division.
    /// </summary>
    private static float ReadInteger(ReadOnlySpan<byte> sample) => sample.Length switch
    {
        1 => (sample[0] - 128) / 128f,
        2 => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
        3 => (sample[0] | sample[1] << 8 | (sbyte)sample[2] << 16) / 8388608f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648f,
    };

    // One NaN would spread through the limiter and silence everything that plays after it.
    private static float ReadFloat(ReadOnlySpan<byte> sample) =>
        BinaryPrimitives.ReadSingleLittleEndian(sample) is var value && float.IsFinite(value) ? Math.Clamp(value, -1, 1) : 0;
}
