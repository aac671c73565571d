/*
 * Turns the numbered replies of Google Play into calls on static slots that other code fills. The
 * constructor maps reply numbers to handlers in mMsgProcesses, and a handler either raises its
 * slot at once or first reads the number at index 0 of the arguments. The init and key-mismatch
 * replies also write isSupplied, which the requesting half of the class reports through
 * IsSupplied. Fill the slots before calling InitGoogleIAB, or its answer finds nobody listening.
 */
namespace Qmr.Client;

public sealed partial class GooglePlatform
{
    public const int GOOGLE_PLATFORM_INIT_FINISHED_MSG = 1;
    public const int GOOGLE_PLATFORM_PURCHASE_FINISHED_MSG = 2;
    public const int GOOGLE_PLATFORM_CANCEL_PURCHASE_MSG = 3;
    public const int GOOGLE_PLATFORM_PURCHASE_FAIL_MSG = 4;
    public const int GOOGLE_PLATFORM_GOOGLE_PLAY_SERVICE_NOT_SUPPORTED_MSG = 5;
    public const int GOOGLE_PLATFORM_MISS_GOOGLE_ACCOUNT_MSG = 6;
    public const int GOOGLE_PLATFORM_GOOGLE_RSA_KEY_NOT_MATCH = 7;
    public const int GOOGLE_PLATFORM_VERIFY_FAIL_MSG = 9;
    public const int GOOGLE_PLATFORM_SEND_ZX_ORDER_LIST = 10;
    public const int GOOGLE_PLATFORM_GOOGLE_PLAY_API_INIT_RESULT_MSG = 11;
    public const int GOOGLE_LOGIN_SUCCESS_MSG = 12;
    public const int GOOGLE_LOGIN_FAIL_MSG = 13;
    public const int GOOGLE_LOGIN_CANCEL_MSG = 14;
    public const int GOOGLE_REVOKE_ACCESS_MSG = 15;

    public static Action? doEventDeviceNotSupportGooglePlayService;
    public static Action? doEventMissGoogleAccount;
    public static Action? doEventRSAKeyNotMatch;
    public static Action? doEventGooglePlayApiConnected;
    public static Action? doEventGooglePlayApiConnectionSuspended;
    /// <summary>
    /// The sign-in slots receive the reply's arguments as they came, and the array may be null, so
    /// a subscriber has to check it before indexing.
    /// </summary>
    public static Action<string[]?>? doEventGooglePlayLoginSuccess;
    public static Action<string[]?>? doEventGooglePlayLoginFail;
    public static Action<string[]?>? doEventGooglePlayLoginCancel;
    public static Action<string[]?>? doEventGooglePlayRevokeAccess;

    // The result of starting the games API has no entry: its handler runs only when a script calls it.
    private GooglePlatform() => mMsgProcesses = new()
    {
        [GOOGLE_PLATFORM_INIT_FINISHED_MSG] = MsgProcessInitFinished,
        [GOOGLE_PLATFORM_PURCHASE_FINISHED_MSG] = MsgProcessPurchaseFinished,
        [GOOGLE_PLATFORM_CANCEL_PURCHASE_MSG] = MsgProcessCancelPurchase,
        [GOOGLE_PLATFORM_PURCHASE_FAIL_MSG] = MsgProcessPurchaseFail,
        [GOOGLE_PLATFORM_GOOGLE_PLAY_SERVICE_NOT_SUPPORTED_MSG] = MsgProcessDeviceNotSupportGooglePlayService,
        [GOOGLE_PLATFORM_MISS_GOOGLE_ACCOUNT_MSG] = MsgProcessMissGoogleAccount,
        [GOOGLE_PLATFORM_GOOGLE_RSA_KEY_NOT_MATCH] = MsgProcessRSAKeyNotMatch,
        [GOOGLE_PLATFORM_VERIFY_FAIL_MSG] = MsgProcessVerifyFail,
        [GOOGLE_PLATFORM_SEND_ZX_ORDER_LIST] = MsgProcessZXOrderListCount,
        [GOOGLE_LOGIN_SUCCESS_MSG] = MsgProcessLoginSuccess,
        [GOOGLE_LOGIN_FAIL_MSG] = MsgProcessLoginFail,
        [GOOGLE_LOGIN_CANCEL_MSG] = MsgProcessLoginCancel,
        [GOOGLE_REVOKE_ACCESS_MSG] = MsgProcessRevokeAccess,
    };

    public void MsgProcessInitFinished(string[]? args)
    {
        // Without a number at index 0 the reply is dropped: isSupplied keeps its value and neither
        // slot is raised.
        if (args.IntegerAt(0) is not { } result)
            return;
        // Only 1 means available; 0 and 2 both store false. The flag is set before the raise so
        // that a subscriber calling IsSupplied gets the new answer.
        isSupplied = result == 1;
        if (isSupplied)
            Raise(doEventInitSucceeded);
        else
            Raise(doEventInitFailed);
    }

    public void MsgProcessDeviceNotSupportGooglePlayService(string[]? args) => Raise(doEventDeviceNotSupportGooglePlayService);

    public void MsgProcessMissGoogleAccount(string[]? args) => Raise(doEventMissGoogleAccount);

    public void MsgProcessRSAKeyNotMatch(string[]? args)
    {
        EngineLog.Error("Google RSA Key is not match between server and client.");
        // A mismatch withdraws availability even after a successful start, and the flag is cleared
        // before the subscriber runs.
        isSupplied = false;
        Raise(doEventRSAKeyNotMatch);
    }

    /// <summary>An empty slot is warned of whatever the count is.</summary>
    public void MsgProcessZXOrderListCount(string[]? args)
    {
        // With a subscriber, a count of 3 raises the slot, while 0 does not, nor does a missing
        // number, because comparing null with 0 gives false.
        if (doEventRequestGold is null || args.IntegerAt(0) > 0)
            Raise(doEventRequestGold);
    }

    /// <summary>
    /// Both raises are wrapped in lambdas so that neither slot fires while the call is being built.
    /// </summary>
    public void MsgProcessGooglePlayApiInitResult(string[]? args) =>
        ByResult(args, () => Raise(doEventGooglePlayApiConnected), () => Raise(doEventGooglePlayApiConnectionSuspended));

    public void MsgProcessLoginSuccess(string[]? args) => Raise(doEventGooglePlayLoginSuccess, args);

    public void MsgProcessLoginFail(string[]? args) => Raise(doEventGooglePlayLoginFail, args);

    public void MsgProcessLoginCancel(string[]? args) => Raise(doEventGooglePlayLoginCancel, args);

    public void MsgProcessRevokeAccess(string[]? args) => Raise(doEventGooglePlayRevokeAccess, args);
}
