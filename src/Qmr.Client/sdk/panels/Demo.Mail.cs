using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

// The e-mail account tab and its replies.
public sealed partial class Demo
{
    private static readonly Dictionary<string, string> MailSuccessTexts = new()
    {
        ["Login"] = "MobileMail Auth Success logining",
        ["CreateAccount"] = "MobileMail Created, please get the auth mail before login",
        ["ModifyPassword"] = "MobileMail passwrod modified, please re-login mail account",
        ["ForgotPassword"] = "MobileMail new password sent, please re-login mail account by new password",
    };

    private static readonly Dictionary<string, string> MailErrorTexts = new()
    {
        ["Login"] = "MobileMail Auth fail logining",
        ["CreateAccount"] = "MobileMail Create failed, please get the auth mail before login",
        ["ModifyPassword"] = "MobileMail password modify failed",
        ["ForgotPassword"] = "MobileMail new password sent failed",
    };

    private void DemoMobileMail()
    {
        var half = new GuiSize(_gui_area_width * 0.43f, 100);
        (string Caption, Action Open)[][] rows =
        [
            [("開啟Mail帳號登入介面", TarnFunction.OpenLoginMailPanel), ("開啟Mail帳號創建介面", TarnFunction.OpenCreateMailPanel)],
            [("開啟Mail忘記帳號介面", TarnFunction.OpenForgotMailPanel), ("開啟Mail密碼修改介面", TarnFunction.OpenModifyMailPanel)],
        ];
        foreach (var row in rows)
        {
            using (Row())
            {
                foreach (var (caption, open) in row)
                {
                    if (Button(caption, half))
                        open();
                }
            }
            Space(10);
        }
        emailLogin_textField = FieldRow("Email帳號", emailLogin_textField);
        emailpassword_textField = FieldRow("密碼", emailpassword_textField, content: TextContent.Password);
        Space(10);
        if (DemoButton("登入Email帳號"))
        {
            TarnFunction.ClearInfoForLogin();
            TarnFunction.LoginEmailAccount(emailLogin_textField.ToLowerInvariant(), emailpassword_textField);
        }
        if (DemoButton(MobileMailPlatform.IsBindEmail() ? "解綁Email帳號" : "綁定Email帳號"))
        {
            var (address, password) = (emailLogin_textField.ToLowerInvariant(), emailpassword_textField);
            var isBound = TarnFunction.IsBindEmail();
            WithSession(
                isBound ? ActionAfterLogin.ACTION_UNBINDMOBILEMAIL : ActionAfterLogin.ACTION_BINDMOBILEMAIL,
                () =>
                {
                    if (isBound)
                        TarnFunction.UnBindEmailAccount(address, password);
                    else
                        TarnFunction.BindEmailAccount(address, password);
                });
        }
        if (DemoButton("創建Email帳號"))
            TarnFunction.CreateEmailAccount(emailLogin_textField.ToLowerInvariant(), emailpassword_textField);
        new_emailpassword_textField = FieldRow("新密碼", new_emailpassword_textField, content: TextContent.Password);
        Space(10);
        if (DemoButton("修改Email帳號之密碼"))
        {
            emailLogin_textField = emailLogin_textField.ToLowerInvariant();
            WithSession(
                ActionAfterLogin.ACTION_MODIFY_MOBILEMAIL_PASSWORD,
                () => TarnFunction.ModifyEmailAccountPassword(emailpassword_textField, new_emailpassword_textField));
        }
        if (DemoButton("忘記Email帳號之密碼"))
        {
            _afterLoginAction = ActionAfterLogin.ACTION_ASK_MODIFY_MOBILEMAIL_PASSWORD;
            TarnFunction.ForgotEmailAccountPassword(emailLogin_textField.ToLowerInvariant());
        }
    }

    private static void MobileMailCallbackOnSuccess(string[]? args)
    {
        EngineLog.Info(string.Format("[{0} OnSuccess] code:{1}", Arg(args, 0), Arg(args, 1)));
        EngineLog.Info("Mobile Mail Account : " + TarnFunction.GetMobileMailAccount());
        if (MailSuccessTexts.TryGetValue(Arg(args, 0), out var text))
            EngineLog.Info(text);
        else
            EngineLog.Error("unknow api error");
    }

    private static void MobileMailCallbackOnError(string[]? args)
    {
        EngineLog.Error(string.Format("[{0} OnError] code:{1} , message:{2}", Arg(args, 0), Arg(args, 1), Arg(args, 2)));
        if (MailErrorTexts.TryGetValue(Arg(args, 0), out var text))
            EngineLog.Info(text);
        else
            EngineLog.Error("unknow api error");
    }
}
