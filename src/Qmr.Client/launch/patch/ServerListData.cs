namespace Qmr.Client;

/// <summary>One game server of the server list. The scripts give <c>status</c>, <c>recommend</c> and <c>mergeServerID</c> their meaning.</summary>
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
