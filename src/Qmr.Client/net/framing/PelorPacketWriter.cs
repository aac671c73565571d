/*
 * Payloads leave in the order in which they were given, whether they go straight into the send
 * buffer or wait in an overflow block first. The connection sends what vBuffer shows and reports
 * the count to vSendLength, which closes the gap and refills from the blocks. Sequence numbers are
 * given only when a payload is framed, so they match the order on the wire.
 */
namespace Qmr.Client;

/// <summary>Frames the payloads of one connection into its send buffer. What does not fit waits, in order, in overflow blocks.</summary>
public sealed class PelorPacketWriter : IPacketWriter
{
    private readonly byte[] m_buf = new byte[napiPACKET.PACKAGE_TEMP_SIZE];
    private readonly LinkedList<SecondardSendBuffer> m_overspend = [];
    private int m_sendLen;
    private ushort m_seqno = 1;

    /// <summary>
    /// An empty buffer has room for 60006 bytes; after one frame of the largest size, exactly 30000
    /// remain, enough for a second.
    /// </summary>
    private int PayloadRoom => m_buf.Length - m_sendLen - napiPACKET.SIZE;

    public byte[] vBuffer(out int offset, out int size)
    {
        (offset, size) = (0, m_sendLen);
        return m_buf;
    }

    public bool vEmpty() => m_overspend.Count == 0 && m_sendLen <= 0;

    public int vWrite(byte[]? data, int offset, int size)
    {
        if (data == null || size <= 0)
            return NETWORK_MSG.NM_OK;
        if (size > napiPACKET.MAX_PACKET_LEN)
        {
            EngineLog.Info("pelor_packet vWrite() NM_INVALID_PROTOCOL_DATA_SIZE");
            return NETWORK_MSG.NM_INVALID_PROTOCOL_DATA_SIZE;
        }

        // A payload may not pass those that already wait, even if it would fit. Both paths copy
        // the bytes, so the caller may reuse its array.
        if (m_overspend.Count == 0 && size <= PayloadRoom)
            writeProtocol(data, offset, size);
        else if (m_overspend.Last?.Value.write(data, offset, size) != true)
            m_overspend.AddLast(new SecondardSendBuffer(napiPACKET.MAX_PACKET_LEN)).Value.write(data, offset, size);
        return NETWORK_MSG.NM_OK;
    }

    public void vWriteSendBuf(SecondardSendBuffer SBuf)
    {
        if (m_overspend.Count == 0)
            writeToMainBuf(SBuf);
        // The block itself is queued, not a copy, and later vWrite calls may append to it.
        if (!SBuf.isEmpty())
            m_overspend.AddLast(SBuf);
    }

    public void vSendLength(int size)
    {
        if (size <= 0)
            return;
        m_buf.AsSpan(size..m_sendLen).CopyTo(m_buf);
        m_sendLen -= size;

        while (m_overspend.First?.Value is { } block)
        {
            writeToMainBuf(block);
            if (!block.isEmpty())
                return;
            m_overspend.RemoveFirst();
        }
    }

    private void writeProtocol(byte[] data, int offset, int size)
    {
        var checkSum = napiPACKET.getBlockCheckSum(data, offset, size);
        var frame = new napiPACKET { m_npSize = (ushort)size, m_npMsgCount = m_seqno++, m_npCheckSum = (ushort)checkSum };
        frame.writeToByteArray(m_buf, m_sendLen);
        data.AsSpan(offset, size).CopyTo(m_buf.AsSpan(m_sendLen + napiPACKET.SIZE));
        m_sendLen += napiPACKET.SIZE + size;
    }

    private void writeToMainBuf(SecondardSendBuffer SBuf)
    {
        // The payload is taken by next() only after framing, so one that does not fit stays first
        // in its block. Of three 20000-byte payloads, two fill 40012 bytes and leave room for
        // 19994, so the third waits.
        for (; SBuf.read(out var offset, out var size) is { } data; SBuf.next())
        {
            if (size > napiPACKET.MAX_PACKET_LEN)
                continue;
            if (size > PayloadRoom)
                return;
            writeProtocol(data, offset, size);
        }
    }
}
