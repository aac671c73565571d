/*
 * Each number becomes part of a stored key, such as QMRConf_5 for UserBGM, so renumbering a
 * setting would cut it off from its stored value.
 */
namespace Qmr.Client;

/// <summary>The numbers of the stored settings.</summary>
[Export]
public static class ConfigVar
{
    public const int SelectServer = 1;
    public const int LoginAccount = 2;
    public const int Login_Account = 3;
    public const int Login_Pwd = 4;
    public const int UserBGM = 5;
    public const int UserSE = 6;
    public const int TestBGM = 7;
    public const int TestSE = 8;
    public const int Notification = 9;
    public const int ClearCache = 10;
    public const int CachedBundleHash = 11;
}
