/*
 * Received bytes collect in one buffer until they form whole frames. The connection receives into
 * the room that vBuffer offers and reports the count to vRecvLength. That method checks the frames
 * in turn and gives each payload to processPackage, which unpacks the body and calls the proxy. An
 * unfinished frame waits at the front of the buffer for the next call, and the sequence number
 * also carries over, so calls must follow the order of the stream.
 */
using static Qmr.Client.NETWORK_MSG;

namespace Qmr.Client;

/// <summary>Checks and unpacks the frames of one connection, in place in its receive buffer.</summary>
public sealed class PelorPacketReader : IPacketReader
{
    private readonly byte[] m_buf = new byte[napiPACKET.PACKAGE_TEMP_SIZE];
    private readonly byte[] m_protocBuf = new byte[napiPACKET.MAX_PACKET_LEN];
    private int m_pos;
    private ushort m_seqno = 1;

    // The body buffer is zero from here on, so a message clears only what the one before it left.
    private int _bodyEnd;

    public byte[] vBuffer(out int offset, out int size)
    {
        (offset, size) = (m_pos, m_buf.Length - m_pos);
        return m_buf;
    }

    public int vRecvLength(int size, ConnectProxy proxy)
    {
        m_pos += size;
        var start = 0;
        var frame = default(napiPACKET);
        while (m_pos - start > napiPACKET.SIZE)
        {
            frame.readFromByteArray(m_buf, start);
            var payload = start + napiPACKET.SIZE;
            // Tested before waiting for the payload: a 16-bit size can reach 65535, more than the
            // 60012-byte buffer could ever collect.
            if (frame.m_npSize > napiPACKET.MAX_PACKET_LEN)
                return NM_INVALID_PACKAGE_DATA_SIZE;
            if (m_pos - payload < frame.m_npSize)
                break;
            // Compared only once the whole payload is here, because an unfinished frame's header
            // is read again on the next call and must not advance the number twice.
            if (frame.m_npMsgCount != m_seqno)
                return NM_INVALID_PACKAGE_SEQNO;
            m_seqno++;
            if (frame.m_npCheckSum != (ushort)napiPACKET.getBlockCheckSum(m_buf, payload, frame.m_npSize))
                return NM_INVALID_PACKAGE_CHECKSUM;
            if (processPackage(proxy, m_buf, payload, frame.m_npSize) is var result and not NM_OK)
                return result;
            start = payload + frame.m_npSize;
        }

        // With 60 bytes received and two frames of 26 consumed, start is 52, so the last 8 bytes
        // move to the front and m_pos becomes 8. What stays is shorter than one full frame, which
        // leaves at least 30007 bytes free.
        if (start > 0)
        {
            m_buf.AsSpan(start..m_pos).CopyTo(m_buf);
            m_pos -= start;
        }
        return NM_OK;
    }

    /// <summary>Checks one payload and hands its body to the connection, in a buffer that the next message overwrites.</summary>
    public int processPackage(ConnectProxy proxy, byte[] data, int offset, int size)
    {
        if (size < proto_COMM.SIZE)
            return NM_INVALID_PROTOCOL_FORMAT;

        var header = default(proto_COMM);
        header.readFromByteArray(out var crc, data, offset, noEncrypt: false);
        if (header.m_pcSize > proto_COMM.MAX_SENDDATA_LEN)
            return WrongSize("");
        if (header.m_pcCheckSum != crc)
            return NM_INVALID_PROTOCOL_CHECKSUM;

        var (bodyStart, bodySize) = (offset + proto_COMM.SIZE, size - proto_COMM.SIZE);
        if (header.m_pcCompressSize > 0)
        {
            if (bodySize != header.m_pcCompressSize)
                return WrongSize("2");
            ResizeBody(header.m_pcSize);
            if (!Zip.TryUncompress(m_protocBuf.AsSpan(0, _bodyEnd), data.AsMemory(bodyStart, bodySize), out var count) || count != _bodyEnd)
                return NM_INVALID_PACKAGE_ZLIB;
        }
        else
        {
            if (bodySize != header.m_pcSize)
                return WrongSize("3");
            ResizeBody(bodySize);
            proto_COMM.Scramble(data.AsSpan(bodyStart, bodySize), m_protocBuf);
        }
        // The buffer goes out at its full length; m_pcSize in the header tells where the body
        // ends.
        return proxy.onStream(header, m_protocBuf);
    }

    private static int WrongSize(string check)
    {
        EngineLog.Info($"pelor_packet processPackage() NM_INVALID_PROTOCOL_DATA_SIZE{check}");
        return NM_INVALID_PROTOCOL_DATA_SIZE;
    }

    /// <summary>
    /// After a body of 100 bytes, one of 40 clears bytes 40 to 99.
    /// </summary>
    private void ResizeBody(int size)
    {
        if (size < _bodyEnd)
            m_protocBuf.AsSpan(size.._bodyEnd).Clear();
        _bodyEnd = size;
    }
}
