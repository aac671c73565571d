namespace Qmr.Client;

/// <summary>Binds a phone to the account and verifies it again, by codes sent to it. It holds back requests that cannot succeed.</summary>
/// <remarks>Only a status reply moves the timers, so ask for the status again once a code is ready.</remarks>
[Export]
public sealed partial class TelephoneVerifyPlatform : SdkPlatform<TelephoneVerifyPlatform>
{
    public const int MAX_FAIL_COUNT = 3;
    public const int STATUS_BIND_SUCCESS = 1;
    public const int STATUS_BIND_FAIL = 0;
    public const int STATUS_REQUEST_VERIFY_CODE_SUCCESS = 0;
    public const int STATUS_REQUEST_VERIFY_CODE_FAIL = 1;
    public const int STATUS_TELEPHONE_NUMBER_REPEAT = 2;
    public const int Action_RequestVerifyCode = 1;
    public const int Action_DoVerify = 2;

    private bool _isBind;
    private bool _isWaitToVerify;
    private bool _isWaitingStatus;
    private int _bindFailCount;
    private int _bindFailHistory;

    // Moments, in whole seconds since the application started.
    private long _bindFailTime;
    private long _verifyCodeExpiryTime;
    private long _passTime;

    private static new NativeHandle Java => field ??= NativeHandle.OfNew($"platform.{nameof(TelephoneVerifyPlatform)}");

    private static long Now => (long)Clock.RealTime;

    public static NativeHandle GetTelephoneVerifyClass() => Java;

    public bool IsBind() => _isBind;

    public bool IsWaitToVerify() => _isWaitToVerify;

    public bool IsWaitingStatus() => _isWaitingStatus;

    public int GetBindFailCount() => _bindFailCount;

    public int GetBindFailHistory() => _bindFailHistory;

    /// <summary>The seconds left of the lock that follows too many failures.</summary>
    public int GetBindFailTime() => SecondsUntil(_bindFailTime);

    /// <summary>The seconds for which the last verification still holds.</summary>
    public int GetPassTime() => SecondsUntil(_passTime);

    /// <summary>The seconds left to enter the code. A code that has expired counts as a failed attempt, once.</summary>
    public int GetVerifyCodeExpiryTime()
    {
        if (_verifyCodeExpiryTime < Now)
            GiveUpCode();
        return SecondsUntil(_verifyCodeExpiryTime);
    }

    /// <summary>Tests only the length and the prefix, for Taiwan, Hong Kong and Macao.</summary>
    public bool CheckTelephoneNumberFormat(string? telephoneNumber) => telephoneNumber?.Length switch
    {
        10 => telephoneNumber[..2] is "09",
        12 => telephoneNumber[..4] is "+852" or "+853",
        13 => telephoneNumber[..4] is "+886",
        _ => false,
    };

    /// <summary>Removes the zero that people leave after Taiwan's country code.</summary>
    public string? FixTaiwanTelephoneNumber(string? telephoneNumber) =>
        telephoneNumber?.StartsWith("+88609", StringComparison.Ordinal) == true
            ? telephoneNumber.Replace("+88609", "+8869")
            : telephoneNumber;

    public void GetTelephoneVerifyStatus()
    {
        _isWaitingStatus = true;
        Java.Call();
    }

    /// <summary>Asks for a code to be sent to a number, unless the last code is still valid.</summary>
    public void StartTelephoneBind(string? telephoneNumber)
    {
        var number = FixTaiwanTelephoneNumber(telephoneNumber);
        if (!CheckTelephoneNumberFormat(number))
            EngineLog.Info($"telephone number({number}) format error");
        else if (_isBind)
            doEventHasBinded?.Invoke();
        else if (GetBindFailTime() > 0 && _bindFailCount >= MAX_FAIL_COUNT)
            doEventBindFailLock?.Invoke();
        else if (GetVerifyCodeExpiryTime() == 0)
            Java.Call([number]);
    }

    public void DoTelephoneBind(string verifyCode)
    {
        if (GetVerifyCodeExpiryTime() > 0)
        {
            Java.Call([verifyCode]);
            return;
        }
        GiveUpCode();
        doEventVerifyCodeTimeout?.Invoke();
    }

    /// <summary>Asks for a code to be sent to the bound phone, unless a pass or a code is still valid.</summary>
    public void RequestTelephoneVerifyPass()
    {
        if (_isBind && GetPassTime() == 0 && GetVerifyCodeExpiryTime() == 0)
            Java.Call();
    }

    public void DoTelephoneVerifyPass(string verifyCode)
    {
        if (!_isBind || GetPassTime() > 0)
            return;
        if (GetVerifyCodeExpiryTime() > 0)
            Java.Call([verifyCode]);
        else
            doEventVerifyCodeTimeout?.Invoke();
    }

    private static int SecondsUntil(long moment) => (int)Math.Max(moment - Now, 0);

    private void GiveUpCode()
    {
        if (_isWaitToVerify)
            _bindFailCount++;
        _isWaitToVerify = false;
    }
}
