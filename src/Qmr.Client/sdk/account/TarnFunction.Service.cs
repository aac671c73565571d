namespace Qmr.Client;

// The SDK's addresses and its additional protocols.
public static partial class TarnFunction
{
    public static string GetServerUrl() => LoginMgr.GetServiceURL();

    public static void SetServiceUrl(string url)
    {
        EngineLog.Info($"[Override Tarn ServiceURL] url => {url}");
        LoginMgr.SetServiceURL(url);
    }

    public static string GetDSSDownloadURL() => LoginMgr.GetDSSDownloadURL();

    public static void SetDSSDownloadURL(string url)
    {
        EngineLog.Info($"[Override DSS DownloadURL] url => {url}");
        LoginMgr.SetDSSDownloadURL(url);
    }

    public static void SetDSSUploadURL(string url)
    {
        EngineLog.Info($"[Override DSS UploadURL] url => {url}");
        LoginMgr.SetDSSUploadURL(url);
    }

    public static void SetImagePersonalUploadURL(string url) => LoginMgr.SetImagePersonalUploadURL(url);

    public static void SetImageMessageUploadURL(string url) => LoginMgr.SetImageMessageUploadURL(url);

    public static void UseSystemData(bool enabled) => TarnPlatform.UseSystemData(enabled);

    public static void WebBillingTest_SendTradeData() => TarnPlatform.WebBillingTest_SendTradeData();

    /// <summary>Sends a request. The action takes every later reply of that command, until another action replaces it.</summary>
    public static void AdditionalTarnProtocol(
        eNetCmd_Extended addition_cmd, string[] args, eNetCmd_Extended addition_cmd_reply, Action<string[]> action)
    {
        TarnAdditionalProtocols.OnReplyRegister(addition_cmd_reply, action);
        TarnPlatform.Instance().AdditionalTarnProtocol((int)addition_cmd, args);
    }

    /// <summary>Sends a request. The action is not registered.</summary>
    public static void AdditionalGameProtocol(
        eNetCmd_Extended addition_cmd, string[] args, eNetCmd_Extended addition_cmd_reply, Action<string[]>? action) =>
        TarnPlatform.Instance().AdditionalGameProtocol((int)addition_cmd, args);

    /// <summary>Sends a request. The action is not registered.</summary>
    public static void AdditionalApiProtocol(
        eNetCmd_Extended addition_cmd, string[] args, eNetCmd_Extended addition_cmd_reply, Action<string[]>? action) =>
        TarnPlatform.Instance().AdditionalApiProtocol((int)addition_cmd, args);
}
