namespace Qmr.Client;

/// <summary>One-call zlib compression between blocks of memory, with the stream's first byte masked. Every failure answers 0.</summary>
public static class Zip
{
    public const byte zip_xor_byte = ProtocolValues.ZipMask;
    public const int Z_NO_COMPRESSION = 0;
    public const int Z_BEST_SPEED = 1;
    public const int Z_BEST_COMPRESSION = 9;
    public const int Z_DEFAULT_COMPRESSION = -1;

    public static int UncompressMemoryToMemoryZIP(byte[] dest, int destLen, byte[] source, int sourceLen) =>
        UncompressMemoryToMemoryZIP(dest, 0, destLen, source, 0, sourceLen);

    /// <summary>Answers the size written. Inflating stops at <paramref name="destLen"/>, however much the stream holds.</summary>
    public static int UncompressMemoryToMemoryZIP(
        byte[] dest, int destStartIdx, int destLen, byte[] source, int sourceStartIdx, int sourceLen)
    {
        if (!Holds(source, sourceStartIdx, sourceLen) || !Holds(dest, destStartIdx, 0) || destLen < 0)
            return 0;
        var output = dest.AsSpan(destStartIdx, Math.Min(destLen, dest.Length - destStartIdx));
        return TryUncompress(output, source.AsMemory(sourceStartIdx, sourceLen), out var written) ? written : 0;
    }

    public static int CompressMemoryToMemoryZIP(byte[] dest, int destLen, byte[] source, int sourceLen) =>
        CompressMemoryToMemoryZIP(dest, 0, destLen, source, 0, sourceLen);

    public static int CompressMemoryToMemoryZIP(
        byte[] dest, int destStartIdx, int destLen, byte[] source, int sourceStartIdx, int sourceLen) =>
        CompressMemoryToMemoryZIP_Level(dest, destStartIdx, destLen, source, sourceStartIdx, sourceLen, Z_DEFAULT_COMPRESSION);

    /// <summary>Answers the compressed size. A <paramref name="destLen"/> of 0 or less stands for twice the source's length.</summary>
    public static int CompressMemoryToMemoryZIP_Level(
        byte[] dest, int destStartIdx, int destLen, byte[] source, int sourceStartIdx, int sourceLen, int level)
    {
        if (level is < Z_DEFAULT_COMPRESSION or > Z_BEST_COMPRESSION
            || !Holds(source, sourceStartIdx, sourceLen) || !Holds(dest, destStartIdx, 0))
        {
            return 0;
        }

        var packed = new MemoryStream();
        using var compressor = new ZLibCompressOperator(packed, level);
        var room = Math.Min(destLen > 0 ? destLen : 2L * sourceLen, dest.Length - destStartIdx);
        if (!compressor.Write(source, sourceStartIdx, sourceLen) || !compressor.Finish() || packed.Length > room)
            return 0;

        var size = (int)packed.Length;
        packed.GetBuffer().AsSpan(0, size).CopyTo(dest.AsSpan(destStartIdx));
        dest[destStartIdx] ^= zip_xor_byte;
        return size;
    }

    /// <summary>The form that tells an empty stream from a damaged one.</summary>
    internal static bool TryUncompress(Span<byte> output, Memory<byte> source, out int written)
    {
        written = 0;
        if (source.IsEmpty)
            return false;

        using var inflater = new Inflater();
        source.Span[0] ^= zip_xor_byte;
        inflater.Feed(source);
        written = inflater.Read(output);
        // An output that is exactly full may still be followed by the stream's end, but by nothing else.
        var isWhole = written >= 0 && inflater.Read(stackalloc byte[1]) == 0 && inflater.HasEnded;
        source.Span[0] ^= zip_xor_byte;
        return isWhole;
    }

    private static bool Holds(byte[] array, int start, int length) => start >= 0 && length >= 0 && length <= array.Length - start;
}
