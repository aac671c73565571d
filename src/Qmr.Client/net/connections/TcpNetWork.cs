namespace Qmr.Client;

/// <summary>The poller: services every live connection once a tick, on a clock that only <see cref="run"/> advances.</summary>
public sealed class TcpNetWork
{
    private const uint IdMark = 0x8000_0000;
    private const uint Generation = 0x1_0000;

    private static double s_lastTime;
    private static uint s_tickMask;

    private readonly Queue<ConnectProxy> m_connections = new();
    private readonly Queue<uint> m_freeProxyIDs = new();
    private int m_proxiesPerTick = 200;
    private int m_lastProxyID;

    private TcpNetWork() => Run.AtEnd(closeAll);

    public static TcpNetWork Instance => field ??= new();

    public static double lastTime() => s_lastTime;

    public static uint tickMask() => s_tickMask;

    /// <summary>Begins a connection, or answers null when it cannot. The caller sets its callback before the next tick.</summary>
    public static ConnectProxy? createConnection(string? host, int port, bool idleEnabled, float inactiveTime)
    {
        var id = Instance.getFreeProxyID();
        var socket = new TcpSocket();
        if (id == 0 || !socket.connect(host, port))
        {
            Instance.freeProxyID(id);
            return null;
        }

        var proxy = new ConnectProxy(socket, idleEnabled, inactiveTime, id, owner: null);
        Instance.m_connections.Enqueue(proxy);
        return proxy;
    }

    public static void run(float dTime)
    {
        s_lastTime += dTime;
        s_tickMask++;
        Instance.ServiceConnections();
    }

    public int proxiesPerTick() => m_proxiesPerTick;

    /// <summary>Limits the connections serviced in one tick; 0 or less lifts the limit.</summary>
    public void proxiesPerTick(int n) => m_proxiesPerTick = n;

    /// <summary>An identifier of a 15-bit generation and a 16-bit slot, or 0 when every slot is in use.</summary>
    public uint getFreeProxyID()
    {
        if (m_freeProxyIDs.TryDequeue(out var freed))
            return (freed + Generation) | IdMark;
        return m_lastProxyID <= ushort.MaxValue ? ((uint)m_lastProxyID++ + Generation) | IdMark : 0;
    }

    public void freeProxyID(uint proxyID)
    {
        if (proxyID != 0)
            m_freeProxyIDs.Enqueue(proxyID);
    }

    /// <summary>Tears the poller down: no connection is reported closed.</summary>
    public void closeAll()
    {
        while (m_connections.TryDequeue(out var proxy))
            proxy.close();
    }

    private void ServiceConnections()
    {
        var due = m_proxiesPerTick > 0 ? Math.Min(m_connections.Count, m_proxiesPerTick) : m_connections.Count;
        for (; due > 0 && m_connections.TryDequeue(out var proxy); due--)
        {
            if (!proxy.good())
            {
                proxy.onClosed();
                freeProxyID(proxy.proxyID());
                continue;
            }

            proxy.run(s_lastTime);
            if (proxy.lastActiveTime() is > 0 and var deadline && deadline < s_lastTime)
                proxy.close(NETWORK_MSG.NM_IDLE_CONNECT);
            m_connections.Enqueue(proxy);
        }
    }
}
