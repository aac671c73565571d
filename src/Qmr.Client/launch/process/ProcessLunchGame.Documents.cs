namespace Qmr.Client;

// The patch documents, of which one is on its way at a time.
public sealed partial class ProcessLunchGame
{
    private VersionState _documentState;

    private delegate IEnumerator<Wait> DocumentTask(Action<VersionState> report);

    private static IEnumerator<Wait> LoadBundleSize(Action<VersionState> report)
    {
        if (!Main.bLoadBundle)
        {
            report(VersionState.Done);
            yield break;
        }

        using var load = PatchDocuments.LoadBundleSize(report);
        while (load.MoveNext())
            yield return load.Current;
        WndForm_LoadingScreen.Instance?.SetBundleCreateTime();
    }

    private void LoadXMLStep(DocumentTask task, DownloadStep next, int textID = BasicText.ReadingDocument)
    {
        SetBarTextID(textID);
        (_documentState, _stepDownload) = (VersionState.NotDone, next);
        Main.Instance!.StartTask(task(state => _documentState = state));
    }

    /// <summary>A document that has failed, or that turns this application down, ends the launch here.</summary>
    private bool CheckCoroutineDone(string name)
    {
        if (_documentState == VersionState.Error)
            Fail($"==== Error, {name} Error ====");
        else if (_documentState == VersionState.UpdateApp)
            AskForUpdate(AppInfo.UrlOffice);
        return _documentState == VersionState.Done;
    }

    private void UsePatchList()
    {
        WndForm_LoadingScreen.Instance?.setBarEnable();
        SetLoadingProgress(0.05f);
        if (ResourcesPath.IsOldVersion)
        {
            AskForUpdate(ResourcesPath.PatchDataOld.PatchAndroidVersion);
            return;
        }
        Bundles.InitABHostPath();
        _stepDownload = DownloadStep.LoadAppVersion;
    }
}
