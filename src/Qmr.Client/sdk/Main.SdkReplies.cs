namespace Qmr.Client;

public sealed partial class Main
{
    // Read when a reply arrives. Before the first script-driven process there is none, and the reply is dropped.
    private static BaseProcLua? Scripts => BaseProcLua.Instance;

    /// <summary>Fills the platforms' slots, so that the SDK's replies reach the scripts' ProcessBase.</summary>
    public void initTarnPlatform()
    {
        TarnPlatform.doMsgProcessDelegateSuccess = args => Scripts?.doMsgProcessSuccess(args);
        TarnPlatform.doMsgProcessDelegateError = args => Scripts?.doMsgProcessError(args);
        TarnPlatform.doMsgProcessDelegateTest = args => Scripts?.doMsgProcessTest(args);
        TarnPlatform.doMsgProcessDelegateNetError = args => Scripts?.doMsgProcessNetError(args);
        TarnPlatform.doMsgProcessDelegateBindSuccess = args => Scripts?.doMsgProcessBindSuccess(args);
        TarnPlatform.doMsgProcessDelegateUnBindSuccess = args => Scripts?.doMsgProcessUnBindSuccess(args);
        TarnPlatform.doMsgProcessDelegateModifySuccess = args => Scripts?.doMsgProcessModifySuccess(args);
        TarnPlatform.doMsgProcessDelegatePasswordHadBeenModified = args => Scripts?.doMsgProcessPasswordHadBeenModified(args);
        TarnPlatform.doMsgProcessDelegateClearUserInfo = args => Scripts?.doMsgClearUserInfo(args);
        TarnPlatform.doMsgProcessLoginViewClose = args => Scripts?.doMsgProcessLoginViewClose(args);
        TarnPlatform.doMsgProcessVoiceMessageUploadSuccess = args => Scripts?.doMsgProcessVoiceMessageUploadSuccess(args);
        TarnPlatform.doMsgProcessVoiceMessageUploadFail = args => Scripts?.doMsgProcessVoiceMessageUploadFail(args);
        TarnPlatform.doMsgProcessVoicePersonalUploadSuccess = args => Scripts?.doMsgProcessVoicePersonalUploadSuccess(args);
        TarnPlatform.doMsgProcessVoicePersonalUploadFail = args => Scripts?.doMsgProcessVoicePersonalUploadFail(args);
        TarnPlatform.doMsgProcessVoiceRecordComplete = args => Scripts?.doMsgProcessVoiceRecordComplete(args);
        TarnPlatform.doMsgProcessVoicePlayComplete = args => Scripts?.doMsgProcessVoicePlayComplete(args);
        TarnPlatform.doMsgProcessVoicePlayError = args => Scripts?.doMsgProcessVoicePlayError(args);
        TarnPlatform.doMsgProcessUserCancelVoicePermission = args => Scripts?.doMsgProcessUserCancelVoicePermission(args);
        TarnPlatform.doMsgProcessVoicePermissionDeny = args => Scripts?.doMsgProcessVoicePermissionDeny(args);
        TarnPlatform.doMsgProcessImagePersonalUploadSuccess = args => Scripts?.doMsgProcessImagePersonalUploadSuccess(args);
        TarnPlatform.doMsgProcessImagePersonalUploadFail = args => Scripts?.doMsgProcessImagePersonalUploadFail(args);
        TarnPlatform.doMsgProcessImageMessageUploadSuccess = args => Scripts?.doMsgProcessImageMessageUploadSuccess(args);
        TarnPlatform.doMsgProcessImageMessageUploadFail = args => Scripts?.doMsgProcessImageMessageUploadFail(args);
        TarnPlatform.doMsgProcessUserRuleNeedsUpdate = args => Scripts?.doMsgProcessUserRuleNeedsUpdate(args);
        TarnPlatform.doMsgProcessGetZXWebURL = args => Scripts?.doMsgProcessGetZXWebURL(args);
        TarnPlatform.doMsgProcessDelegateGetSettingComplete = args => Scripts?.doMsgProcessGetSettingComplete(args);
        TarnPlatform.doMsgProcessDelegateNeedRelogin = args => Scripts?.doMsgProcessNeedRelogin(args);

        FacebookPlatform.doMsgProcessCallbackOnSuccess = args => Scripts?.doMsgProcessCallbackOnSuccess(args);
        FacebookPlatform.doMsgProcessCallbackOnCancel = args => Scripts?.doMsgProcessCallbackOnCancel(args);
        FacebookPlatform.doMsgProcessCallbackOnError = args => Scripts?.doMsgProcessCallbackOnError(args);

        TelephoneVerifyPlatform.doEventVerifyCodeReady = () => Scripts?.doEventVerifyCodeReady();
        TelephoneVerifyPlatform.doEventHasBinded = () => Scripts?.doEventHasBinded();
        TelephoneVerifyPlatform.doEventBindSucceeded = () => Scripts?.doEventBindSucceeded();
        TelephoneVerifyPlatform.doEventBindFailed = () => Scripts?.doEventBindFailed();
        TelephoneVerifyPlatform.doEventTelephoneNumberRepeat = () => Scripts?.doEventTelephoneNumberRepeat();
        TelephoneVerifyPlatform.doEventVerifyCodeTimeout = () => Scripts?.doEventVerifyCodeTimeout();
        TelephoneVerifyPlatform.doEventBindFailLock = () => Scripts?.doEventBindFailLock();
        TelephoneVerifyPlatform.doEventRequestPassSucceeded = () => Scripts?.doEventRequestPassSucceeded();
        TelephoneVerifyPlatform.doEventRequestPassFailed = () => Scripts?.doEventRequestPassFailed();

        GooglePlatform.doEventInitSucceeded = () => Scripts?.doEventInitSucceeded();
        GooglePlatform.doEventInitFailed = () => Scripts?.doEventInitFailed();
        GooglePlatform.doEventPurchaseSucceeded = () => Scripts?.doEventPurchaseSucceeded();
        GooglePlatform.doEventUserCanceled = () => Scripts?.doEventUserCanceled();
        GooglePlatform.doEventPurchaseFailed = () => Scripts?.doEventPurchaseFailed();
        GooglePlatform.doEventRequestGold = () => Scripts?.doEventRequestGold();
        GooglePlatform.doEventDeviceNotSupportGooglePlayService = () => Scripts?.doEventDeviceNotSupportGooglePlayService();
        GooglePlatform.doEventMissGoogleAccount = () => Scripts?.doEventMissGoogleAccount();
        GooglePlatform.doEventRSAKeyNotMatch = () => Scripts?.doEventRSAKeyNotMatch();
        GooglePlatform.doEventVerifyFail = () => Scripts?.doEventVerifyFail();
        GooglePlatform.doEventGooglePlayApiConnected = () => Scripts?.doEventGooglePlayApiConnected();
        GooglePlatform.doEventGooglePlayApiConnectionSuspended = () => Scripts?.doEventGooglePlayApiConnectionSuspended();
        GooglePlatform.doEventGooglePlayLoginSuccess = args => Scripts?.doEventGooglePlayLoginSuccess(args);
        GooglePlatform.doEventGooglePlayLoginFail = args => Scripts?.doEventGooglePlayLoginFail(args);
        GooglePlatform.doEventGooglePlayLoginCancel = args => Scripts?.doEventGooglePlayLoginCancel(args);
        GooglePlatform.doEventGooglePlayRevokeAccess = args => Scripts?.doEventGooglePlayRevokeAccess(args);
    }
}
