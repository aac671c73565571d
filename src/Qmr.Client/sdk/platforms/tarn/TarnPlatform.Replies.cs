/*
 * Receives the numbered replies of the main platform and hands them to static slots that the game
 * fills. The constructor's table leads from number to handler, and a handler does one of three
 * things: passes the arguments on untouched, lets ByResult choose between a success and a failure
 * slot, or, for additional protocols, reads a command from JSON and goes to
 * TarnAdditionalProtocols. The handlers store nothing between replies, so a subscriber must take
 * what it needs later from the arguments.
 */
namespace Qmr.Client;

public sealed partial class TarnPlatform
{
    /// <summary>
    /// These numbers are the keys of the table below. Each must be different, because the indexer
    /// syntax there lets a second entry with the same number replace the first without an error.
    /// </summary>
    public const int TARN_PLATFORM_TEST_MSG = 0;
    public const int TARN_PLATFORM_MSG_SUCCESS = 1;
    public const int TARN_PLATFORM_MSG_ERROR = 2;
    public const int TARN_PLATFORM_MSG_NET_ERROR = 3;
    public const int TARN_PLATFORM_MSG_BIND_SUCCESS = 4;
    public const int TARN_PLATFORM_MSG_MODIFY_SUCCESS = 5;
    public const int TARN_PLATFORM_MSG_PASSWORD_HAD_BEEN_MODIFIED = 6;
    public const int TARN_PLATFORM_MSG_ADD_PROTOCOL = 9;
    public const int TARN_PLATFORM_MSG_CLEAR_USERINFO = 10;
    public const int TARN_PLATFORM_MSG_VOICE_MESSAGE_UPLOAD_RESULT = 11;
    public const int TARN_PLATFORM_MSG_VOICE_PLAY_COMPLETE = 12;
    public const int TARN_PLATFORM_MSG_VOICE_PLAY_ERROR = 13;
    public const int TARN_PLATFORM_MSG_LOGIN_VIEW_CLOSE = 14;
    public const int TARN_PLATFORM_MSG_USER_CANCEL_VOICE_PERMISSION = 15;
    public const int TARN_PLATFORM_MSG_VOICE_PERMISSION_DENY = 16;
    public const int TARN_PLATFORM_MSG_IMAGE_PERSONAL_UPLOAD_RESULT = 17;
    public const int TARN_PLATFORM_MSG_IMAGE_MESSAGE_UPLOAD_RESULT = 18;
    public const int TARN_PLATFORM_MSG_USER_RULE_NEED_UPDATE = 19;
    public const int TARN_PLATFORM_MSG_GET_ZX_WEB_URL = 20;
    public const int TARN_PLATFORM_MSG_UNBIND_SUCCESS = 21;
    public const int TARN_PLATFORM_MSG_GET_SETTINGS_COMPLETE = 22;
    public const int TARN_PLATFORM_MSG_NEED_RELOGIN = 23;
    /// <summary>
    /// Personal recordings report their upload under 24, apart from 11 for voice messages, so the
    /// two kinds raise different slots.
    /// </summary>
    public const int TARN_PLATFORM_MSG_VOICE_PERSONAL_UPLOAD_RESULT = 24;
    public const int TARN_PLATFORM_MSG_VOICE_RECORD_COMPLETE = 25;

    /// <summary>
    /// A slot holds a delegate or null. Plain assignment drops earlier subscribers and += adds to
    /// them. Being static, the slots outlive any screen that fills them, so a subscriber should
    /// remove itself when it goes.
    /// </summary>
    public static Action<string[]?>? doMsgProcessDelegateSuccess;
    public static Action<string[]?>? doMsgProcessDelegateError;
    public static Action<string[]?>? doMsgProcessDelegateTest;
    /// <summary>
    /// Network errors have a slot of their own, so a subscriber to doMsgProcessDelegateError does
    /// not hear of them.
    /// </summary>
    public static Action<string[]?>? doMsgProcessDelegateNetError;
    public static Action<string[]?>? doMsgProcessDelegateBindSuccess;
    public static Action<string[]?>? doMsgProcessDelegateModifySuccess;
    public static Action<string[]?>? doMsgProcessDelegatePasswordHadBeenModified;
    public static Action<string[]?>? doMsgProcessDelegateClearUserInfo;
    /// <summary>
    /// One reply number serves this slot and the next: the result in the arguments decides which is
    /// raised.
    /// </summary>
    public static Action<string[]?>? doMsgProcessVoiceMessageUploadSuccess;
    public static Action<string[]?>? doMsgProcessVoiceMessageUploadFail;
    public static Action<string[]?>? doMsgProcessVoicePersonalUploadSuccess;
    public static Action<string[]?>? doMsgProcessVoicePersonalUploadFail;
    public static Action<string[]?>? doMsgProcessVoiceRecordComplete;
    public static Action<string[]?>? doMsgProcessVoicePlayComplete;
    public static Action<string[]?>? doMsgProcessVoicePlayError;
    public static Action<string[]?>? doMsgProcessGetZXWebURL;
    public static Action<string[]?>? doMsgProcessLoginViewClose;
    public static Action<string[]?>? doMsgProcessUserCancelVoicePermission;
    public static Action<string[]?>? doMsgProcessVoicePermissionDeny;
    /// <summary>
    /// Receives an array of just the key, while the fail slot beside it receives the full
    /// arguments.
    /// </summary>
    public static Action<string[]?>? doMsgProcessImagePersonalUploadSuccess;
    public static Action<string[]?>? doMsgProcessImagePersonalUploadFail;
    public static Action<string[]?>? doMsgProcessImageMessageUploadSuccess;
    public static Action<string[]?>? doMsgProcessImageMessageUploadFail;
    public static Action<string[]?>? doMsgProcessUserRuleNeedsUpdate;
    public static Action<string[]?>? doMsgProcessDelegateUnBindSuccess;
    public static Action<string[]?>? doMsgProcessDelegateGetSettingComplete;
    public static Action<string[]?>? doMsgProcessDelegateNeedRelogin;

    /// <summary>
    /// The entries are bound to this instance, so a new reply needs both a handler and a line here
    /// before it can reach a slot.
    /// </summary>
    private TarnPlatform() => mMsgProcesses = new()
    {
        [TARN_PLATFORM_TEST_MSG] = MsgProcessTest,
        [TARN_PLATFORM_MSG_SUCCESS] = MsgProcessSuccess,
        [TARN_PLATFORM_MSG_ERROR] = MsgProcessError,
        [TARN_PLATFORM_MSG_NET_ERROR] = MsgProcessNetError,
        [TARN_PLATFORM_MSG_BIND_SUCCESS] = MsgProcessDelegateBindSuccess,
        [TARN_PLATFORM_MSG_MODIFY_SUCCESS] = MsgProcessDelegateModifySuccess,
        [TARN_PLATFORM_MSG_PASSWORD_HAD_BEEN_MODIFIED] = MsgProcessDelegatePasswordHadBeenModified,
        [TARN_PLATFORM_MSG_ADD_PROTOCOL] = MsgProcessAdditionalProtocol,
        [TARN_PLATFORM_MSG_CLEAR_USERINFO] = MsgProcessClearUserInfo,
        [TARN_PLATFORM_MSG_VOICE_MESSAGE_UPLOAD_RESULT] = MsgProcessVoiceMessageUploadResult,
        [TARN_PLATFORM_MSG_VOICE_PLAY_COMPLETE] = MsgProcessVoicePlayComplete,
        [TARN_PLATFORM_MSG_VOICE_PLAY_ERROR] = MsgProcessVoicePlayError,
        [TARN_PLATFORM_MSG_LOGIN_VIEW_CLOSE] = MsgProcessLoginViewClose,
        [TARN_PLATFORM_MSG_USER_CANCEL_VOICE_PERMISSION] = MsgProcessUserCancelVoicePermission,
        [TARN_PLATFORM_MSG_VOICE_PERMISSION_DENY] = MsgProcessVoicePermissionDeny,
        [TARN_PLATFORM_MSG_IMAGE_PERSONAL_UPLOAD_RESULT] = MsgProcessImagePersonalUploadResult,
        [TARN_PLATFORM_MSG_IMAGE_MESSAGE_UPLOAD_RESULT] = MsgProcessImageMessageUploadResult,
        [TARN_PLATFORM_MSG_USER_RULE_NEED_UPDATE] = MsgProcessUserRuleNeedsUpdate,
        [TARN_PLATFORM_MSG_GET_ZX_WEB_URL] = MsgProcessGetZXWebURL,
        [TARN_PLATFORM_MSG_UNBIND_SUCCESS] = MsgProcessDelegateUnBindSuccess,
        [TARN_PLATFORM_MSG_GET_SETTINGS_COMPLETE] = MsgProcessDelegateGetSettingComplete,
        [TARN_PLATFORM_MSG_NEED_RELOGIN] = MsgProcessDelegateNeedRelogin,
        [TARN_PLATFORM_MSG_VOICE_PERSONAL_UPLOAD_RESULT] = MsgProcessVoicePersonalUploadResult,
        [TARN_PLATFORM_MSG_VOICE_RECORD_COMPLETE] = MsgProcessVoiceRecordComplete,
    };

    protected override string LogPrefix => "DoMessageProcess";

    /// <summary>
    /// Passes Raise a text of its own, which differs from the slot's name; the other handlers leave
    /// that argument out.
    /// </summary>
    public void MsgProcessSuccess(string[]? args) => Raise(doMsgProcessDelegateSuccess, args, "delegatedoMsgProcessDelegateSuccess");

    /// <summary>
    /// Like the other one-line handlers, passes args on as they came, null included, so the
    /// subscriber has to check before indexing.
    /// </summary>
    public void MsgProcessTest(string[]? args) => Raise(doMsgProcessDelegateTest, args);

    public void MsgProcessError(string[]? args) => Raise(doMsgProcessDelegateError, args);

    public void MsgProcessNetError(string[]? args) => Raise(doMsgProcessDelegateNetError, args);

    public void MsgProcessDelegateBindSuccess(string[]? args) => Raise(doMsgProcessDelegateBindSuccess, args);

    public void MsgProcessDelegateModifySuccess(string[]? args) => Raise(doMsgProcessDelegateModifySuccess, args);

    public void MsgProcessDelegatePasswordHadBeenModified(string[]? args) => Raise(doMsgProcessDelegatePasswordHadBeenModified, args);

    public void MsgProcessClearUserInfo(string[]? args) => Raise(doMsgProcessDelegateClearUserInfo, args);

    public void MsgProcessVoicePlayComplete(string[]? args) => Raise(doMsgProcessVoicePlayComplete, args);

    public void MsgProcessVoicePlayError(string[]? args) => Raise(doMsgProcessVoicePlayError, args);

    public void MsgProcessLoginViewClose(string[]? args) => Raise(doMsgProcessLoginViewClose, args);

    public void MsgProcessUserCancelVoicePermission(string[]? args) => Raise(doMsgProcessUserCancelVoicePermission, args);

    public void MsgProcessVoicePermissionDeny(string[]? args) => Raise(doMsgProcessVoicePermissionDeny, args);

    public void MsgProcessUserRuleNeedsUpdate(string[]? args) => Raise(doMsgProcessUserRuleNeedsUpdate, args);

    public void MsgProcessGetZXWebURL(string[]? args) => Raise(doMsgProcessGetZXWebURL, args);

    public void MsgProcessDelegateUnBindSuccess(string[]? args) => Raise(doMsgProcessDelegateUnBindSuccess, args);

    public void MsgProcessDelegateGetSettingComplete(string[]? args) => Raise(doMsgProcessDelegateGetSettingComplete, args);

    public void MsgProcessDelegateNeedRelogin(string[]? args) => Raise(doMsgProcessDelegateNeedRelogin, args);

    public void MsgProcessVoiceRecordComplete(string[]? args) => Raise(doMsgProcessVoiceRecordComplete, args);

    /// <summary>
    /// Both slots get the full arguments, so index 0 is still the first text of the reply, unlike
    /// the trimmed arrays of the image handlers below.
    /// </summary>
    public void MsgProcessVoiceMessageUploadResult(string[]? args) =>
        ByResult(args, () => Raise(doMsgProcessVoiceMessageUploadSuccess, args), () => Raise(doMsgProcessVoiceMessageUploadFail, args));

    public void MsgProcessVoicePersonalUploadResult(string[]? args) =>
        ByResult(args, () => Raise(doMsgProcessVoicePersonalUploadSuccess, args), () => Raise(doMsgProcessVoicePersonalUploadFail, args));

    /// <summary>
    /// From ["r", "k7", "x"] the success slot can get only ["k7"]. With fewer than two arguments
    /// there is no key to pass, so ByResult gets null for the success action and the success slot
    /// stays silent, while the failure action is still supplied.
    /// </summary>
    public void MsgProcessImagePersonalUploadResult(string[]? args) => ByResult(
        args,
        args is [_, var key, ..] ? () => Raise(doMsgProcessImagePersonalUploadSuccess, [key]) : null,
        () => Raise(doMsgProcessImagePersonalUploadFail, args));

    /// <summary>
    /// Needs both keys: from ["r", "big", "small"] the success slot gets ["big", "small"], and with
    /// only ["r", "big"] it is not raised. The order is that of UploadMessageImage.
    /// </summary>
    public void MsgProcessImageMessageUploadResult(string[]? args) => ByResult(
        args,
        args is [_, var largeKey, var smallKey, ..] ? () => Raise(doMsgProcessImageMessageUploadSuccess, [largeKey, smallKey]) : null,
        () => Raise(doMsgProcessImageMessageUploadFail, args));

    public void MsgProcessAdditionalProtocol(string[]? args)
    {
        // Needs a starting value because only the lambda below assigns it; it is used once
        // ReadJson has returned true.
        var command = 0;
        // For a first argument of {"reply": 12} the dispatcher gets 12 and all the arguments, so
        // the registered action can read the rest of the JSON itself. Null or empty args, or text
        // for which ReadJson returns false, end here without a dispatch.
        if (args is [var json, ..] && ReplyArguments.ReadJson(json, reply => command = reply.GetProperty("reply").GetInt32()))
            TarnAdditionalProtocols.ReplyDispatcher(command, args);
    }
}
