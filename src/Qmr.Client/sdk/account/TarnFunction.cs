using System.Text.Json.Nodes;

namespace Qmr.Client;

/// <summary>The account SDK as the game sees it. A login or a binding only begins here: its outcome arrives later, as a reply.</summary>
[Export]
public static partial class TarnFunction
{
    private const string LoginFirst = "請先進行登入";

    internal static bool HasSession => GetLoginSession().Length > 0;

    /// <summary>Logs in as this device's guest.</summary>
    public static void LoginByOneClick() => LoginMgr.LoginByOneClick();

    public static void LoginByOneClickV2() => LoginMgr.LoginByOneClickV2();

    public static void LoginByHashAccountId() => LoginMgr.LoginByHashAccountId();

    /// <summary>False when the id or the password has the wrong form. No reply follows then.</summary>
    public static bool LoginByPlayerIDWithPassword(string? playerid, string? password)
    {
        if (!FormatChecker.IsPlayerId(playerid))
            return RefuseInput("LoginByPlayerIDWithPassword with wrong playerId format!!");
        if (!FormatChecker.IsPassword(password))
            return RefuseInput("LoginByPlayerIDWithPassword with wrong password format!!");
        LoginMgr.LoginByPlayerIDWithPassword(playerid, password);
        return true;
    }

    public static void LoginByZXAccount() => BrindlePlatform.OpenDevLoginPanel();

    public static void OpenLoginAccountPanel() => TarnPlatform.OpenLoginAccountPanel();

    public static void OpenUserCenterPanel() => TarnPlatform.OpenUserCenterPanel();

    public static void ClearInfoForLogin() => LoginMgr.ClearTarnInfoForLogin();

    public static bool HasInfoForLogin() => LoginMgr.HasInfoForLogin();

    public static bool IsNewAccount() => LoginMgr.IsNewAccount();

    public static string GetDeviceId() => LoginMgr.GetDeviceID();

    public static string GetPlayerId() => LoginMgr.GetPlayerID();

    /// <summary>The guest account's password.</summary>
    public static string GetPassword() => LoginMgr.GetOneClickPassword();

    /// <summary>The last login's ticket for a game server, which admits once; empty before this run's first login.</summary>
    public static string GetLoginSession() => LoginMgr.GetLoginSession();

    public static string GetLoginPasskey() => LoginMgr.GetPassKey();

    public static JsonNode GetJsonLoginPasskey() => new JsonArray(GetLoginPasskey());

    public static string GetAccountId()
    {
        EngineLog.Error("Not Need Get AccountId by Tarn SDK ");
        return "";
    }

    public static bool GetArgeementStatus() => RefuseInput("Not support: GetArgeement");

    /// <summary>False without a session. The native half compares the two passwords, and proves the change with the one it keeps.</summary>
    public static bool ModifyPassword(string newpass, string confirmnewpass) => ModifyPassword(newpass, confirmnewpass, null);

    /// <param name="currentpass">The current password that the player typed, which proves the change in place of the kept one.</param>
    internal static bool ModifyPassword(string newpass, string confirmnewpass, string? currentpass)
    {
        if (!HasSession)
            return Refuse("Please Login before Modify password!!", LoginFirst);
        if (currentpass is null)
            TarnPlatform.ModifyPassword(newpass, confirmnewpass);
        else
            TarnPlatform.ModifyPassword(newpass, confirmnewpass, currentpass);
        return true;
    }

    /// <summary>The native call takes no nickname, so the one given here is not used.</summary>
    public static void RequestSetNickname(string? nickname) => LoginMgr.RequestSetNickname();

    public static void CheckRequestSetNickname(string nickname) => LoginMgr.CheckRequestSetNickname(GetPlayerId(), nickname);

    private static bool RefuseInput(string warning)
    {
        EngineLog.Warning(warning);
        return false;
    }

    private static bool Refuse(string error, string? toast = null)
    {
        EngineLog.Error(error);
        if (toast is not null)
            TarnTools.SafeToast(toast);
        return false;
    }
}
