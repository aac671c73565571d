namespace Qmr.Client;

/// <summary>Owns the login and the map connection, of which one is active, and pumps the network once a frame.</summary>
public sealed class BaseConnect : Component, ConnectProxy.IConnectProxyCB
{
    public const int ID_LOGIN = 0;
    public const int ID_MAP = 1;

    /// <summary>The user id in every message that the client sends.</summary>
    public const uint ClientUID = 99;

    private const float InactiveSeconds = 3;

    private static BaseConnect? instance;

    private Action? onConnectCBFunc;

    private enum disconnectErrorCode
    {
        NONE,
        LOGIN_DISCONNECT,
        MAP_DISCONNECT,
        OTHER,
    }

    public static BaseConnect Instance
    {
        get
        {
            if (instance == null)
                (Scenes.FindComponent<BaseConnect>() ?? new SceneObject(nameof(BaseConnect)).Add<BaseConnect>()).BecomeInstance();
            return instance!;
        }
    }

    public ConnectProxy? proxyLogin { get; private set; }

    public ConnectProxy? proxyMap { get; private set; }

    /// <summary>The connection that was started last, even once it has closed.</summary>
    public ConnectProxy? activeProxy { get; private set; }

    /// <summary>The last start succeeded. A close does not change this.</summary>
    public bool isConnect { get; private set; }

    /// <summary>True from the start of the connect until its close has been reported.</summary>
    public bool isLoginConnected() => isConnect && activeProxy != null && activeProxy == proxyLogin;

    /// <inheritdoc cref="isLoginConnected"/>
    public bool isMapConnected() => isConnect && activeProxy != null && activeProxy == proxyMap;

    /// <summary>Closes both connections and begins a new one of the given type.</summary>
    /// <param name="cbFunc">Runs once when the connect completes, in place of the scripts' `OnServerConnected`.</param>
    public bool startConnect(int connectTypeID, string? IPAddress, int Port, Action? cbFunc = null)
    {
        closeConnectAll();
        if (connectTypeID is ID_LOGIN or ID_MAP && !Open(connectTypeID == ID_LOGIN, IPAddress, Port))
            return false;
        if (activeProxy == null)
            return false;

        ZXDebug.Log($"Start connect success proxy id {activeProxy.proxyID()}");
        onConnectCBFunc = cbFunc;
        return true;
    }

    public void closeConnect(int connectTypeID)
    {
        if (connectTypeID == ID_LOGIN)
            proxyLogin?.close();
        else if (connectTypeID == ID_MAP)
            proxyMap?.close();
    }

    public void closeConnectAll()
    {
        proxyLogin?.close();
        proxyMap?.close();
    }

    /// <summary>Queues a message on the active connection, with <see cref="ClientUID"/> in place of <paramref name="UID"/>.</summary>
    public bool SendMessageToServer(int eventID, byte[]? bArray, uint UID) =>
        activeProxy?.write((ushort)eventID, bArray, ClientUID) == NETWORK_MSG.NM_OK;

    public bool SendMessageToServer(int eventID, object obj, uint UID = ClientUID) =>
        activeProxy?.write((ushort)eventID, obj, ClientUID) == NETWORK_MSG.NM_OK;

    public bool vOnConnected(ConnectProxy proxy)
    {
        ZXDebug.Log($"vOnConnected , proxy id :{proxy.proxyID()}");
        // Forgotten first: the callback may connect again, with a callback of its own.
        (var once, onConnectCBFunc) = (onConnectCBFunc, null);
        if (once != null)
            once();
        else
            BaseProcLua.Instance?.onServerConnected();
        return true;
    }

    public int vOnStream(ConnectProxy proxy, proto_COMM header, byte[] data)
    {
        try
        {
            Messenger<int, byte[]>.Broadcast(header.m_pcProtoco, header.m_pcProtoco, data);
        }
        catch (Exception error)
        {
            ZXDebug.LogError("vOnStream error");
            ZXDebug.LogException(error);
        }
        return NETWORK_MSG.NM_OK;
    }

    /// <summary>Tells the scripts, unless a newer connection of the same type has taken this one's place.</summary>
    public void vOnClosed(ConnectProxy proxy, int nReason)
    {
        ZXDebug.LogWarning($"=======================================BaseConnect vOnClosed , proxy id:{proxy.proxyID()} reason:{nReason}");
        if (proxy == proxyLogin)
        {
            ZXDebug.LogWarning("BaseConnect vOnClosed , proxyLogin not null");
            proxyLogin = null;
            ZXDebug.Log("與伺服器中斷連線");
            ReportClose(ID_LOGIN, nReason, proxyMap == null ? disconnectErrorCode.LOGIN_DISCONNECT : disconnectErrorCode.NONE);
        }
        else if (proxy == proxyMap)
        {
            ZXDebug.LogWarning("BaseConnect vOnClosed , proxyMap not null");
            proxyMap = null;
            ReportClose(ID_MAP, nReason, disconnectErrorCode.MAP_DISCONNECT);
        }
    }

    protected override void OnStart() => BecomeInstance();

    protected override void OnFrame()
    {
        if (Clock.FrameTime > 0)
            TcpNetWork.run(Clock.FrameTime);
    }

    protected override void OnQuit()
    {
        ZXDebug.Log("BaseConnect OnApplicationQuit");
        if ((proxyLogin ?? proxyMap) is not { } proxy)
            return;
        ZXDebug.Log(proxy == proxyLogin ? "BaseConnect proxyLogin" : "BaseConnect proxyMap");
        proxy.close();
    }

    private static void ReportClose(int connectTypeID, int reason, disconnectErrorCode error)
    {
        BaseProcLua.Instance?.OnServerDisconnect(connectTypeID, reason);
        if (error != disconnectErrorCode.NONE)
            ZXDebug.LogError($"Connected error:{error}");
    }

    private void BecomeInstance()
    {
        instance = this;
        SceneObject.KeepAcrossScenes();
    }

    private bool Open(bool isLogin, string? host, int port)
    {
        ZXDebug.Log($"Start connect to {(isLogin ? "Login" : "Map")} Server , ip : {host} port:{port}");
        var proxy = TcpNetWork.createConnection(host, port, idleEnabled: true, InactiveSeconds);
        if (isLogin)
            proxyLogin = proxy;
        else
            proxyMap = proxy;

        isConnect = proxy != null;
        if (proxy == null)
        {
            ZXDebug.Log(isLogin ? "Connect login fail ..." : "Connect map fail ...");
            return false;
        }
        proxy.callback(this);
        activeProxy = proxy;
        return true;
    }
}
