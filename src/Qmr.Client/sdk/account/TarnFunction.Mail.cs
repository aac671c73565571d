namespace Qmr.Client;

public static partial class TarnFunction
{
    public static bool IsBindEmail() => MobileMailPlatform.IsBindEmail();

    public static bool BindEmailAccount(string mailaccount, string password) => MobileMailPlatform.BindEmailAccount(mailaccount, password);

    public static void UnBindEmailAccount(string mailaccount, string password) =>
        MobileMailPlatform.UnBindEmailAccount(mailaccount, password);

    public static bool CreateEmailAccount(string mailaccount, string password) =>
        MobileMailPlatform.CreateEmailAccount(mailaccount, password);

    public static bool LoginEmailAccount(string mailaccount, string password) =>
        MobileMailPlatform.LoginEmailAccount(mailaccount, password);

    public static bool ForgotEmailAccountPassword(string mailaccount) => MobileMailPlatform.ForgotEmailAccountPassword(mailaccount);

    public static string GetMobileMailAccount() => MobileMailPlatform.GetMobileMailAccount();

    public static bool SetMobileMailAccount(string? mailaccount) => FormatChecker.IsEmail(mailaccount)
        ? MobileMailPlatform.SetMobileMailAccount(mailaccount)
        : RefuseInput("Set email account with wrong email format!!");

    /// <summary>False without a session, for an account that has no e-mail address, and when the password would stay the same.</summary>
    public static bool ModifyEmailAccountPassword(string password, string newpassword)
    {
        const string NoMailAccount = "Current account is not email account!!";
        if (!HasSession)
            return Refuse(MobileMailPlatform.NoSessionError, LoginFirst);
        var email = GetMobileMailAccount();
        if (!FormatChecker.IsEmail(email) || !IsBindEmail())
            return Refuse(NoMailAccount, toast: NoMailAccount);
        if (password == newpassword)
            return Refuse("password count not equals new password!!");
        return MobileMailPlatform.ModifyEmailAccountPassword(email, password, newpassword);
    }

    public static void OpenLoginMailPanel() => MobileMailPlatform.OpenLoginPanel();

    public static void OpenCreateMailPanel() => MobileMailPlatform.OpenCreatePanel();

    public static void OpenModifyMailPanel() => MobileMailPlatform.OpenModifyPanel();

    public static void OpenForgotMailPanel() => MobileMailPlatform.OpenForgotPanel();
}
