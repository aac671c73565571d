namespace Qmr.Client;

/// <summary>Turns a result code of the e-mail service into a success reply, or an error reply with a text for the player.</summary>
public static class MobileMailReplyResolver
{
    public static void DoResolve(string api_name, string code)
    {
        if (code == MobileMailPlatformCode.Success)
        {
            MobileMailPlatform.MsgProcessSuccess([api_name, code]);
            return;
        }

        var message = Describe(code);
        EngineLog.Error($"[{api_name}] {message}");
        MobileMailPlatform.MsgProcessError([api_name, code, message]);
    }

    public static string Describe(string code) => code switch
    {
        MobileMailPlatformCode.OverTime => "驗證逾時",
        MobileMailPlatformCode.DBError => "ZX平台DB錯誤",
        MobileMailPlatformCode.NotAllowIP => "非允許的IP",
        MobileMailPlatformCode.WrongCheckkey => "驗証碼錯誤",
        MobileMailPlatformCode.WrongGameid => "遊戲編碼錯誤",
        MobileMailPlatformCode.WrongChannel => "無此登入管道",
        MobileMailPlatformCode.WrongAccountFormat => "帳號格式錯誤",
        MobileMailPlatformCode.NotAccountExist => "帳號不存在",
        MobileMailPlatformCode.WrongPassword => "密碼錯誤",
        MobileMailPlatformCode.AccountLock => "帳號已封鎖",
        MobileMailPlatformCode.WrongsrcType => "登入管道錯誤",
        MobileMailPlatformCode.WrongPasswordFormat => "密碼格式錯誤",
        MobileMailPlatformCode.AccountExist => "帳號已存在",
        MobileMailPlatformCode.SendMailFail => "發送信件失敗",
        _ => "待解析的錯誤碼",
    } + $"(code:{code})";
}
