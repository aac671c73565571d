namespace Qmr.Client;

/// <summary>Inflates the plain zlib stream that is written to it. The output stream stays the caller's.</summary>
public sealed class ZLibUnCompressOperator(Stream outStream) : IDisposable
{
    public const int BUFFER_SIZE = 1024;

    private readonly byte[] _buf = new byte[BUFFER_SIZE];
    private Inflater? _z = new();

    public long TotalIn { get; private set; }

    public long TotalOut { get; private set; }

    public bool Write(byte[] b1, int off, int len)
    {
        if (len == 0)
            return true;
        if (_z == null)
            return false;

        _z.Feed(b1.AsMemory(off, len));
        TotalIn += len;
        int count;
        while ((count = _z.Read(_buf)) > 0)
        {
            outStream.Write(_buf, 0, count);
            TotalOut += count;
        }
        if (count < 0)
            Dispose();
        return count == 0;
    }

    /// <summary>False when the stream was damaged or has not reached its end.</summary>
    public bool Finish()
    {
        var isWhole = _z is { HasEnded: true };
        Dispose();
        outStream.Flush();
        return isWhole;
    }

    public void Dispose()
    {
        _z?.Dispose();
        _z = null;
    }
}
