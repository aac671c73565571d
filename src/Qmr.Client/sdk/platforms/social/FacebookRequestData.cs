namespace Qmr.Client;

/// <summary>A game request that the player has received.</summary>
[Export]
public sealed class FacebookRequestData
{
    public string Request_ID = "";
    public string To_User_ID = "";
    public string To_User_Name = "";
    public string From_User_ID = "";
    public string From_User_Name = "";
    public string Create_Time = "";
}
