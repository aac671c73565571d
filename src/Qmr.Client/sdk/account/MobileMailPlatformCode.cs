namespace Qmr.Client;

/// <summary>The result codes of the e-mail service.</summary>
public static class MobileMailPlatformCode
{
    public const string Success = "1";
    public const string OverTime = "-1";
    public const string DBError = "-2";
    public const string NotAllowIP = "-3";
    public const string WrongCheckkey = "-4";
    public const string WrongGameid = "-5";
    public const string WrongChannel = "-6";
    public const string WrongAccountFormat = "-7";
    public const string NotAccountExist = "-8";
    public const string WrongPassword = "-9";
    public const string AccountLock = "-10";
    public const string WrongsrcType = "-11";
    public const string WrongPasswordFormat = "-12";
    public const string AccountExist = "-13";
    public const string SendMailFail = "-14";
}
