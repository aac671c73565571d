using System.Text.Json.Nodes;

namespace Qmr.Client;

// Logins through other platforms, and binding the account to them. The forms that take a token do not use it.
public static partial class TarnFunction
{
    public static JsonNode GetBindPlatformList() => LoginMgr.GetBindPlatformList();

    public static bool IsBindAnyPlatform() => LoginMgr.IsBindAnyPlatform();

    public static void LoginByNativePlatform() => LoginMgr.LoginByGooglePlay();

    public static bool IsBindNativePlatform() => GooglePlatform.IsBindGoogle();

    public static void BindNativePlatform() => LoginMgr.BindByGooglePlay();

    public static void UnBindNativePlatform() => LoginMgr.UnBindGooglePlay();

    public static void LoginBySNSToken(PlatformDefinition platform, string? token) => EngineLog.Error("Not support");

    public static void LoginByFacebook(bool updateToken = false) => LoginMgr.LoginByFacebook(updateToken);

    public static void LoginByFacebook(string[] permission, bool updateToken = false) => LoginMgr.LoginByFacebook(permission, updateToken);

    public static void LoginByBrindleFacebook(string token) => LoginMgr.LoginByBrindleFacebook();

    public static void LoginByBrindleFacebook(bool updateToken) => LoginMgr.LoginByBrindleFacebook(updateToken);

    public static void LoginByBrindleFacebook(string[] permission, bool updateToken = false) =>
        LoginMgr.LoginByBrindleFacebook(permission, updateToken);

    public static bool IsBindFacebook() => FacebookPlatform.IsBindFacebook();

    public static void BindByFacebook() => LoginMgr.BindByFacebook();

    public static void BindByFacebook(string[] permission, bool replace) => LoginMgr.BindByFacebook(permission, replace);

    public static void BindByBrindleFacebook(string token) => LoginMgr.BindByBrindleFacebook();

    public static void BindByBrindleFacebook(string[] permission, bool replace) => LoginMgr.BindByBrindleFacebook(permission, replace);

    public static void UnBindFacebook() => LoginMgr.UnBindFacebook();
}
