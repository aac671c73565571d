namespace Qmr.Client;

// The launch's two dialogs: one button for errors and updates, two for a download.
public sealed partial class WndForm_LoadingScreen
{
    public SceneObject? Root_VersionCheck;
    public Text? _CheckTitle;
    public Text? _CheckContent;
    public SceneObject? Root_DownLoadCheck;
    public Text? TXT_ConfirmSize;

    public static void SendLoadCheckResult(int result)
    {
        if (GameProcMgr.Instance?.curProc is ProcessLunchGame launch)
            launch.iConfirmResult = result;
    }

    public static void ExitApp(bool bConfirm)
    {
        if (bConfirm)
            QuitApp();
    }

    public void ShowConfirmCheck(string title, string content)
    {
        _CheckTitle?.Value = title;
        _CheckContent?.Value = content;
        Root_VersionCheck?.Active = true;
    }

    /// <param name="iTextIDLarge">The text for a megabyte or more, which takes the whole megabytes.</param>
    /// <param name="iTextIDLess">The text for less.</param>
    public void ShowDownloadCheck(float kilobytes, int iTextIDLarge, int iTextIDLess)
    {
        if (Root_DownLoadCheck == null)
            return;
        Root_DownLoadCheck.Active = true;
        var megabytes = (int)(kilobytes / 1024);
        TXT_ConfirmSize?.Value = megabytes > 0 ? BasicText.Of(iTextIDLarge, megabytes) : BasicText.Of(iTextIDLess);
    }

    public void DownLoadCheck_Click(Component? comp, PointerEvent? pointer, Action_Type action, int value, string text)
    {
        if (action is Action_Type.Confirm or Action_Type.Cancel)
            Answer(Root_DownLoadCheck, action);
    }

    public void VersionCheck_Click(Component? comp, PointerEvent? pointer, Action_Type action, int value, string text)
    {
        if (action is Action_Type.Confirm)
            Answer(Root_VersionCheck, action);
    }

    private static void Answer(SceneObject? dialog, Action_Type action)
    {
        SendLoadCheckResult((int)action);
        dialog?.Active = false;
    }
}
