namespace Qmr.SampleServer;

/// <summary>A request that the account service turns down, with the SDK's error code and sub-code.</summary>
public sealed class AccountRefusal(params string[] codes) : Exception($"Refused with {string.Join('-', codes)}.")
{
    public static AccountRefusal NoSuchAccount => new("41004", "1");

    public static AccountRefusal WrongPassword => new("41004", "2");

    public static AccountRefusal Locked => new("41004", "3");

    public static AccountRefusal BadFormat => new("41004", "4");

    public static AccountRefusal SessionExpired => new("16");

    public static AccountRefusal NoSuchSession => new("17");

    public IReadOnlyList<string> Codes => codes;
}
