using System.Text;
using System.Text.Json.Nodes;

namespace Qmr.Client;

// The reply handlers. Most only log; the success and error replies also tell the PC account panel.
public sealed partial class Demo
{
    private const int RequestPlayerInfos = 98, RequestPlayerInfos_reply = 99;

    // The texts of the account errors, as this panel logs them.
    private static readonly Dictionary<string, string> ErrorTexts = new()
    {
        ["36001"] = "綁定資料錯誤",
        ["36003"] = "此社群帳號已有綁定記錄",
        ["36007"] = "已綁定其他社群帳號",
        ["1"] = "尚未登入",
        ["16"] = "登入session過期",
        ["17"] = "登入session錯誤",
        ["19"] = "passkey錯誤",
        ["30"] = "SDK版本不符",
    };

    private static readonly Dictionary<string, string> AccountLockTexts = new()
    {
        ["1"] = "帳號不存在",
        ["2"] = "帳號或密碼錯誤",
        ["3"] = "號已暫時鎖定，請稍後再試",
        ["4"] = "參數格式錯誤",
    };

    /// <summary>Puts this panel's handlers into the reply slots of every platform, in place of what they held.</summary>
    public void initTarnPlatform()
    {
        TarnPlatform.doMsgProcessDelegateSuccess = Guard(doMsgProcessSuccess);
        TarnPlatform.doMsgProcessDelegateError = Guard(doMsgProcessError);
        TarnPlatform.doMsgProcessDelegateTest = Guard(args =>
            (status, result) = ("Test", "arg1:" + Arg(args, 0) + ", arg2:" + Arg(args, 1) + ", arg3:" + Arg(args, 2)));
        TarnPlatform.doMsgProcessDelegateNetError = Guard(doMsgProcessNetError);
        TarnPlatform.doMsgProcessDelegateBindSuccess = Guard(args => (status, result) = ($"Bind Success[{Count(args)}]", ArgumentList(args)));
        TarnPlatform.doMsgProcessDelegateUnBindSuccess = Guard(args => (status, result) = ($"UnBind Success[{Count(args)}]", ArgumentList(args)));
        TarnPlatform.doMsgProcessDelegateModifySuccess = Guard(args =>
        {
            EngineLog.Info("tarn:doMsgProcessModifySuccess:" + Arg(args, 0));
            if (Arg(args, 0) == "0")
                EngineLog.Info("tarn:the account's password was modified");
        });
        TarnPlatform.doMsgProcessDelegatePasswordHadBeenModified = Guard(args =>
        {
            EngineLog.Info("tarn:doMsgProcessPasswordHadBeenModified:" + Arg(args, 0));
            TarnFunction.ClearInfoForLogin();
            emailpassword_textField = "";
            EngineLog.Warning("密碼已被修改，請重新進行登入");
        });
        TarnPlatform.doMsgProcessDelegateClearUserInfo = Log("[doMsgProcessClearUserInfo]");
        TarnPlatform.doMsgProcessVoiceMessageUploadSuccess = Log("[doMsgProcessVoiceMessageUploadSuccess] DownloadKey: {1}");
        TarnPlatform.doMsgProcessVoiceMessageUploadFail = Log("[doMsgProcessVoiceMessageUploadFail] error code: {1}");
        TarnPlatform.doMsgProcessVoicePersonalUploadSuccess = Log("[doMsgProcessVoicePersonalUploadSuccess] voiceKey:{1} DownloadKey: {2}");
        TarnPlatform.doMsgProcessVoicePersonalUploadFail = Log("[doMsgProcessVoicePersonalUploadFail] error code: {1}");
        TarnPlatform.doMsgProcessVoiceRecordComplete = Log("[doMsgProcessVoiceRecordComplete]");
        TarnPlatform.doMsgProcessVoicePlayComplete = Log("[doMsgProcessVoicePlayComplete] DownloadKey: {0}");
        TarnPlatform.doMsgProcessVoicePlayError = Log("[doMsgProcessVoicePlayError] DownloadKey: {0}, what = {1}, exstra = {2}");
        TarnPlatform.doMsgProcessLoginViewClose = Log("[doMsgProcessLoginViewClose]");
        TarnPlatform.doMsgProcessUserCancelVoicePermission = Log("[doMsgProcessUserCancelVoicePermission]");
        TarnPlatform.doMsgProcessVoicePermissionDeny = Log("[doMsgProcessVoicePermissionDeny]");
        TarnPlatform.doMsgProcessImagePersonalUploadSuccess = Guard(args => EngineLog.Info("upload success, downloadKey = " + Arg(args, 0)));
        TarnPlatform.doMsgProcessImagePersonalUploadFail = Guard(args =>
        {
            if (Count(args) >= 2)
                EngineLog.Error("[doMsgProcessImagePersonalUploadFail] code = " + args![1]);
        });
        TarnPlatform.doMsgProcessImageMessageUploadSuccess = Guard(args =>
        {
            var (large, small) = (Arg(args, 0), Arg(args, 1));
            EngineLog.Info("tarn:upload success");
            EngineLog.Info("tarn:large image download url = " + TarnFunction.GetDSSDownloadURL() + "/" + large);
            EngineLog.Info("tarn:small image download url = " + TarnFunction.GetDSSDownloadURL() + "/" + small);
        });
        TarnPlatform.doMsgProcessImageMessageUploadFail = Guard(args =>
        {
            if (Count(args) >= 2)
                EngineLog.Error("[doMsgProcessImageMessageUploadFail] code = " + args![1]);
        });
        TarnPlatform.doMsgProcessUserRuleNeedsUpdate = Log("[doMsgProcessUserRuleNeedsUpdate] UserRule needs update");
        TarnPlatform.doMsgProcessGetZXWebURL = Log("[doMsgProcessGetZXWebURL] ZX Web URL: {0}");
        TarnPlatform.doMsgProcessDelegateGetSettingComplete = Log("doMsgProcessGetSettingComplete");
        TarnPlatform.doMsgProcessDelegateNeedRelogin = Guard(doMsgProcessNeedRelogin);

        FacebookPlatform.doMsgProcessCallbackOnSuccess = Guard(FacebookCallbackOnSuccess);
        FacebookPlatform.doMsgProcessCallbackOnCancel = Guard(args => EngineLog.Warning(string.Format("[{0} OnCancel] ", Arg(args, 0))));
        FacebookPlatform.doMsgProcessCallbackOnError = Guard(args =>
            EngineLog.Error(string.Format("[{0} OnError] MSG/Code: {1}", Arg(args, 0), Arg(args, 1))));
        TwitterPlatform.doMsgProcessCallbackOnSuccess = Guard(args =>
        {
            EngineLog.Info(string.Format("[{0} OnSuccess]", Arg(args, 0)));
            if (Arg(args, 0) == "Login")
                EngineLog.Info(string.Format("[{0} OnSuccess] Twitter Uid:{1}", Arg(args, 0), Arg(args, 1)));
        });
        TwitterPlatform.doMsgProcessCallbackOnCancel = Guard(args => EngineLog.Warning(string.Format("[{0} OnCancel] ", Arg(args, 0))));
        TwitterPlatform.doMsgProcessCallbackOnError = Guard(args => EngineLog.Error(string.Format("[{0} OnError]", Arg(args, 0))));
        InstagramPlatform.doMsgProcessCallbackOnSuccess = Guard(args => EngineLog.Info(string.Format("[{0} OnSuccess]", Arg(args, 0))));
        InstagramPlatform.doMsgProcessCallbackOnCancel = Guard(args => EngineLog.Warning(string.Format("[{0} OnCancel] ", Arg(args, 0))));
        InstagramPlatform.doMsgProcessCallbackOnError = Guard(args => EngineLog.Error(string.Format("[{0} OnError]", Arg(args, 0))));
        MobileMailPlatform.doMobileMailCallbackOnSuccess = Guard(MobileMailCallbackOnSuccess);
        MobileMailPlatform.doMobileMailCallbackOnError = Guard(MobileMailCallbackOnError);

        GooglePlatform.doEventInitSucceeded = () => EngineLog.Info("Billing Init Succeeded");
        GooglePlatform.doEventInitFailed = () => EngineLog.Info("Billing Init Failed");
        GooglePlatform.doEventPurchaseSucceeded = () => EngineLog.Info("Purchase Succeeded");
        GooglePlatform.doEventUserCanceled = () => EngineLog.Info("User Cancel");
        GooglePlatform.doEventPurchaseFailed = () => EngineLog.Info("Purchase Failed");
        GooglePlatform.doEventRequestGold = () => EngineLog.Info("EventRequestGold");
        GooglePlatform.doEventMissGoogleAccount = () => EngineLog.Info("EventMissGoogleAccount");
        GooglePlatform.doEventRSAKeyNotMatch = () => EngineLog.Info("EventRSAKeyNotMatch");
        GooglePlatform.doEventGooglePlayApiConnected = () => EngineLog.Info("doEventGooglePlayApiConnected");
        GooglePlatform.doEventGooglePlayApiConnectionSuspended = () => EngineLog.Info("doEventGooglePlayApiConnectionSuspended");
        GooglePlatform.doEventGooglePlayLoginSuccess = Log("doEventGooglePlayLoginSuccess");
        GooglePlatform.doEventGooglePlayLoginFail = Guard(_ =>
        {
            EngineLog.Info("doEventGooglePlayLoginFail");
            TarnFunction.OpenUserCenterPanel();
        });
        GooglePlatform.doEventGooglePlayLoginCancel = Log("doEventGooglePlayLoginCancel");
        GooglePlatform.doEventGooglePlayRevokeAccess = Log("doEventGooglePlayRevokeAccess");

        TelephoneVerifyPlatform.doEventHasBinded = () => EngineLog.Info("tarn:doEventHasBinded");
        TelephoneVerifyPlatform.doEventBindSucceeded = () => EngineLog.Info("tarn:doEventBindSucceeded");
        TelephoneVerifyPlatform.doEventBindFailed = () => EngineLog.Info("tarn:doEventBindFailed");
        TelephoneVerifyPlatform.doEventTelephoneNumberRepeat = () => EngineLog.Info("tarn:doEventTelephoneNumberRepeat");
        TelephoneVerifyPlatform.doEventVerifyCodeTimeout = () => EngineLog.Info("tarn:doEventVerifyCodeTimeout");
        TelephoneVerifyPlatform.doEventBindFailLock = () => EngineLog.Info("tarn:doEventBindFailLock");
        TelephoneVerifyPlatform.doEventRequestPassSucceeded = () => EngineLog.Info("tarn:doEventRequestPassSucceeded");
        TelephoneVerifyPlatform.doEventRequestPassFailed = () => EngineLog.Info("tarn:doEventRequestPassFailed");
        TelephoneVerifyPlatform.doEventVerifyCodeReady = () => EngineLog.Info("tarn:doEventVerifyCodeReady");

        RealTimeVoicePlatform.doEventHostInfoUpdated = () => EngineLog.Info("tarn:doEventHostInfoUpdated");
        RealTimeVoicePlatform.doEventCommitInfoSuccess = () => EngineLog.Info("tarn:doEventCommitInfoSuccess");
        RealTimeVoicePlatform.doEventCommitInfoFail = () => EngineLog.Info("tarn:doEventCommitInfoFail");
        RealTimeVoicePlatform.doEventSyncAllHostInfoDone = () => EngineLog.Info("tarn:doEventSyncAllHostInfoDone");
        RealTimeVoicePlatform.doEventDeleteRecentImageSuccess = () => EngineLog.Info("tarn:doEventDeleteRecentImageSuccess");
        RealTimeVoicePlatform.doEventDeleteRecentImageFail = () => EngineLog.Info("tarn:doEventDeleteRecentImageFail");
    }

    public void doMsgProcessSuccess(string[]? args)
    {
        if (Panel_Tarn_PC.IsExist)
            Panel_Tarn_PC.current!.doTarnProcessSuccess(args);
        status = $"Success[{Count(args)}]";
        var text = new StringBuilder(string.Format("Device ID = {0}", TarnFunction.GetDeviceId())).Append('\n').Append(ArgumentList(args));
        result = text.ToString();
        tarn_token = Arg(args, 0);
        text.Append("bind PlatformList : ").Append(TarnFunction.GetBindPlatformList().ToJsonString()).Append('\n')
            .Append("GetBindMailUID : ").Append(TarnFunction.IsBindEmail() ? MobileMailPlatform.GetBindMailUID() : "not Bind mail")
            .Append("GetBindFacebookUID : ").Append(TarnFunction.IsBindFacebook() ? FacebookPlatform.GetBindFacebookUID() : "not Bind facebook");
        result = text.ToString();
        GetPlayerInfos();
        RunAfterLoginAction();
    }

    public void doMsgProcessError(string[]? args)
    {
        (status, result) = ("Error", Arg(args, 0));
        if (args![0] == "41004")
        {
            result += ", ErrorCode: " + Arg(args, 1);
            EngineLog.Error(AccountLockTexts.GetValueOrDefault(args[1], "") + " - " + args[1]);
        }
        else if (ErrorTexts.TryGetValue(args[0], out var text))
        {
            EngineLog.Error(text);
        }
        if (Panel_Tarn_PC.IsExist)
            Panel_Tarn_PC.current!.doTarnProcessError(args);
    }

    public void doMsgProcessNetError(string[]? args)
    {
        status = "Network Error";
        var kind = Arg(args, 0);
        if (kind == "1")
        {
            var lead = Arg(args, 1) == "-100" ? " ,couldn't connect to host ,NetError Exception : " : " ,NetError Exception : ";
            result = "Code = " + args![1] + lead + Arg(args, 2) + " , " + Arg(args, 3) + " , " + Arg(args, 4);
        }
        else if (kind == "2")
        {
            var lead = Arg(args, 1) == "-1" ? "Network not found , code : " : "Network error , code : ";
            result = lead + args![1] + ", " + Arg(args, 2) + ", " + Arg(args, 3);
        }
        EngineLog.Info("[Tarn SDK] doMsgProcessNetError, " + kind + ", " + result);
    }

    public void doMsgProcessNeedRelogin(string[]? args)
    {
        EngineLog.Info("doMsgProcessNeedRelogin");
        switch (Arg(args, 0))
        {
            case "1" or "19":
                TarnFunction.LoginByHashAccountId();
                break;
            case "17" or "29":
                TarnFunction.OpenLoginAccountPanel();
                break;
        }
    }

    /// <summary>Asks the service for the player's id, nickname and platform.</summary>
    public void GetPlayerInfos() => TarnFunction.AdditionalTarnProtocol(
        (eNetCmd_Extended)RequestPlayerInfos, [TarnFunction.GetDeviceId(), TarnFunction.GetPlayerId()],
        (eNetCmd_Extended)RequestPlayerInfos_reply, OnRequestPlayerInfos_Reply);

    public void OnRequestPlayerInfos_Reply(string[]? args)
    {
        EngineLog.Info("args[0] = " + Arg(args, 0));
        var reply = JsonNode.Parse(args![0])!.AsObject();
        var replyStatus = reply["status"]!.GetValue<int>();
        if (replyStatus != 0)
        {
            EngineLog.Error("Error: " + replyStatus);
            return;
        }
        _playerId = reply["0"] is JsonValue id && id.TryGetValue<string>(out var text) ? text : reply["0"]!.ToJsonString();
        _nickname = reply["1"]!.GetValue<string>();
        _platform = reply["2"]!.GetValue<string>();
    }

    private static void FacebookCallbackOnSuccess(string[]? args)
    {
        EngineLog.Info(string.Format("[{0} OnSuccess] Result: {1}", Arg(args, 0), Arg(args, 1)));
        if (args![0] != "FriendList")
            return;
        EngineLog.Info("FriendList =");
        foreach (var id in FacebookPlatform.GetFriendList())
            EngineLog.Info(string.Format("{0}:{1}", FacebookPlatform.GetFriendName(id), id));
    }

    private static void RunAfterLoginAction()
    {
        Action? deferred = _afterLoginAction switch
        {
            ActionAfterLogin.ACTION_BINDFACEBOOK => TarnFunction.BindByFacebook,
            ActionAfterLogin.ACTION_UNBINDFACEBOOK => TarnFunction.UnBindFacebook,
            ActionAfterLogin.ACTION_BINDMOBILEMAIL => () => TarnFunction.BindEmailAccount(emailLogin_textField, emailpassword_textField),
            ActionAfterLogin.ACTION_UNBINDMOBILEMAIL => () => TarnFunction.UnBindEmailAccount(emailLogin_textField, emailpassword_textField),
            ActionAfterLogin.ACTION_MODIFY_MOBILEMAIL_PASSWORD =>
                () => TarnFunction.ModifyEmailAccountPassword(emailpassword_textField, new_emailpassword_textField),
            ActionAfterLogin.ACTION_MODIFY_QUICKACCOUNT_PASSWORD =>
                () => TarnFunction.ModifyPassword(new_password_textField, new_password_textField),
            ActionAfterLogin.ACTION_BINDNATIVEPLATFORM => TarnFunction.BindNativePlatform,
            ActionAfterLogin.ACTION_UNBINDNATIVEPLATFORM => TarnFunction.UnBindNativePlatform,
            _ => null,
        };
        deferred?.Invoke();
        _afterLoginAction = ActionAfterLogin.ACTION_NONE;
    }

    /// <summary>"arg{i}: value" a line, a value of more than 30 characters shortened to its ends.</summary>
    private static string ArgumentList(string[]? args)
    {
        var list = new StringBuilder();
        for (var i = 0; i < Count(args); i++)
        {
            var value = args![i];
            if (value.Length > 30)
                value = value[..10] + "..." + value[^10..];
            list.Append(string.Format("arg{0}: {1}", i, value)).Append('\n');
        }
        return list.ToString();
    }

    private static int Count(string[]? args) => args?.Length ?? 0;

    /// <summary>A missing argument stops the handler that reads it; <see cref="Guard"/> logs that.</summary>
    private static string Arg(string[]? args, int index) =>
        args is not null && index < args.Length ? args[index] : throw new ArgumentException($"the reply has no argument {index}");

    /// <summary>A line with the reply's arguments in place of {0}, {1} ...</summary>
    private static Action<string[]?> Log(string format) => Guard(args =>
    {
        var needed = format.Contains("{2}") ? 3 : format.Contains("{1}") ? 2 : format.Contains("{0}") ? 1 : 0;
        var values = Enumerable.Range(0, needed).Select(i => (object)Arg(args, i)).ToArray();
        EngineLog.Info(string.Format(format, values));
    });

    /// <summary>A handler that fails stops where it is, and the failure is logged, so that the reply's other work goes on.</summary>
    private static Action<string[]?> Guard(Action<string[]?> handler) => args =>
    {
        try
        {
            handler(args);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidOperationException
                                              or NullReferenceException or System.Text.Json.JsonException or KeyNotFoundException)
        {
            EngineLog.Exception(exception, "the SDK test panel");
        }
    };
}
