/*
 * Wraps a stream for reading forward only. The read overrides call the inner stream and pass its
 * result through Counted, so bytes are added once a read has returned them, and a read that throws
 * adds nothing. Seeking, writing and asking for the length all throw.
 */
namespace Qmr.Engine;

/// <summary>Reads through to another stream and counts the bytes, so that progress follows the wire under a decoder.</summary>
internal sealed class CountingStream(Stream inner) : Stream
{
    /// <summary>Read on the thread that reads the stream.</summary>
    public long Count { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Counted(inner.Read(buffer, offset, count));

    public override int Read(Span<byte> buffer) => Counted(inner.Read(buffer));

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
        Counted(await inner.ReadAsync(buffer, cancellation));

    /// <summary>
    /// Goes through the overload above, which already counts; counting here too would double the
    /// total.
    /// </summary>
    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

    /// <summary>
    /// Nothing is ever written, so there is nothing to flush.
    /// </summary>
    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The inner stream is owned: it closes with this one.
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    private int Counted(int count)
    {
        // The end of the stream reads as 0 and leaves the total as it was.
        Count += count;
        return count;
    }
}
