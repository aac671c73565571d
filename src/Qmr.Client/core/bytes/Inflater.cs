using System.IO.Compression;

namespace Qmr.Client;

/// <summary>A zlib decompressor that is fed piece by piece and, unlike the base library's, tells a whole stream from a cut one.</summary>
internal sealed class Inflater : IDisposable
{
    private readonly Input _input = new();
    private readonly ZLibStream _zlib;

    public Inflater() => _zlib = new ZLibStream(_input, CompressionMode.Decompress);

    /// <summary>The stream's end, with a matching checksum, has been read.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Gives the next input, once <see cref="Read"/> has answered 0 for the last.</summary>
    public void Feed(ReadOnlyMemory<byte> bytes) => _input.Pending = bytes;

    /// <summary>Fills <paramref name="output"/> as far as the input reaches, and answers the count: -1 for a damaged stream.</summary>
    public int Read(Span<byte> output)
    {
        try
        {
            _input.RanDry = false;
            var count = _zlib.ReadAtLeast(output, output.Length, throwOnEndOfStream: false);
            HasEnded |= count < output.Length && !_input.RanDry;
            return count;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return -1;
        }
    }

    public void Dispose() => _zlib.Dispose();

    private sealed class Input : MemoryStream
    {
        public ReadOnlyMemory<byte> Pending { get; set; }

        public bool RanDry { get; set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            count = Math.Min(count, Pending.Length);
            Pending.Span[..count].CopyTo(buffer.AsSpan(offset));
            Pending = Pending[count..];
            RanDry |= count == 0;
            return count;
        }
    }
}
