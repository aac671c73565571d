namespace Qmr.Client;

/// <summary>Routes received messages, by protocol id, and connection events to the functions of one script table.</summary>
[Export]
public sealed class NetReceiverLua
{
    private static readonly Dictionary<int, string> CallBackMapping = [];

    private NetReceiverLua() { }

    public static NetReceiverLua Instance => field ??= new();

    /// <summary>The name of the script table.</summary>
    public static string LuaClass { get; set; } = "";

    /// <summary>The script object that handlers get as their first argument.</summary>
    public static object? LuaClassObj { get; set; }

    public static void SetCbNetReceiverLua(string sLuaClass, object? NetReceiverObj)
    {
        (LuaClass, LuaClassObj) = (sLuaClass, NetReceiverObj);
        CallInit();
    }

    /// <summary>Starts the routing afresh. Every listener of the event bus goes, not only the network's.</summary>
    public static void CallInit()
    {
        Messenger.ClearAllCBListener();
        OnInit();
    }

    public static void OnInit()
    {
        CallBackMapping.Clear();
        Util.CallMethod(LuaClass, ScriptNames.OnInit);
    }

    /// <summary>Names the function that handles a protocol id. An id that is registered twice is handled twice.</summary>
    public static void SetNetCallbackFuncLua(int protocol, string cbFun)
    {
        CallBackMapping[protocol] = cbFun;
        Messenger<int, byte[]>.AddListener(protocol, OnNetCallbackFunc);
    }

    public static void OnNetCallbackFunc(int protocol, byte[] data) => OnNetCallbackFunc(protocol, new NetReceivePackerBase(data));

    public static void OnNetCallbackFunc(int protocol, NetReceivePackerBase netData)
    {
        if (CallBackMapping.TryGetValue(protocol, out var function))
            Util.CallMethod(LuaClass, function, LuaClassObj, netData);
    }

    public static void OnServerConnected() => Util.CallMethod(LuaClass, ScriptNames.OnServerConnected);

    /// <param name="ProxyID">0 for the login connection, 1 for the map connection.</param>
    /// <param name="nReason">A <see cref="NETWORK_MSG"/> code.</param>
    public static void OnServerDisconnect(int ProxyID, int nReason) =>
        Util.CallMethod(LuaClass, ScriptNames.OnServerDisconnect, LuaClassObj, ProxyID, nReason);
}
