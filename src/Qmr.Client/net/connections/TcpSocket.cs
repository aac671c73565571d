using System.Net;
using System.Net.Sockets;
using static Qmr.Client.NETWORK_MSG;

namespace Qmr.Client;

/// <summary>An IPv4 TCP socket that never keeps its caller waiting and reports every failure as a <see cref="NETWORK_MSG"/> code.</summary>
public sealed class TcpSocket
{
    private const int Backlog = 5;

    private Socket? m_socket;
    private bool m_connected;
    private Task? _connecting;

    /// <summary>The end point of a numeric address, or of a name's first IPv4 address. Looking a name up blocks.</summary>
    public static IPEndPoint? ipAddreeConver(string? host, int port)
    {
        if (string.IsNullOrEmpty(host))
            return null;
        try
        {
            if (!IPAddress.TryParse(host, out var address))
                address = Dns.GetHostAddresses(host, AddressFamily.InterNetwork).FirstOrDefault();
            return address == null ? null : new IPEndPoint(address, port);
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return null;
        }
    }

    public bool good() => m_socket != null;

    public bool ready() => m_connected;

    /// <summary>Begins to connect; <see cref="connectReady"/> tells how it ends.</summary>
    /// <remarks>
    /// The connect waits on the thread pool, so that the frame that asks for it pays neither for the system's connect nor for
    /// the socket layer's first use of its tables, some tens of milliseconds the first time. The socket waits no more once it is
    /// connected.
    /// </remarks>
    public bool connect(string? host, int port) => Open(host, port, (socket, endPoint) =>
    {
        socket.Blocking = true;
        _connecting = Task.Run(() => socket.Connect(endPoint));
    });

    /// <summary>1 when connected, 0 while connecting, -1 when the connect failed.</summary>
    public int connectReady()
    {
        if (m_socket != null && _connecting is { } connecting)
        {
            if (!connecting.IsCompleted)
                return 0;
            _connecting = null;
            // Refused, unreachable or closed: the cause is the connect's outcome, which the caller is told as -1.
            _ = connecting.Exception;
            m_connected = connecting.IsCompletedSuccessfully && m_socket.Connected;
            if (m_connected)
                m_socket.Blocking = false;
        }
        return m_connected ? 1 : -1;
    }

    /// <summary>The number of bytes received, which is 0 when none wait, or a failure code.</summary>
    public int read(byte[] data, int offset, int size)
    {
        if (m_socket == null)
            return NM_INVALID_SOCKET;
        if (size <= 0)
            return 0;

        var count = m_socket.Receive(data, offset, size, SocketFlags.None, out var error);
        return error switch
        {
            SocketError.WouldBlock => 0,
            SocketError.Success when count > 0 => count,
            SocketError.Success or SocketError.ConnectionReset or SocketError.ConnectionAborted or SocketError.TimedOut => NM_LOST_SOCKET,
            _ => NM_RECV_FAILED,
        };
    }

    /// <summary>The number of bytes that the socket took, or a failure code.</summary>
    public int write(byte[] data, int offset, int size)
    {
        if (m_socket == null)
            return NM_INVALID_SOCKET;
        if (size <= 0)
            return 0;

        var count = m_socket.Send(data, offset, size, SocketFlags.None, out var error);
        return error switch
        {
            SocketError.Success => count,
            SocketError.WouldBlock => NM_SEND_BUFFER_FULL,
            _ => NM_SEND_FAILED,
        };
    }

    public void close()
    {
        m_socket?.Dispose();
        (m_socket, m_connected) = (null, false);
        // A connect that was still waiting ends with the socket, and is seen no more.
        _connecting?.ContinueWith(static connect => _ = connect.Exception, TaskScheduler.Default);
        _connecting = null;
    }

    public bool listen(string? host, int port) => Open(host, port, (socket, endPoint) =>
    {
        socket.Bind(endPoint);
        socket.Listen(Backlog);
    });

    /// <summary>The next waiting connection of a listening socket; null when there is none or <paramref name="errcode"/> is set.</summary>
    public TcpSocket? accept(out int errcode)
    {
        errcode = m_socket == null ? NM_INVALID_SOCKET : NM_OK;
        try
        {
            if (m_socket?.Poll(0, SelectMode.SelectRead) != true)
                return null;
            var accepted = new TcpSocket();
            accepted.socket(m_socket.Accept());
            return accepted;
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            errcode = NM_LOST_SOCKET;
            return null;
        }
    }

    /// <summary>Adopts a socket that is already connected.</summary>
    public bool socket(Socket connected)
    {
        if (m_socket != null)
            return false;
        Hold(connected);
        m_connected = true;
        return true;
    }

    private Socket Hold(Socket socket)
    {
        m_socket = socket;
        socket.Blocking = false;
        socket.NoDelay = true;
        return socket;
    }

    private bool Open(string? host, int port, Action<Socket, IPEndPoint> begin)
    {
        if (m_socket != null || ipAddreeConver(host, port) is not { AddressFamily: AddressFamily.InterNetwork } endPoint)
            return false;
        try
        {
            begin(Hold(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)), endPoint);
            return true;
        }
        catch (SocketException)
        {
            close();
            return false;
        }
    }
}
