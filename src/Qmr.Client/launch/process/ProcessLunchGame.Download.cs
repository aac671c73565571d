/*
 * Drives the download stage as a state machine: V_Update calls V_UpdateDownLoad once a frame, and
 * the switch runs the handler for the step in _stepDownload, which moves on or stays for another
 * look next frame. The path leads from the logo through the loading screen, the patch documents
 * and two manifests to the size check, the player's answer and the bundle steps. Fail and
 * AskForUpdate divert it to WaitCloseCheck, so a handler must not set another step after calling
 * them.
 */
namespace Qmr.Client;

// From the logo to the player's consent to the download.
public sealed partial class ProcessLunchGame
{
    private readonly StageTimer _updateTimer = new("ProcessUpdate");
    private DownloadStep _stepDownload;
    private float _showLogoTime;

    /// <summary>The cases stand in the order in which they run.</summary>
    private void V_UpdateDownLoad(float dTime)
    {
        // The step is read once here, so a step set by a handler runs in the next frame. When a
        // guard is false no case matches, and the launch waits where it is.
        switch (_stepDownload)
        {
            case DownloadStep.None:
                ShowLogo();
                break;
            case DownloadStep.LOGO:
                KeepLogo(dTime);
                break;
            case DownloadStep.CheckNetWork:
                OpenLoadingScreen();
                break;

            case DownloadStep.LoadPatchList:
                LoadXMLStep(PatchDocuments.LoadPatchList, DownloadStep.WaitPatchList);
                break;
            // The guard does more than test: for a failed document CheckCoroutineDone itself opens
            // the dialog and sets WaitCloseCheck, then returns false.
            case DownloadStep.WaitPatchList when CheckCoroutineDone("LoadPatchList"):
                UsePatchList();
                break;

            case DownloadStep.LoadAppVersion or DownloadStep.WaitAppVersion:
                StepDocument(AppVersionDocument);
                break;

            case DownloadStep.GetResourceMainBundleManifest:
                SetLoadingProgress(0.25f);
                Bundles.InitResourceMainManifest();
                _stepDownload = DownloadStep.WaitResourceMainBundleManifest;
                break;
            case DownloadStep.WaitResourceMainBundleManifest when Bundles.IsResourceReady:
                _stepDownload = DownloadStep.GetMainBundleManifest;
                break;

            case DownloadStep.GetMainBundleManifest:
                SetLoadingProgress(0.35f);
                // Timing starts here, so the reported total leaves out the logo, the patch list
                // and the application version.
                _updateTimer.Start();
                SetBarTextID(BasicText.ReadingDocument);
                Bundles.InitMainManifest();
                _stepDownload = DownloadStep.WaitMainBundleManifest;
                break;
            case DownloadStep.WaitMainBundleManifest when Bundles.IsReady:
                _stepDownload = DownloadStep.LoadVersion;
                break;
            case DownloadStep.WaitMainBundleManifest when Bundles.ManifestFailure is not null:
                Fail("==== Error, LoadMainManifest Error ====", Bundles.ManifestFault);
                break;

            case DownloadStep.LoadVersion or DownloadStep.WaitVersion:
                StepDocument(VersionDocument);
                break;
            case DownloadStep.LoadServerList or DownloadStep.WaitServerList:
                StepDocument(ServerListDocument);
                break;
            case DownloadStep.LoadBundleSize or DownloadStep.WaitBundleSize:
                StepDocument(BundleSizeDocument);
                break;

            case DownloadStep.CheckDownloadSize:
                OfferDownload();
                break;
            case DownloadStep.WaitPercent when WndForm_LoadingScreen.Completed:
                _stepDownload = DownloadStep.WaitDownloadCheck;
                break;
            case DownloadStep.WaitDownloadCheck when Answer == Action_Type.Cancel:
                WndForm.QuitApp();
                break;
            // With nothing to download no question was asked, bWaitConfirm is false and this
            // passes straight through. While a question stands unanswered, neither this case nor
            // the one above matches.
            case DownloadStep.WaitDownloadCheck when !bWaitConfirm || Answer == Action_Type.Confirm:
                SetLoadingProgress(0);
                PlanAhead();
                _stepDownload = DownloadStep.GetLuaBundle;
                break;

            // Takes the numbers 24 to 59, so a bundle step numbered outside that range would not
            // reach StepBundles.
            case >= DownloadStep.GetLuaBundle and < DownloadStep.Completed:
                StepBundles();
                break;
            case DownloadStep.Completed:
                CompleteDownload();
                break;

            case DownloadStep.WaitCloseCheck:
                WaitToClose();
                break;
        }
    }

    private void ShowLogo()
    {
        // While the form exists but is not done, neither branch runs and the step stays None for
        // the next frame.
        if (_wnd is null or { IsAbandoned: true })
        {
            Fail("The launch form cannot be created.");
        }
        else if (_wnd.isDone)
        {
            _wnd.showLOGO(true);
            _stepDownload = DownloadStep.LOGO;
        }
    }

    private void KeepLogo(float dTime)
    {
        // With frames of 0.5 s the sums are 0.5, 1.0 and 1.5, and the third hides the logo,
        // because 1.5 is not below the limit.
        _showLogoTime += dTime;
        if (_showLogoTime < TIME_SHOWLOGO)
            return;
        _wnd!.showLOGO(false);
        Main.LoadLoadingScreens();
        _stepDownload = DownloadStep.CheckNetWork;
    }

    private void OpenLoadingScreen()
    {
        if (Main.HaveLoadingScreensFailed)
            Fail("The loading screen cannot be created.");
        if (!Main.LoadingScreensReady())
            return;

        WndForm_LoadingScreen.showLoading = true;
        WndForm_LoadingScreen.LoadingFlag = true;
        if (HasNetwork)
            _stepDownload = DownloadStep.LoadPatchList;
        else
            Fail("==== No Network, Just Quit！！ ====");
    }

    private void OfferDownload()
    {
        // The course for a launch with nothing to fetch, on which the two plain returns below
        // rely: a full bar, then WaitPercent until it has filled.
        SetLoadingProgress(1);
        _stepDownload = DownloadStep.WaitPercent;
        if (!Main.bLoadBundle)
            return;

        Hashes.CheckAllNeedDownloadFiles(NeedUpdateDatas, NeedLoadDatas);
        // FirstOrDefault gives null when no needed bundle lacks a size, and the pattern then
        // fails. One missing size ends the launch, since the room check and the question both use
        // the total.
        if (NeedUpdateDatas.Keys.FirstOrDefault(name => !Hashes.HasBundleSize(name)) is { } unlisted)
        {
            Fail($"{PatchDocuments.SizeListAddress}: it gives no size for {unlisted}, which is to be downloaded: the list is cut short.", LaunchFault.SiteAnswer);
            return;
        }
        if (NeedUpdateDatas.Count == 0)
            return;

        // Before the player agrees to a download that cannot be stored.
        try
        {
            DownloadCache.ProveRoomFor(Hashes.TotalNeedBundleBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail($"The download cannot be stored: {error.Message}", LocalFailure.KindOf(error) ?? LaunchFault.CannotWrite);
            return;
        }

        // Under the question the bar stands where the download would begin, not full as if all were done.
        SetLoadingProgress(0);
        WndForm_LoadingScreen.SetBarText(BasicText.Of(BasicText.KilobytesOfTotal, 0L, WholeKilobytes(Hashes.TotalNeedBundleBytes)), "");
        // Replaces WaitPercent, which would hold the answer back until the bar had filled. The old
        // answer is cleared before the dialog opens, so that it cannot be taken for the new one.
        _stepDownload = DownloadStep.WaitDownloadCheck;
        (bWaitConfirm, iConfirmResult) = (true, 0);
        WndForm_LoadingScreen.Instance?.ShowDownloadCheck(
            Hashes.TotalNeedBundleBytes, BasicText.DownloadMegabytes, BasicText.DownloadLessThanMegabyte);
    }

    private void CompleteDownload()
    {
        _updateTimer.Mark("Completed");
        _updateTimer.Report();
        if (Main.bLoadBundle)
        {
            // Configure parses this string at a later launch as the record of the cached bundles,
            // unless ClearCache has emptied it first.
            ConfigMgr.Instance.SetConfigVarStr(ConfigVar.CachedBundleHash, Hashes.ConvertBundleHashToString());
            ConfigMgr.Instance.ConfigVarSave();
        }
        (_stepUpdate, _stepDownload, CurReq) = (UpdateStep.LoadingStep, DownloadStep.None, null);
    }
}
