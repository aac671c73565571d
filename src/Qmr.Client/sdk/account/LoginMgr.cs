using System.Text.Json.Nodes;

namespace Qmr.Client;

/// <summary>The native login manager, which owns the session. The outcome of a login or a binding arrives later, as a reply.</summary>
public static class LoginMgr
{
    private const string PublicProfile = "public_profile";

    private static NativeHandle Java => field ??= NativeHandle.OfSingleton("core.LoginMgr");

    public static string GetServiceURL() => Java.Text();

    public static void SetServiceURL(string url) => Java.Call([url]);

    public static string GetDSSDownloadURL() => Java.Text();

    public static void SetDSSDownloadURL(string url) => Java.Call([url]);

    public static void SetDSSUploadURL(string url) => Java.Call([url]);

    public static void SetImagePersonalUploadURL(string url) => Java.Call([url]);

    public static void SetImageMessageUploadURL(string url) => Java.Call([url]);

    public static void ClearInfoForLogin() => Java.Call();

    public static void ClearTarnInfoForLogin() => Java.Call();

    public static void LoginByOneClick() => Java.Call();

    public static void LoginByOneClickV2() => Java.Call();

    public static void LoginByHashAccountId() => Java.Call();

    public static void LoginByPlayerIDWithPassword(string playerid, string password) => Java.Call([playerid, password]);

    public static void LoginByGooglePlay() => Java.Call();

    public static void BindByGooglePlay() => Java.Call();

    public static void UnBindGooglePlay() => Java.Call();

    public static void LoginByFacebook(bool updateToken = false) => LoginByFacebook([PublicProfile], updateToken);

    public static void LoginByFacebook(string[] permission, bool updateToken) => Java.Call([permission, updateToken]);

    public static void LoginByBrindleFacebook(bool updateToken = false) => LoginByBrindleFacebook([PublicProfile], updateToken);

    public static void LoginByBrindleFacebook(string[] permission, bool updateToken) => Java.Call([permission, updateToken]);

    public static void BindByFacebook() => Java.Call();

    public static void BindByFacebook(string[] permission, bool replace) => Java.Call([permission, replace]);

    public static void BindByBrindleFacebook() => Java.Call();

    public static void BindByBrindleFacebook(string[] permission, bool replace) => Java.Call([permission, replace]);

    public static void UnBindFacebook() => Java.Call();

    public static bool HasInfoForLogin() => Java.Flag();

    public static bool IsNewAccount() => Java.Flag();

    public static bool IsBindAnyPlatform() => Java.Flag();

    public static string GetPlayerID() => Java.Text();

    public static string GetDeviceID() => Java.Text();

    public static string GetOneClickPassword() => Java.Text();

    public static string GetAccessToken() => Java.Text();

    public static string GetLoginSession() => Java.Text();

    public static string GetPassKey() => Java.Text();

    public static void RequestSetNickname() => Java.Call();

    public static void CheckRequestSetNickname(string pid, string name) => Java.Call([pid, name]);

    /// <summary>The platforms that the account is bound to. It is an empty object while the native half reports nothing.</summary>
    public static JsonNode GetBindPlatformList() =>
        (Java.Text(method: "GetBindPlatformListString") is { Length: > 0 } json ? JsonNode.Parse(json) : null) ?? new JsonObject();
}
