namespace Qmr.Client;

// The launch's two dialogs: one button for errors and updates, two for a download.
public sealed partial class WndForm_LoadingScreen
{
    /// <summary>The method that a download dialog's buttons name in their WndClickMethod, with the action Confirm or Cancel.</summary>
    public const string DownloadAnswer = nameof(DownLoadCheck_Click);

    /// <summary>The method that the one-button dialog's button names, with the action Confirm.</summary>
    public const string DialogAnswer = nameof(VersionCheck_Click);

    // Both dialogs are needed: without them the launch would wait for an answer that no player can give.
    public SceneObject Root_VersionCheck = null!;
    public Text? _CheckTitle;
    public Text? _CheckContent;

    /// <summary>The line under the content that says what went wrong; a template without it has the line added to the content.</summary>
    public Text? _CheckCause;
    public SceneObject Root_DownLoadCheck = null!;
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

    /// <param name="cause">Null for none.</param>
    public void ShowConfirmCheck(string title, string content, string? cause = null)
    {
        _CheckTitle?.Value = title;
        _CheckContent?.Value = _CheckCause is null && cause is not null ? $"{content}\n{cause}" : content;
        _CheckCause?.Value = cause ?? "";
        if (Root_VersionCheck is null)
            ZXDebug.LogError($"The loading screen binds no {nameof(Root_VersionCheck)}, so this dialog cannot show, and the launch waits: {title}: {content}");
        else
            Root_VersionCheck.Active = true;
    }

    /// <param name="iTextIDLarge">The text for a megabyte or more, which takes the megabytes rounded to a whole number.</param>
    /// <param name="iTextIDLess">The text for less.</param>
    public void ShowDownloadCheck(long bytes, int iTextIDLarge, int iTextIDLess)
    {
        if (Root_DownLoadCheck is null)
        {
            ZXDebug.LogError($"The loading screen binds no {nameof(Root_DownLoadCheck)}, so the download cannot be offered, and the launch waits.");
            return;
        }
        Root_DownLoadCheck.Active = true;
        // The text says "about": 2,744 KB is about 3 MB, not 2.
        var megabytes = (long)Math.Round(bytes / 1048576.0, MidpointRounding.AwayFromZero);
        TXT_ConfirmSize?.Value = bytes >= 1048576 ? BasicText.Of(iTextIDLarge, megabytes) : BasicText.Of(iTextIDLess);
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
