using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

// The Tarn tab: logins, the password change and the maker's web pages and purchases.
public sealed partial class Demo
{
    private const string PlatformPageNickname = "測試玩家";

    // The engine's system-language values of the languages offered.
    private static readonly Dictionary<string, int> SystemLanguages = new() { ["ChineseTraditional"] = 41, ["English"] = 10, ["Japanese"] = 22 };

    private void DemoTarn()
    {
        _curTarnlangIndex = SelectionGrid(_curTarnlangIndex, _supportLangList, 1, new(200, 80 * _supportLangList.Length));
        Space(10);
        var language = _supportLangList[_curTarnlangIndex];
        if (DemoButton("登入SDK取得驗證Token(" + language + ")"))
        {
            SwitchLanguage();
            if (TarnFunction.HasInfoForLogin())
                TarnFunction.LoginByHashAccountId();
            else
                TarnFunction.OpenLoginAccountPanel();
        }
        if (tarn_token.Length > 0 && DemoButton("PUSH START (Token 驗證) (" + language + ")"))
        {
            tarn_token = "";
            TarnTools.SafeToast("請實作Token驗證功能");
        }
        if (isNative && DemoButton("開啟登入介面(" + language + ")"))
        {
            SwitchLanguage();
            TarnFunction.OpenLoginAccountPanel();
        }
        if (TarnFunction.HasInfoForLogin() && DemoButton("用戶中心(" + language + ")"))
        {
            SwitchLanguage();
            TarnFunction.OpenUserCenterPanel();
        }
        usernameLogin_textField = FieldRow("帳號", usernameLogin_textField);
        password_textField = FieldRow("密碼", password_textField, content: TextContent.Password);
        Space(10);
        if (DemoButton("以 體驗帳號、密碼 引繼"))
            TarnFunction.LoginByPlayerIDWithPassword(usernameLogin_textField, password_textField);
        sns_token_textField = FieldRow("SNSToken", sns_token_textField);
        Space(10);
        if (DemoButton("SNSToken登入(NS)"))
            TarnFunction.LoginBySNSToken(PlatformDefinition.NintendoSwitch, sns_token_textField);
        new_password_textField = FieldRow("新密碼", new_password_textField, content: TextContent.Password);
        Space(10);
        if (DemoButton("修改密碼") && !ChangePassword())
            return;
        if (DemoButton("開啟修改密碼介面"))
            TarnPlatform.OpenModifyPasswordPanel();
        WebPages();
        Purchases();
    }

    private void SwitchLanguage()
    {
        var language = _supportLangList[_curTarnlangIndex];
        TarnTools.SetSDKLanguage(SystemLanguages[language]);
        EngineLog.Info("Switching ui language : " + language);
    }

    /// <returns>False when the new password was refused, and the rest of the tab is not drawn in this pass.</returns>
    private static bool ChangePassword()
    {
        var refusal = !FormatChecker.IsPassword(new_password_textField) ? "新密碼格式錯誤"
            : password_textField == new_password_textField ? "新舊密碼不可相同"
            : null;
        if (refusal is not null)
        {
            EngineLog.Error(refusal);
            TarnTools.SafeToast(refusal);
            return false;
        }
        WithSession(
            ActionAfterLogin.ACTION_MODIFY_QUICKACCOUNT_PASSWORD,
            () => TarnFunction.ModifyPassword(new_password_textField, new_password_textField));
        return true;
    }

    private void WebPages()
    {
        zxweb_nickname_textField = FieldRow("nickname", zxweb_nickname_textField, 100);
        zxweb_setid_textField = FieldRow("setid", zxweb_setid_textField, 100);
        zxweb_url_textField = FieldRow("3=商城, 5=問題回報", zxweb_url_textField, 100);
        Space(10);
        if (DemoButton("取得第三方儲值網頁"))
            BrindlePlatform.Instance().StartZXWeb(zxweb_nickname_textField, zxweb_setid_textField, zxweb_url_textField, "", "", "");
        if (DemoButton("開啟第三方儲值直接購買網頁"))
            BrindlePlatform.Instance().DoPurchase("", "", "", "1", "1");
        if (DemoButton("開啟隱私權政策"))
            TarnPlatform.OpenPrivacyPanel();
        Label("功能碼範圍 1~5, {1=遊戲專區, 2=news, 3=商城, 4=會員福利, 5=問題回報} ", new(_gui_area_width * 0.9f));
        redirectno_textField = FieldRow("功能碼", redirectno_textField);
        Space(10);
        if (DemoButton("開啟平台網頁") && int.TryParse(redirectno_textField, out var code) && code is >= 1 and <= 5)
            BrindlePlatform.Instance().StartZXWeb(PlatformPageNickname, "1", redirectno_textField, "", "", "");
    }

    private void Purchases()
    {
        if (DemoButton("初始化Google IAB"))
            GooglePlatform.Instance().InitGoogleIAB(SdkSettings.BillingKey);
        if (DemoButton("測試儲值(對帳號)"))
            GooglePlatform.Instance().DoPurchase("1", "", "", "", "baba yetu");
        if (DemoButton("測試儲值(對角色)"))
            GooglePlatform.Instance().DoPurchase("1", "1", "1" + LoginMgr.GetPlayerID(), "三二一", "");
    }
}
