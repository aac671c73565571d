namespace Qmr.Client;

/// <summary>
/// The first process. It shows the logo, reads the patch documents, downloads what has changed, starts the scripts and switches to
/// the login process. Each frame takes one step. Every failure ends in a dialog whose button quits; nothing is tried again.
/// </summary>
public sealed partial class ProcessLunchGame() : CBaseProc(EProcID.ProcessLunchGame)
{
    /// <summary>In seconds.</summary>
    public const float TIME_SHOWLOGO = 1.5f;

    /// <summary>The process's exit code after the error dialog.</summary>
    public const int FailedExitCode = 2;

    /// <summary>The answer to the open dialog, from the loading screen: 0 none yet, 1 Confirm, 2 Cancel.</summary>
    public int iConfirmResult;

    private UpdateStep _stepUpdate;
    private WndForm_LunchGame? _wnd;
    private bool bWaitConfirm;

    /// <summary>The page to open before quitting.</summary>
    private string sOpenUrl = "";

    public static ProcessLunchGame? Instance { get; private set; }

    /// <summary>Every bundle of the launch is in, and the scripts start.</summary>
    public bool IsPastDownload => _stepUpdate == UpdateStep.LoadingStep;

    private static AssetBundleManager Bundles =>
        AssetBundleManager.Instance ?? throw new InvalidOperationException("The first scene has no AssetBundleManager.");

    private static BundleHashChecker Hashes => BundleHashChecker.Instance;

    private static bool HasNetwork => Reachability.HasNetworkFor(ResourcesPath.PatchHost);

    private Action_Type Answer => bWaitConfirm ? (Action_Type)iConfirmResult : Action_Type.None;

    protected override bool V_Enter(List<object?>? args)
    {
        Instance = this;
        ResMgr.Instance.LoadBaseUIText();
        _wnd = Main.proxyWndform.CreateWndForm((uint)EWndFormID.WndForm_LunchGame, null, popup: false) as WndForm_LunchGame;
        _showLogoTime = 0;
        return true;
    }

    protected override void V_Update(float dTime)
    {
        try
        {
            switch (_stepUpdate)
            {
                case UpdateStep.None:
                    _stepUpdate = UpdateStep.ConfigStep;
                    break;
                case UpdateStep.ConfigStep:
                    Configure();
                    break;
                case UpdateStep.DownLoadStep:
                    V_UpdateDownLoad(dTime);
                    break;
                case UpdateStep.LoadingStep:
                    V_UpdateLoading();
                    break;
            }
        }
        catch (Exception exception)
        {
            // Left to the frame loop, the step would fail again in every frame while the player waits.
            ZXDebug.LogException(exception);
            Fail(fault: LaunchFaults.Of(exception));
        }
    }

    protected override void V_Destroy()
    {
        _wnd?.PostDestroy();
        _wnd = null;
    }

    private static void SetLoadingProgress(float fProgress) => WndForm_LoadingScreen.fProgress = fProgress;

    private static void SetBarTextID(int textID) => WndForm_LoadingScreen.SetBarText(BasicText.Of(textID), "");

    private void Configure()
    {
        if (Main.bLoadBundle)
        {
            var config = ConfigMgr.Instance;
            if (config.GetConfigVarBool(ConfigVar.ClearCache))
            {
                DownloadCache.Clear();
                config.SetConfigVarStr(ConfigVar.CachedBundleHash, "");
                config.SetConfigVarBool(ConfigVar.ClearCache, false);
                config.ConfigVarSave();
                return;
            }
            Hashes.ParseBundleHashFromString(config.GetConfigVarStr(ConfigVar.CachedBundleHash));
        }
        ResourcesPath.CurVersion = Main.Instance!.ConfigGeneral.BundleVersion;
        _stepUpdate = UpdateStep.DownLoadStep;
    }

    /// <summary>Ends the launch with the error dialog.</summary>
    /// <param name="error">For the log.</param>
    /// <param name="fault">For the player: whether the network, the site or this machine failed, each told in its own words.</param>
    private void Fail(string? error = null, LaunchFault fault = LaunchFault.Network)
    {
        if (error is not null)
            ZXDebug.LogError(error);
        ExitStatus.AfterFailure(FailedExitCode);
        DropAhead();
        CloseWithDialog(BasicText.ErrorTitle, LaunchFaults.LineOf(fault) ?? BasicText.Of(BasicText.ErrorContent), LaunchFaults.DetailOf(fault));
    }

    private void AskForUpdate(string address)
    {
        if (address == "")
            ZXDebug.LogError("The update dialog has no page to open: the package names no OfficeUrl, or the old record no address.");
        sOpenUrl = address;
        CloseWithDialog(BasicText.UpdateTitle, BasicText.Of(BasicText.UpdateContent));
    }

    private void CloseWithDialog(int titleID, string content, string? cause = null)
    {
        (_stepUpdate, _stepDownload) = (UpdateStep.DownLoadStep, DownloadStep.WaitCloseCheck);

        // Without the screen there is nobody to ask, and the quit follows at once.
        (bWaitConfirm, iConfirmResult) = (WndForm_LoadingScreen.ready, 0);
        WndForm_LoadingScreen.showLoading = true;
        WndForm_LoadingScreen.Instance?.ShowConfirmCheck(BasicText.Of(titleID), content, cause);
    }

    private void WaitToClose()
    {
        if (bWaitConfirm && Answer == Action_Type.None)
            return;
        if (sOpenUrl != "" && UpdatePage.RefusalOf(sOpenUrl) is { } refusal)
            ZXDebug.LogError($"The update page is not opened: {refusal}.");
        else if (sOpenUrl != "" && !Application.OpenWebPage(sOpenUrl))
            ZXDebug.LogError($"The update page {sOpenUrl} was not opened: the system has no browser for it, or refused to start one.");
        sOpenUrl = "";
        WndForm.QuitApp();
    }
}
