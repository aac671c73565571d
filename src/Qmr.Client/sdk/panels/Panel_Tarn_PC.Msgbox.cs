namespace Qmr.Client;

// The message box, the replies and the pictures of the screen.
public sealed partial class Panel_Tarn_PC
{
    private const string Reminder = "溫馨提醒";

    public void RequestShowMsgbox(string title, string content, MsgboxCallbackFunc? cbFunc, bool enableCancel)
    {
        _cbFunc = cbFunc;
        SetText(lbTarnMsgboxTitle, title);
        SetText(lbTarnMsgboxText, content);
        Show(GroupTarn_Msgbox, true);
        Show(btnTarnMsgbox_No, enableCancel);
    }

    public void RequestShowMsgbox_YesNo(string content, MsgboxCallbackFunc? cbFunc) => RequestShowMsgbox(Reminder, content, cbFunc, true);

    public void RequestShowMsgbox_Confirm(string content, MsgboxCallbackFunc? cbFunc) =>
        RequestShowMsgbox(Reminder, content, cbFunc, false);

    /// <summary>Shows a box and ends once one of its buttons is pressed. It reports no answer.</summary>
    public IEnumerator<Wait> RequestShowMsgbox_YesNo(string title, string content)
    {
        if (_msgboxReply)
        {
            EngineLog.Info("coRequestShowMsgbox is Busy.");
            yield break;
        }
        RequestShowMsgbox(title, content, null, true);
        while (!_msgboxReply)
            yield return Wait.NextFrame;
        _msgboxReply = false;
    }

    public void coBtnTarnMsgbox(SceneObject? btn)
    {
        _msgboxReply = true;
        _cbFunc?.Invoke(Is(btn, btnTarnMsgbox_Yes) ? MsgboxAck.Yes : MsgboxAck.No);
        Show(GroupTarn_Msgbox, false);
    }

    /// <summary>The reply to a login or a password change succeeded. Its arguments are not read.</summary>
    public void doTarnProcessSuccess(string[]? args)
    {
        switch (tarnStatus)
        {
            case eTarnStatus.Login_Guest:
                SwitchTarnGroup(eTarnPanelGroup.Info);
                break;
            case eTarnStatus.ChangePwd:
                RequestShowMsgbox_Confirm("密碼修改成功!", _ => SwitchTarnGroup(eTarnPanelGroup.Main));
                break;
            default:
                onClose(null);
                break;
        }
    }

    public void doTarnProcessError(string[]? args) => RequestShowMsgbox_Confirm(ErrorText(args), null);

    /// <summary>The texts of the account errors that this panel tells the player.</summary>
    public static string ErrorText(string[]? args)
    {
        var code = args is { Length: > 0 } ? args[0] : "";
        if (code != "41004")
            return string.Format("錯誤代碼[{0}]", code);
        var subCode = args!.Length > 1 ? args[1] : "";
        return subCode switch
        {
            "1" => "帳號不存在",
            "2" => "帳號或密碼錯誤",
            "3" => "帳號已暫時鎖定，請稍後再試",
            "4" => "參數格式錯誤",
            _ => string.Format("錯誤代碼41004-[{0}]", subCode),
        };
    }

    /// <summary>Keeps a picture of the new account's line, without its password, then closes the panel.</summary>
    public IEnumerator<Wait> coFirstGustLogin()
    {
        SetText(lbTarn_InfoPassword, "");
        var photo = coTakePhoto();
        while (photo.MoveNext())
            yield return photo.Current;
        onClose(null);
    }

    /// <summary>Saves the screen as of the end of this frame into "ScreenShots" of the persistent folder, and ends once the file is there.</summary>
    public static IEnumerator<Wait> coTakePhoto()
    {
        var folder = Path.Combine(Application.PersistentFolder, "ScreenShots");
        PlayerFolder.CreateFolder(folder);
        var path = folder + "/" + GetNowTimeStamp() + ".png";
        yield return Wait.EndOfFrame;
        if (Screen.Capture() is { } picture)
            AtomicFile.Write(path, picture.EncodePng());
        while (!File.Exists(path))
            yield return Wait.NextFrame;
    }

    public static int GetNowTimeStamp() => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
