namespace Qmr.Client;

// The patch documents, of which one is on its way at a time.
public sealed partial class ProcessLunchGame
{
    private VersionState _documentState;

    private static readonly DocumentStep AppVersionDocument = new(
        DownloadStep.LoadAppVersion, 0.15f, null, PatchDocuments.LoadQMRVersion, "LoadAppVersion", DownloadStep.GetResourceMainBundleManifest);

    private static readonly DocumentStep VersionDocument = new(
        DownloadStep.LoadVersion, 0.45f, "MainBundle", PatchDocuments.LoadVersion, "LoadVersionState", DownloadStep.LoadServerList);

    private static readonly DocumentStep ServerListDocument = new(
        DownloadStep.LoadServerList, 0.55f, "MainBundle", PatchDocuments.LoadServerList, "LoadServerListState", DownloadStep.LoadBundleSize);

    private static readonly DocumentStep BundleSizeDocument = new(
        DownloadStep.LoadBundleSize, 0.75f, "Version", LoadBundleSize, "LoadBundleSizeState", DownloadStep.CheckDownloadSize, BasicText.ReadingSizes);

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

    /// <summary>Starts the document on its load step, and goes on to the next step once it is in.</summary>
    private void StepDocument(DocumentStep document)
    {
        if (_stepDownload == document.Load)
        {
            SetLoadingProgress(document.Progress);
            if (document.Mark is not null)
                _updateTimer.Mark(document.Mark);
            LoadXMLStep(document.Task, document.Wait, document.TextID);
        }
        else if (CheckCoroutineDone(document.Name))
        {
            _stepDownload = document.Next;
        }
    }

    /// <summary>A document that has failed, or that turns this application down, ends the launch here.</summary>
    private bool CheckCoroutineDone(string name)
    {
        if (_documentState == VersionState.Error)
            Fail($"==== Error, {name} Error ====", PatchDocuments.Fault);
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

    /// <summary>A patch document read after the patch list: where the bar stands when it starts, the timer's mark, and the step after it.</summary>
    /// <param name="Name">What a failure is logged as.</param>
    private sealed record DocumentStep(
        DownloadStep Load, float Progress, string? Mark, DocumentTask Task, string Name, DownloadStep Next, int TextID = BasicText.ReadingDocument)
    {
        /// <summary>Every load step is followed by its wait step.</summary>
        public DownloadStep Wait => Load + 1;
    }
}
