namespace Qmr.Client;

public sealed partial class TelephoneVerifyPlatform
{
    public const string TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG = "1";
    public const string TELEPHONE_VERIFY_PLATFORM_BIND_RESULT_MSG = "2";
    public const string TELEPHONE_VERIFY_PLATFORM_REQUEST_PASS_RESLULT_MSG = "3";
    public const string TELEPHONE_VERIFY_PLATFORM_SEND_VERIFY_CODE_RESULT_MSG = "4";

    public static Action? doEventHasBinded;
    public static Action? doEventBindSucceeded;
    public static Action? doEventBindFailed;
    public static Action? doEventTelephoneNumberRepeat;
    public static Action? doEventVerifyCodeTimeout;
    public static Action? doEventBindFailLock;
    public static Action? doEventRequestPassSucceeded;
    public static Action? doEventRequestPassFailed;
    public static Action? doEventVerifyCodeReady;

    private TelephoneVerifyPlatform() => mMsgProcesses = new()
    {
        [TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG] = MsgProcessSendTelephoneVerifyStatus,
        [TELEPHONE_VERIFY_PLATFORM_BIND_RESULT_MSG] = MsgProcessBindResult,
        [TELEPHONE_VERIFY_PLATFORM_REQUEST_PASS_RESLULT_MSG] = MsgProcessRequestPassResult,
        [TELEPHONE_VERIFY_PLATFORM_SEND_VERIFY_CODE_RESULT_MSG] = MsgProcessSendVerifyCodeResult,
    };

    public void MsgProcessSendTelephoneVerifyStatus(string[]? args)
    {
        int[] values = [.. Enumerable.Range(0, 6).Select(args.IntegerAt).OfType<int>()];
        if (values is not [var bound, var lockSeconds, var codeSeconds, var passSeconds, var failCount, var failHistory])
            return;

        var now = Now;
        (_bindFailTime, _verifyCodeExpiryTime, _passTime) = (now + lockSeconds, now + codeSeconds, now + passSeconds);
        (_bindFailCount, _bindFailHistory) = (failCount, failHistory);
        (_isBind, _isWaitToVerify, _isWaitingStatus) = (bound == 1, codeSeconds > 0, false);
    }

    public void MsgProcessBindResult(string[]? args)
    {
        var result = args.IntegerAt(0);
        if (result == STATUS_BIND_SUCCESS)
            Raise(doEventBindSucceeded);
        else if (result == STATUS_BIND_FAIL)
            Raise(doEventBindFailed);
    }

    public void MsgProcessRequestPassResult(string[]? args) =>
        ByResult(args, () => Raise(doEventRequestPassSucceeded), () => Raise(doEventRequestPassFailed));

    public void MsgProcessSendVerifyCodeResult(string[]? args)
    {
        switch (args.IntegerAt(0))
        {
            case STATUS_REQUEST_VERIFY_CODE_SUCCESS:
                _isWaitToVerify = true;
                Raise(doEventVerifyCodeReady);
                break;
            case STATUS_REQUEST_VERIFY_CODE_FAIL:
                _isWaitToVerify = false;
                break;
            case STATUS_TELEPHONE_NUMBER_REPEAT:
                _isWaitToVerify = false;
                Raise(doEventTelephoneNumberRepeat);
                break;
        }
    }
}
