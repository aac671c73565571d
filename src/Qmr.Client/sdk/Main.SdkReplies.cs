namespace Qmr.Client;

public sealed partial class Main
{
    // Read when a reply arrives. Before the first script-driven process there is none, and the reply is dropped.
    private static BaseProcLua? Scripts => BaseProcLua.Instance;

    /// <summary>Fills the platforms' slots, so that the SDK's replies reach the scripts' ProcessBase.</summary>
    public void initTarnPlatform()
    {
        TarnPlatform.doMsgProcessDelegateSuccess = doMsgProcessSuccess;
        TarnPlatform.doMsgProcessDelegateError = doMsgProcessError;
        TarnPlatform.doMsgProcessDelegateTest = doMsgProcessTest;
        TarnPlatform.doMsgProcessDelegateNetError = doMsgProcessNetError;
        TarnPlatform.doMsgProcessDelegateBindSuccess = doMsgProcessBindSuccess;
        TarnPlatform.doMsgProcessDelegateUnBindSuccess = doMsgProcessUnBindSuccess;
        TarnPlatform.doMsgProcessDelegateModifySuccess = doMsgProcessModifySuccess;
        TarnPlatform.doMsgProcessDelegatePasswordHadBeenModified = doMsgProcessPasswordHadBeenModified;
        TarnPlatform.doMsgProcessDelegateClearUserInfo = doMsgClearUserInfo;
        TarnPlatform.doMsgProcessLoginViewClose = doMsgProcessLoginViewClose;
        TarnPlatform.doMsgProcessVoiceMessageUploadSuccess = doMsgProcessVoiceMessageUploadSuccess;
        TarnPlatform.doMsgProcessVoiceMessageUploadFail = doMsgProcessVoiceMessageUploadFail;
        TarnPlatform.doMsgProcessVoicePersonalUploadSuccess = doMsgProcessVoicePersonalUploadSuccess;
        TarnPlatform.doMsgProcessVoicePersonalUploadFail = doMsgProcessVoicePersonalUploadFail;
        TarnPlatform.doMsgProcessVoiceRecordComplete = doMsgProcessVoiceRecordComplete;
        TarnPlatform.doMsgProcessVoicePlayComplete = doMsgProcessVoicePlayComplete;
        TarnPlatform.doMsgProcessVoicePlayError = doMsgProcessVoicePlayError;
        TarnPlatform.doMsgProcessUserCancelVoicePermission = doMsgProcessUserCancelVoicePermission;
        TarnPlatform.doMsgProcessVoicePermissionDeny = doMsgProcessVoicePermissionDeny;
        TarnPlatform.doMsgProcessImagePersonalUploadSuccess = doMsgProcessImagePersonalUploadSuccess;
        TarnPlatform.doMsgProcessImagePersonalUploadFail = doMsgProcessImagePersonalUploadFail;
        TarnPlatform.doMsgProcessImageMessageUploadSuccess = doMsgProcessImageMessageUploadSuccess;
        TarnPlatform.doMsgProcessImageMessageUploadFail = doMsgProcessImageMessageUploadFail;
        TarnPlatform.doMsgProcessUserRuleNeedsUpdate = doMsgProcessUserRuleNeedsUpdate;
        TarnPlatform.doMsgProcessGetZXWebURL = doMsgProcessGetZXWebURL;
        TarnPlatform.doMsgProcessDelegateGetSettingComplete = doMsgProcessGetSettingComplete;
        TarnPlatform.doMsgProcessDelegateNeedRelogin = doMsgProcessNeedRelogin;

        FacebookPlatform.doMsgProcessCallbackOnSuccess = doMsgProcessCallbackOnSuccess;
        FacebookPlatform.doMsgProcessCallbackOnCancel = doMsgProcessCallbackOnCancel;
        FacebookPlatform.doMsgProcessCallbackOnError = doMsgProcessCallbackOnError;

        TelephoneVerifyPlatform.doEventVerifyCodeReady = doEventVerifyCodeReady;
        TelephoneVerifyPlatform.doEventHasBinded = doEventHasBinded;
        TelephoneVerifyPlatform.doEventBindSucceeded = doEventBindSucceeded;
        TelephoneVerifyPlatform.doEventBindFailed = doEventBindFailed;
        TelephoneVerifyPlatform.doEventTelephoneNumberRepeat = doEventTelephoneNumberRepeat;
        TelephoneVerifyPlatform.doEventVerifyCodeTimeout = doEventVerifyCodeTimeout;
        TelephoneVerifyPlatform.doEventBindFailLock = doEventBindFailLock;
        TelephoneVerifyPlatform.doEventRequestPassSucceeded = doEventRequestPassSucceeded;
        TelephoneVerifyPlatform.doEventRequestPassFailed = doEventRequestPassFailed;

        GooglePlatform.doEventInitSucceeded = doEventInitSucceeded;
        GooglePlatform.doEventInitFailed = doEventInitFailed;
        GooglePlatform.doEventPurchaseSucceeded = doEventPurchaseSucceeded;
        GooglePlatform.doEventUserCanceled = doEventUserCanceled;
        GooglePlatform.doEventPurchaseFailed = doEventPurchaseFailed;
        GooglePlatform.doEventRequestGold = doEventRequestGold;
        GooglePlatform.doEventDeviceNotSupportGooglePlayService = doEventDeviceNotSupportGooglePlayService;
        GooglePlatform.doEventMissGoogleAccount = doEventMissGoogleAccount;
        GooglePlatform.doEventRSAKeyNotMatch = doEventRSAKeyNotMatch;
        GooglePlatform.doEventVerifyFail = doEventVerifyFail;
        GooglePlatform.doEventGooglePlayApiConnected = doEventGooglePlayApiConnected;
        GooglePlatform.doEventGooglePlayApiConnectionSuspended = doEventGooglePlayApiConnectionSuspended;
        GooglePlatform.doEventGooglePlayLoginSuccess = doEventGooglePlayLoginSuccess;
        GooglePlatform.doEventGooglePlayLoginFail = doEventGooglePlayLoginFail;
        GooglePlatform.doEventGooglePlayLoginCancel = doEventGooglePlayLoginCancel;
        GooglePlatform.doEventGooglePlayRevokeAccess = doEventGooglePlayRevokeAccess;
    }

    // One handler for each reply that the scripts hear of; the last four are bound to no slot, as no platform here raises them.
    public void doMsgProcessSuccess(string[]? args) => Scripts?.doMsgProcessSuccess(args);

    public void doMsgProcessError(string[]? args) => Scripts?.doMsgProcessError(args);

    public void doMsgProcessTest(string[]? args) => Scripts?.doMsgProcessTest(args);

    public void doMsgProcessNetError(string[]? args) => Scripts?.doMsgProcessNetError(args);

    public void doMsgProcessBindSuccess(string[]? args) => Scripts?.doMsgProcessBindSuccess(args);

    public void doMsgProcessUnBindSuccess(string[]? args) => Scripts?.doMsgProcessUnBindSuccess(args);

    public void doMsgProcessModifySuccess(string[]? args) => Scripts?.doMsgProcessModifySuccess(args);

    public void doMsgProcessPasswordHadBeenModified(string[]? args) => Scripts?.doMsgProcessPasswordHadBeenModified(args);

    public void doMsgClearUserInfo(string[]? args) => Scripts?.doMsgClearUserInfo(args);

    public void doMsgProcessLoginViewClose(string[]? args) => Scripts?.doMsgProcessLoginViewClose(args);

    public void doMsgProcessVoiceMessageUploadSuccess(string[]? args) => Scripts?.doMsgProcessVoiceMessageUploadSuccess(args);

    public void doMsgProcessVoiceMessageUploadFail(string[]? args) => Scripts?.doMsgProcessVoiceMessageUploadFail(args);

    public void doMsgProcessVoicePersonalUploadSuccess(string[]? args) => Scripts?.doMsgProcessVoicePersonalUploadSuccess(args);

    public void doMsgProcessVoicePersonalUploadFail(string[]? args) => Scripts?.doMsgProcessVoicePersonalUploadFail(args);

    public void doMsgProcessVoiceRecordComplete(string[]? args) => Scripts?.doMsgProcessVoiceRecordComplete(args);

    public void doMsgProcessVoicePlayComplete(string[]? args) => Scripts?.doMsgProcessVoicePlayComplete(args);

    public void doMsgProcessVoicePlayError(string[]? args) => Scripts?.doMsgProcessVoicePlayError(args);

    public void doMsgProcessUserCancelVoicePermission(string[]? args) => Scripts?.doMsgProcessUserCancelVoicePermission(args);

    public void doMsgProcessVoicePermissionDeny(string[]? args) => Scripts?.doMsgProcessVoicePermissionDeny(args);

    public void doMsgProcessImagePersonalUploadSuccess(string[]? args) => Scripts?.doMsgProcessImagePersonalUploadSuccess(args);

    public void doMsgProcessImagePersonalUploadFail(string[]? args) => Scripts?.doMsgProcessImagePersonalUploadFail(args);

    public void doMsgProcessImageMessageUploadSuccess(string[]? args) => Scripts?.doMsgProcessImageMessageUploadSuccess(args);

    public void doMsgProcessImageMessageUploadFail(string[]? args) => Scripts?.doMsgProcessImageMessageUploadFail(args);

    public void doMsgProcessUserRuleNeedsUpdate(string[]? args) => Scripts?.doMsgProcessUserRuleNeedsUpdate(args);

    public void doMsgProcessGetZXWebURL(string[]? args) => Scripts?.doMsgProcessGetZXWebURL(args);

    public void doMsgProcessGetSettingComplete(string[]? args) => Scripts?.doMsgProcessGetSettingComplete(args);

    public void doMsgProcessNeedRelogin(string[]? args) => Scripts?.doMsgProcessNeedRelogin(args);

    public void doMsgProcessCallbackOnSuccess(string[]? args) => Scripts?.doMsgProcessCallbackOnSuccess(args);

    public void doMsgProcessCallbackOnCancel(string[]? args) => Scripts?.doMsgProcessCallbackOnCancel(args);

    public void doMsgProcessCallbackOnError(string[]? args) => Scripts?.doMsgProcessCallbackOnError(args);

    public void doEventVerifyCodeReady() => Scripts?.doEventVerifyCodeReady();

    public void doEventHasBinded() => Scripts?.doEventHasBinded();

    public void doEventBindSucceeded() => Scripts?.doEventBindSucceeded();

    public void doEventBindFailed() => Scripts?.doEventBindFailed();

    public void doEventTelephoneNumberRepeat() => Scripts?.doEventTelephoneNumberRepeat();

    public void doEventVerifyCodeTimeout() => Scripts?.doEventVerifyCodeTimeout();

    public void doEventBindFailLock() => Scripts?.doEventBindFailLock();

    public void doEventRequestPassSucceeded() => Scripts?.doEventRequestPassSucceeded();

    public void doEventRequestPassFailed() => Scripts?.doEventRequestPassFailed();

    public void doEventInitSucceeded() => Scripts?.doEventInitSucceeded();

    public void doEventInitFailed() => Scripts?.doEventInitFailed();

    public void doEventPurchaseSucceeded() => Scripts?.doEventPurchaseSucceeded();

    public void doEventUserCanceled() => Scripts?.doEventUserCanceled();

    public void doEventPurchaseFailed() => Scripts?.doEventPurchaseFailed();

    public void doEventRequestGold() => Scripts?.doEventRequestGold();

    public void doEventDeviceNotSupportGooglePlayService() => Scripts?.doEventDeviceNotSupportGooglePlayService();

    public void doEventMissGoogleAccount() => Scripts?.doEventMissGoogleAccount();

    public void doEventRSAKeyNotMatch() => Scripts?.doEventRSAKeyNotMatch();

    public void doEventVerifyFail() => Scripts?.doEventVerifyFail();

    public void doEventGooglePlayApiConnected() => Scripts?.doEventGooglePlayApiConnected();

    public void doEventGooglePlayApiConnectionSuspended() => Scripts?.doEventGooglePlayApiConnectionSuspended();

    public void doEventGooglePlayLoginSuccess(string[]? args) => Scripts?.doEventGooglePlayLoginSuccess(args);

    public void doEventGooglePlayLoginFail(string[]? args) => Scripts?.doEventGooglePlayLoginFail(args);

    public void doEventGooglePlayLoginCancel(string[]? args) => Scripts?.doEventGooglePlayLoginCancel(args);

    public void doEventGooglePlayRevokeAccess(string[]? args) => Scripts?.doEventGooglePlayRevokeAccess(args);

    public void doEventCharacterNotExist() => Scripts?.doEventCharacterNotExist();

    public void doEventGameCenterAuthenticateSucceeded() => Scripts?.doEventGameCenterAuthenticateSucceeded();

    public void doEventGameCenterAuthenticateFailed() => Scripts?.doEventGameCenterAuthenticateFailed();

    public void doEventLoadAchievementsDone() => Scripts?.doEventLoadAchievementsDone();
}
