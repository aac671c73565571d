using System.Runtime.CompilerServices;

namespace Qmr.Client;

/// <summary>Accounts keyed by an e-mail address. A reply holds the API's name, the result code and any error's text.</summary>
public sealed class MobileMailPlatform : SdkPlatform<MobileMailPlatform>
{
    public const string MOBILEMAIL_PLATFORM_MSG_SUCCESS = "1";
    public const string MOBILEMAIL_PLATFORM_MSG_ERROR = "2";
    public const string LOGIN = "Login";
    public const string CREATE_ACCOUNT = "CreateAccount";
    public const string MODIFY_PASSWORD = "ModifyPassword";
    public const string FORGOT_PASSWORD = "ForgotPassword";

    internal const string NoSessionError = "Please Login before Modify email account's password!!";

    public static Action<string[]?>? doMobileMailCallbackOnSuccess;
    public static Action<string[]?>? doMobileMailCallbackOnError;

    private MobileMailPlatform() => mMsgProcesses = new()
    {
        [MOBILEMAIL_PLATFORM_MSG_SUCCESS] = MsgProcessSuccess,
        [MOBILEMAIL_PLATFORM_MSG_ERROR] = MsgProcessError,
    };

    protected override string LogPrefix => "DoMessageProcess";

    public static NativeHandle GetMobileMailClass() => Java;

    public static void MsgProcessSuccess(string[]? args) => Raise(doMobileMailCallbackOnSuccess, args);

    public static void MsgProcessError(string[]? args) => Raise(doMobileMailCallbackOnError, args);

    public static bool BindEmailAccount(string account, string password) => Send([account, password]);

    public static bool UnBindEmailAccount(string account, string password) => Send([account, password]);

    public static bool CreateEmailAccount(string account, string password) => Send([account, password]);

    public static bool LoginEmailAccount(string account, string password) => Send([account, password]);

    public static bool ForgotEmailAccountPassword(string account) => Send([account]);

    public static bool SetMobileMailAccount(string mailaccount) => Send([mailaccount]);

    public static bool ModifyEmailAccountPassword(string account, string password, string newpassword)
    {
        if (TarnFunction.HasSession)
            return Send([account, password, newpassword]);
        EngineLog.Error(NoSessionError);
        return false;
    }

    public static bool IsBindEmail() => Java.Flag();

    public static string GetMobileMailAccount() => Java.Text();

    public static string GetBindMailUID() => Java.Text();

    public static void OpenLoginPanel() => Java.Call();

    public static void OpenCreatePanel() => Java.Call();

    public static void OpenModifyPanel() => Java.Call();

    public static void OpenForgotPanel() => Java.Call();

    // True only says that the request went out.
    private static bool Send(object?[] arguments, [CallerMemberName] string method = "")
    {
        Java.Call(arguments, method);
        return true;
    }
}
