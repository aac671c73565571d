namespace Qmr.Client;

// The replay of recorded messages.
public partial class BaseProcLua
{
    private const int TraceBufferSize = 30000;

    private static byte[] TraceMessage => field ??= new byte[TraceBufferSize];

    private static byte[] TraceBody => field ??= new byte[TraceBufferSize];

    /// <summary>A reader for the body of the message recorded at the source's position; none for a damaged record.</summary>
    /// <param name="msgCompressSize">The size of the record when it is compressed as a whole, or else 0.</param>
    /// <param name="msgSize">The size of the message with its header.</param>
    /// <param name="noCompress">Refuses a message whose body is compressed.</param>
    /// <param name="keep">Gives the reader bytes of its own. Otherwise the next call overwrites them.</param>
    [Export]
    public static NetReceivePackerBase? GetTraceDataPrt(
        NetReceivePackerBase srcPrt, int msgCompressSize, int msgSize, bool noEncrypt, bool noCompress, bool keep, out int protocol)
    {
        protocol = 0;
        if (msgSize is < proto_COMM.SIZE or > TraceBufferSize || !TryReadRecord(srcPrt, msgCompressSize, msgSize))
            return null;

        var header = default(proto_COMM);
        header.readFromByteArray(out var checkSum, TraceMessage, 0, noEncrypt);
        protocol = header.m_pcProtoco;
        if (!noEncrypt && (header.m_pcSize > TraceBufferSize - proto_COMM.SIZE || header.m_pcCheckSum != checkSum))
            return null;
        if ((noCompress && header.m_pcCompressSize != 0) || !TryReadBody(header, msgSize - proto_COMM.SIZE, noEncrypt))
            return null;
        return new(keep ? [.. TraceBody] : TraceBody);
    }

    private static bool TryReadRecord(NetReceivePackerBase source, int compressedSize, int size)
    {
        var (data, start, length) = (source.getData(), source.getStartIndex(), compressedSize > 0 ? compressedSize : size);
        return start >= 0 && length <= data.Length - start
            && TryFill(TraceMessage, size, data.AsMemory(start, length), isCompressed: compressedSize > 0);
    }

    private static bool TryReadBody(proto_COMM header, int storedSize, bool noEncrypt)
    {
        var isCompressed = header.m_pcCompressSize != 0;
        if (storedSize != (isCompressed ? header.m_pcCompressSize : header.m_pcSize)
            || !TryFill(TraceBody, header.m_pcSize, TraceMessage.AsMemory(proto_COMM.SIZE, storedSize), isCompressed))
        {
            return false;
        }
        if (!isCompressed && !noEncrypt)
            proto_COMM.blockEncrypt(TraceBody, 0, storedSize);
        return true;
    }

    private static bool TryFill(byte[] buffer, int size, Memory<byte> source, bool isCompressed)
    {
        Array.Clear(buffer);
        return isCompressed ? Zip.TryUncompress(buffer, source, out var written) && written == size : source.TryCopyTo(buffer);
    }
}
