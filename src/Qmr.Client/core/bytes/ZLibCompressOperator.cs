/*
 * Runs written data through _z, which leaves its compressed bytes in _buf; PassOn then moves them
 * to the output stream and empties _buf. Finish has to follow the last Write, because closing _z
 * is what produces the end of the zlib stream, and Dispose alone does not pass that end on. After
 * either, Write with data and a further Finish answer false.
 */
using System.IO.Compression;

namespace Qmr.Client;

/// <summary>Compresses what is written to it into a plain zlib stream. The output stream stays the caller's.</summary>
public sealed class ZLibCompressOperator : IDisposable
{
    public const int BUFFER_SIZE = 1024;

    private readonly Stream _outStream;
    private readonly MemoryStream _buf = new();
    private readonly ZLibStream _z;

    public ZLibCompressOperator(Stream outStream, int level = Zip.Z_DEFAULT_COMPRESSION)
    {
        _outStream = outStream;
        // leaveOpen keeps _buf usable after _z is disposed, when Finish still reads the tail from
        // it.
        _z = new ZLibStream(_buf, new ZLibCompressionOptions { CompressionLevel = level }, leaveOpen: true);
    }

    public long TotalIn { get; private set; }

    public long TotalOut { get; private set; }

    // The base library writes nothing at all for no input, which no decompressor accepts.
    private static ReadOnlySpan<byte> EmptyStream => [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    public bool Write(byte[] b1, int off, int len)
    {
        if (len == 0)
            return true;
        if (!_z.CanWrite)
            return false;

        _z.Write(b1, off, len);
        TotalIn += len;
        PassOn();
        return true;
    }

    public bool Finish()
    {
        if (!_z.CanWrite)
            return false;

        _z.Dispose();
        if (TotalOut + _buf.Length == 0)
            _buf.Write(EmptyStream);
        PassOn();
        _outStream.Flush();
        return true;
    }

    public void Dispose() => _z.Dispose();

    private void PassOn()
    {
        // A buffer of 2500 bytes goes out as 1024, 1024 and 452.
        for (var at = 0; at < _buf.Length; at += BUFFER_SIZE)
            _outStream.Write(_buf.GetBuffer(), at, (int)Math.Min(BUFFER_SIZE, _buf.Length - at));
        TotalOut += _buf.Length;
        _buf.SetLength(0);
    }
}
