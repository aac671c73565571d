namespace Qmr.Client;

public partial class BaseProcLua
{
    [Export] public const int TARNURL_TYPE_SERVER = 0;
    [Export] public const int TARNURL_TYPE_VOICE_UPLOAD = 1;
    [Export] public const int TARNURL_TYPE_VOICE_DOWNLOAD = 2;
    [Export] public const int TARNURL_TYPE_PHOTO_UPLOAD = 3;
    [Export] public const int TARNURL_TYPE_MSGPHOTO_UPLOAD = 4;

    private string sNetworkType = "";
    private int iNetworkType;
    private float fNextCheckNetworkTime = TARN_NETWORK_CHECK_TIME;

    /// <summary>Gives the SDK one of its addresses. It is ignored until a script-driven process exists.</summary>
    [Export]
    public static void SetTarnFunctionURL(int nType, string requestURL)
    {
        Action<string>? set = nType switch
        {
            TARNURL_TYPE_SERVER => TarnFunction.SetServiceUrl,
            TARNURL_TYPE_VOICE_UPLOAD => TarnFunction.SetDSSUploadURL,
            TARNURL_TYPE_VOICE_DOWNLOAD => TarnFunction.SetDSSDownloadURL,
            TARNURL_TYPE_PHOTO_UPLOAD => TarnFunction.SetImagePersonalUploadURL,
            TARNURL_TYPE_MSGPHOTO_UPLOAD => TarnFunction.SetImageMessageUploadURL,
            _ => null,
        };
        if (Instance is not null)
            set?.Invoke(requestURL);
    }

    [Export]
    public static void InitGoogleIAB() => GooglePlatform.Instance().InitGoogleIAB(SdkSettings.BillingKey);

    [Export]
    public static void StartWebView(string sPlayerName, int iSetID, int iZXWebType, string lan, string ctype, string characterid) =>
        BrindlePlatform.Instance().StartZXWeb(sPlayerName, $"{iSetID}", $"{iZXWebType}", lan, ctype, characterid);

    /// <summary>The check key that the maker's web pages expect beside a parameter text.</summary>
    [Export]
    public static string GetTreasureWebViewCK(string? param) =>
        string.IsNullOrEmpty(param) ? "" : SimpleMd5.Convert(param + SdkSettings.WebViewSalt);

    /// <summary>Records an in-app event. Lists of unequal length record nothing, and a repeated key is an error.</summary>
    [Export]
    public static void SendAttributionMessage(string mode, string[] keys, string[] Values)
    {
        ZXDebug.Log($"SendAttributionMessage: {mode}");
        if (keys.Length != Values.Length)
            return;
        AttributionClient.TrackEvent(mode, keys.Zip(Values).ToDictionary());
        ZXDebug.Log("SendAttributionMessage succeeded");
    }

    private void PollNetworkType()
    {
        if (fNextCheckNetworkTime >= Clock.Time)
            return;

        // First, so that a native half or a script that fails does not fail again in every frame.
        fNextCheckNetworkTime = Clock.Time + TARN_NETWORK_CHECK_TIME;
        var type = TarnTools.GetNetworkType();
        if (type == sNetworkType)
            return;

        sNetworkType = type;
        iNetworkType = type switch
        {
            "3g" => TARN_NETWORK_3G,
            "4g" => TARN_NETWORK_4G,
            "wifi" => TARN_NETWORK_WIFI,
            _ => TARN_NETWORK_NONE,
        };
        Util.CallMethod2(_className, ScriptNames.V_UpdateTarnNetWorkType, _LuaClass, iNetworkType);
    }
}
