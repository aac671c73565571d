namespace Qmr.Client;

// The reply handlers. Most only log; the success and error replies also tell the PC account panel.
public sealed partial class Demo
{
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
        FacebookPlatform.doMsgProcessCallbackOnCancel = Guard(FacebookCallbackOnCancel);
        FacebookPlatform.doMsgProcessCallbackOnError = Guard(FacebookCallbackOnError);
        TwitterPlatform.doMsgProcessCallbackOnSuccess = Guard(TwitterCallbackOnSuccess);
        TwitterPlatform.doMsgProcessCallbackOnCancel = Guard(TwitterCallbackOnCancel);
        TwitterPlatform.doMsgProcessCallbackOnError = Guard(TwitterCallbackOnError);
        InstagramPlatform.doMsgProcessCallbackOnSuccess = Guard(InstagramCallbackOnSuccess);
        InstagramPlatform.doMsgProcessCallbackOnCancel = Guard(InstagramCallbackOnCancel);
        InstagramPlatform.doMsgProcessCallbackOnError = Guard(InstagramCallbackOnError);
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
}
