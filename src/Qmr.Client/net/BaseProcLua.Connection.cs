namespace Qmr.Client;

public partial class BaseProcLua
{
    /// <summary>Closes both connections and begins the login (0) or the map (1) connection. False when it cannot even begin.</summary>
    [Export]
    public static bool ConnectToServer(int ProxyID, string? ip, int port) => BaseConnect.Instance.startConnect(ProxyID, ip, port);

    [Export]
    public static void ForceCloseConnect() => BaseConnect.Instance.closeConnectAll();

    [Export]
    public static bool isLoginConnected() => BaseConnect.Instance.isLoginConnected();

    [Export]
    public static bool isMapConnected() => BaseConnect.Instance.isMapConnected();

    [Export]
    public void onServerConnected() => NetReceiverLua.OnServerConnected();

    [Export]
    public void OnServerDisconnect(int ProxyID, int nReason) => NetReceiverLua.OnServerDisconnect(ProxyID, nReason);
}
