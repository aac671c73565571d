namespace Qmr.Client;

/// <summary>One game server of the server list. The scripts give status, recommend and mergeServerID their meaning.</summary>
[Export]
public sealed class ServerListData
{
    public int id;
    public int realServerID;
    public string name = "";

    /// <summary>A host name or an address.</summary>
    public string ip = "";
    public int port;
    public int status;
    public int recommend;
    public string mergeServerID = "";
}
