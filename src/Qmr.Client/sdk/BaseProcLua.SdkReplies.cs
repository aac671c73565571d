/*
 * Passes replies and events of the SDK on to the scripts, which do the actual handling; nothing is
 * kept or decided here. A public method takes one of four private ways out: Forward sends the
 * script object alone, ForwardValue adds one value, and Inform and Warn write a log line before
 * they go through Forward. The name of the public method is itself the name of the script
 * function, filled in at compile time, so renaming a method here also changes which function is
 * called. All ways end in Util.CallMethod, which does nothing while there is no script host.
 */
using System.Runtime.CompilerServices;

namespace Qmr.Client;

// Each of these calls the function of its own name in the scripts' ProcessBase, with the process's script object first.
public partial class BaseProcLua
{
    /// <summary>
    /// The array travels as one value, not spread out: ["a", "b"] reaches the script as a single
    /// second argument. A null array still takes that place, as null.
    /// </summary>
    public void doMsgProcessSuccess(string[]? args) => ForwardValue(args);

    public void doMsgProcessError(string[]? args) => ForwardValue(args);

    public void doMsgProcessTest(string[]? args) => ForwardValue(args);

    public void doMsgProcessNetError(string[]? args) => ForwardValue(args);

    public void doMsgProcessBindSuccess(string[]? args) => ForwardValue(args);

    public void doMsgProcessUnBindSuccess(string[]? args) => ForwardValue(args);

    public void doMsgProcessModifySuccess(string[]? args) => ForwardValue(args);

    public void doMsgProcessPasswordHadBeenModified(string[]? args) => ForwardValue(args);

    public void doMsgClearUserInfo(string[]? args) => ForwardValue(args);

    public void doMsgProcessLoginViewClose(string[]? args) => ForwardValue(args);

    public void doMsgProcessVoiceMessageUploadSuccess(string[]? args) => ForwardValue(args);

    public void doMsgProcessVoiceMessageUploadFail(string[]? args) => ForwardValue(args);

    public void doMsgProcessVoicePersonalUploadSuccess(string[]? args) => ForwardValue(args);

    public void doMsgProcessVoicePersonalUploadFail(string[]? args) => ForwardValue(args);

    public void doMsgProcessVoiceRecordComplete(string[]? args) => ForwardValue(args);

    public void doMsgProcessVoicePlayComplete(string[]? args) => ForwardValue(args);

    public void doMsgProcessVoicePlayError(string[]? args) => ForwardValue(args);

    public void doMsgProcessUserCancelVoicePermission(string[]? args) => ForwardValue(args);

    public void doMsgProcessVoicePermissionDeny(string[]? args) => ForwardValue(args);

    /// <summary>
    /// Hands over only the first text instead of the array: ["a", "b"] gives "a", while a null or
    /// empty array gives null.
    /// </summary>
    public void doMsgProcessImagePersonalUploadSuccess(string[]? args) => ForwardValue(args?.FirstOrDefault());

    public void doMsgProcessImagePersonalUploadFail(string[]? args) => ForwardValue(args);

    public void doMsgProcessImageMessageUploadSuccess(string[]? args) => ForwardValue(args);

    /// <summary>
    /// The arguments are dropped here, so the script function gets nothing but the script object.
    /// </summary>
    public void doMsgProcessImageMessageUploadFail(string[]? args) => Forward();

    public void doMsgProcessUserRuleNeedsUpdate(string[]? args) => Forward();

    public void doMsgProcessGetZXWebURL(string[]? args) => Forward();

    public void doMsgProcessGetSettingComplete(string[]? args) => Forward();

    /// <summary>
    /// Logs its name but not its arguments, then forwards the array like its neighbours.
    /// </summary>
    public void doMsgProcessNeedRelogin(string[]? args)
    {
        ZXDebug.Log($"[{nameof(doMsgProcessNeedRelogin)}]");
        ForwardValue(args);
    }

    public void doMsgProcessCallbackOnSuccess(string[]? args) => ForwardValue(args);

    public void doMsgProcessCallbackOnCancel(string[]? args) => ForwardValue(args);

    public void doMsgProcessCallbackOnError(string[]? args) => ForwardValue(args);

    public void doEventVerifyCodeReady() => Inform();

    public void doEventHasBinded() => Inform();

    public void doEventBindSucceeded() => Inform();

    public void doEventBindFailed() => Inform();

    public void doEventTelephoneNumberRepeat() => Inform();

    public void doEventVerifyCodeTimeout() => Inform();

    public void doEventBindFailLock() => Inform();

    public void doEventRequestPassSucceeded() => Inform();

    public void doEventRequestPassFailed() => Inform();

    /// <summary>
    /// Logged at warning level whatever the outcome, success included, before the script is called.
    /// </summary>
    public void doEventInitSucceeded() => Warn();

    public void doEventInitFailed() => Warn();

    public void doEventPurchaseSucceeded() => Warn();

    public void doEventUserCanceled() => Warn();

    public void doEventPurchaseFailed() => Warn();

    public void doEventRequestGold() => Warn();

    public void doEventDeviceNotSupportGooglePlayService() => Warn();

    public void doEventMissGoogleAccount() => Warn();

    public void doEventRSAKeyNotMatch() => Forward();

    public void doEventVerifyFail() => Forward();

    public void doEventGooglePlayApiConnected() => Forward();

    public void doEventGooglePlayApiConnectionSuspended() => Forward();

    public void doEventGooglePlayLoginSuccess(string[]? args) => ForwardValue(args);

    public void doEventGooglePlayLoginFail(string[]? args) => ForwardValue(args);

    public void doEventGooglePlayLoginCancel(string[]? args) => ForwardValue(args);

    public void doEventGooglePlayRevokeAccess(string[]? args) => ForwardValue(args);

    public void doEventCharacterNotExist() => Forward();

    public void doEventGameCenterAuthenticateSucceeded() => Forward();

    public void doEventGameCenterAuthenticateFailed() => Forward();

    public void doEventLoadAchievementsDone() => Forward();

    /// <summary>
    /// The compiler puts the caller's name into the omitted parameter, so a call from
    /// doEventVerifyFail looks up "doEventVerifyFail". CallMethod finds only a field of ProcessBase
    /// itself, not one inherited through a metatable.
    /// </summary>
    private void Forward([CallerMemberName] string function = "") => Util.CallMethod(ScriptNames.ProcessBase, function, _LuaClass);

    /// <summary>
    /// Since value is declared as object and follows the script object, an array in it stays one
    /// argument. Pass only the value: a second text would be taken for the function's name.
    /// </summary>
    private void ForwardValue(object? value, [CallerMemberName] string function = "") =>
        Util.CallMethod(ScriptNames.ProcessBase, function, _LuaClass, value);

    private void Inform([CallerMemberName] string function = "")
    {
        ZXDebug.Log($"[{function}]");
        // The name must be passed on explicitly; left out, the compiler would supply "Inform" and
        // the script call would go to that name.
        Forward(function);
    }

    private void Warn([CallerMemberName] string function = "")
    {
        ZXDebug.LogWarning($"[{function}]");
        // Explicit for the same reason as in Inform: the default here would be "Warn".
        Forward(function);
    }
}
