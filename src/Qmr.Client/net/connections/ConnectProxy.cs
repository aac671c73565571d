using static Qmr.Client.NETWORK_MSG;

namespace Qmr.Client;

/// <summary>One connection: its socket, reader, writer and time-outs. <see cref="TcpNetWork"/> services it until it has closed.</summary>
public sealed partial class ConnectProxy
{
    public const double LOGIN_TIME_OUT = 5;
    public const double CONNECT_TIME_OUT = 10;

    private const double Never = -1;

    private readonly TcpSocket? m_owner;
    private readonly TcpSocket m_socket;
    private readonly PelorPacketReader m_reader = new();
    private readonly PelorPacketWriter m_writer = new();
    private readonly byte[] m_temp = new byte[napiPACKET.MAX_PACKET_LEN + 1];
    private readonly uint m_proxyID;
    private int m_errcode;
    private bool m_waitConnect;
    private bool m_waitClose;
    private bool m_idleEnabled;
    private float m_inactiveTime;
    private double m_lastActiveTime;
    private object? m_selfObject;
    private uint m_typeID;

    /// <param name="owner">The listening socket that accepted the connection; null for an outgoing one.</param>
    public ConnectProxy(TcpSocket socket, bool idleEnabled, float inactiveTime, uint proxyID, TcpSocket? owner)
    {
        (m_socket, m_idleEnabled, m_inactiveTime, m_proxyID, m_owner) = (socket, idleEnabled, inactiveTime, proxyID, owner);
        m_waitConnect = owner == null;
        m_lastActiveTime = TcpNetWork.lastTime() + (m_waitConnect ? CONNECT_TIME_OUT : LOGIN_TIME_OUT);
    }

    public bool good() => m_socket.good();

    public bool ready() => m_socket.ready();

    /// <summary>The reason for which the connection closed.</summary>
    public int errcode() => m_errcode;

    public uint proxyID() => m_proxyID;

    public object? selfObject() => m_selfObject;

    public void selfObject(object? value) => m_selfObject = value;

    public uint typeID() => m_typeID;

    public void typeID(uint value) => m_typeID = value;

    public float inactiveTime() => m_inactiveTime;

    public void inactiveTime(float seconds) => m_inactiveTime = seconds;

    /// <summary>The time at which an idle connection is closed; -1 while it may idle.</summary>
    public double lastActiveTime() => m_idleEnabled ? Never : m_lastActiveTime;

    /// <summary>Allows or forbids idling. Time spent idle while it was allowed is not held against the connection.</summary>
    public void idleEnabled(bool b)
    {
        if (m_idleEnabled && !b && !m_waitConnect)
            m_lastActiveTime = TcpNetWork.lastTime() + m_inactiveTime;
        m_idleEnabled = b;
    }

    /// <summary>Closes at once with a reason or, with 0, once the queued output is sent. Only the first request counts.</summary>
    public void close(int nReason = NM_CLOSE_CONNECT)
    {
        if (m_waitClose)
            return;
        m_waitClose = true;
        if (nReason != NM_OK)
            End(nReason);
    }

    /// <summary>Queues a message; it leaves in this connection's next step.</summary>
    public int write(ushort protoco, byte[]? bArray, uint UID)
    {
        if (!good())
            return NM_INVALID_SOCKET;
        ReadOnlySpan<byte> body = bArray;
        return body.TryCopyTo(m_temp.AsSpan(proto_COMM.SIZE)) ? WriteScratch(protoco, body.Length, UID) : NM_INVALID_PROTOCOL_DATA_SIZE;
    }

    /// <summary>Queues a message whose body is the image of a fixed-layout record.</summary>
    public int write(ushort protoco, object obj, uint UID = 0)
    {
        if (!good())
            return NM_INVALID_SOCKET;
        var size = StructConverter.StructureToByteArray(m_temp, proto_COMM.SIZE, obj);
        return size > 0 ? WriteScratch(protoco, size, UID) : NM_INVALID_PROTOCOL_DATA_SIZE;
    }

    private int WriteScratch(ushort protocol, int bodySize, uint userId)
    {
        proto_COMM.blockEncrypt(m_temp, proto_COMM.SIZE, bodySize);
        new proto_COMM { m_pcProtoco = protocol, m_pcSize = (ushort)bodySize, m_pcUID = userId }.writeToByteArray(m_temp, 0);
        return m_writer.vWrite(m_temp, 0, proto_COMM.SIZE + bodySize);
    }

    // The first reason stands: a handler may have closed the connection in the middle of the step that ends it now.
    private void End(int reason)
    {
        if (!good())
            return;
        m_errcode = reason;
        m_socket.close();
    }
}
