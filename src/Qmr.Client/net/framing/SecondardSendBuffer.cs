namespace Qmr.Client;

/// <summary>A block of payloads that wait for room in the send buffer, each behind its 16-bit length.</summary>
public sealed class SecondardSendBuffer(int maxDataSize)
{
    private const int m_bufSize = 65536;
    private const int LengthSize = sizeof(ushort);

    private readonly byte[] m_buf = new byte[m_bufSize];
    private int m_rpos;
    private int m_wpos;

    public bool isEmpty() => m_rpos == m_wpos;

    public bool write(byte[] data, int offset, int size)
    {
        if (size > maxDataSize)
            return false;
        if (m_rpos > 0)
            refresh();
        if (m_bufSize - m_wpos < LengthSize + size)
            return false;

        DataConverter.writeUInt16((ushort)size, m_buf, m_wpos);
        data.AsSpan(offset, size).CopyTo(m_buf.AsSpan(m_wpos + LengthSize));
        m_wpos += LengthSize + size;
        return true;
    }

    /// <summary>Shows the first payload without taking it; null when there is none.</summary>
    public byte[]? read(out int offset, out int len)
    {
        offset = m_rpos + LengthSize;
        len = isEmpty() ? 0 : DataConverter.readUInt16(m_buf, m_rpos);
        return isEmpty() ? null : m_buf;
    }

    public bool next()
    {
        if (read(out var offset, out var len) == null)
            return false;
        m_rpos = offset + len;
        return true;
    }

    /// <summary>Moves the unread payloads to the front.</summary>
    public void refresh()
    {
        m_buf.AsSpan(m_rpos..m_wpos).CopyTo(m_buf);
        m_wpos -= m_rpos;
        m_rpos = 0;
    }
}
