namespace Qmr.Client;

// The start-up bundles and the bundle folders. Their requests are made ahead of their steps, as many as the bundle manager
// fetches at once, and each step takes its own in turn. The bar and the texts follow the bytes received, in the steps' order.
public sealed partial class ProcessLunchGame
{
    private readonly BundleStep[] _bundleSteps = BundleStep.InRunOrder();

    /// <summary>The bundles that the steps will ask for, in their order, that are not yet requested.</summary>
    private readonly Queue<(string File, BundleStep Step)> _ahead = [];

    /// <summary>Requests made before their steps, oldest first. A step takes its own out.</summary>
    private readonly List<(string File, BundleStep Step, RequestFile Request)> _early = [];

    /// <summary>The bundles still to download, with their bytes.</summary>
    private readonly Dictionary<string, long> NeedUpdateDatas = [];
    private readonly Dictionary<string, long> NeedLoadDatas = [];

    /// <summary>The files that the current step waits for. The first is that of <see cref="CurReq"/>.</summary>
    private Queue<string> WaitReqBundleNames = [];
    private RequestFile? CurReq;
    private int _bundleIndex;

    /// <summary>The bytes of the current request's download; 0 when it downloads nothing.</summary>
    private long _currentDownloadBytes;
    private long _downloadedBytes;
    private int _DownloadedCount;

    /// <summary>A bundle of the current folder has been downloaded, so the folder counts as one download when it ends.</summary>
    private bool _folderHasDownloaded;

    private BundleStep Current => _bundleSteps[_bundleIndex];

    private bool IsDownloading => _currentDownloadBytes > 0 && CurReq is { bIsLoadStreamingAsset: false };

    private void StepBundles()
    {
        RequestAhead();
        if (_stepDownload == DownloadStep.WaitCloseCheck)
            return;
        if (_stepDownload == Current.Get)
        {
            _updateTimer.Mark(Current.Label);
            _stepDownload = Current.Wait;
            if (Current.IsFolder)
                GetBundleFolder();
            else
                GetBundle();
        }
        else if (Current.IsFolder ? CheckBundleLoadFolder() : CheckBundleLoad())
        {
            _stepDownload = ++_bundleIndex < _bundleSteps.Length ? Current.Get : DownloadStep.Completed;
        }
    }

    /// <summary>Lists what the steps will request, once the download is agreed to. Outside bundle mode each step asks for its own.</summary>
    private void PlanAhead()
    {
        if (!Main.bLoadBundle)
            return;
        foreach (var step in _bundleSteps)
        {
            var fileName = AssetBundleManager.GetBundleNameWithExt(step.Name);
            if (step.IsFolder)
            {
                foreach (var file in Hashes.GetNeedUpdateFileList(step.Name))
                    _ahead.Enqueue((file, step));
            }
            else if (!step.IsOnlyUpdated || Hashes.IsOutdated(fileName))
            {
                _ahead.Enqueue((fileName, step));
            }
        }
    }

    /// <summary>
    /// Keeps as many requests ahead as the bundle manager fetches at once, and ends the launch at the first that fails: the
    /// launch cannot end well after it, and nothing more is fetched for it.
    /// </summary>
    private void RequestAhead()
    {
        // The current step names its own failure. Of the others, the first that failed for a cause of its own is named before
        // one that failed for a dependency's.
        if (CurReq is { isDone: true } current && current.error != "")
            return;
        (string File, BundleStep Step, RequestFile Request)? named = null;
        foreach (var early in _early)
        {
            if (!early.Request.isDone || early.Request.error == "")
                continue;
            if (named is null || (named.Value.Request.error == RequestFile.DependencyError && early.Request.error != RequestFile.DependencyError))
                named = early;
        }
        if (named is var (file, step, request))
        {
            Fail(step.FailedMessage(file, request.error), LaunchFaults.Of(request.cause));
            return;
        }
        while (_early.Count < Bundles._MaxDownLoadFiles && _ahead.TryDequeue(out var next))
        {
            // A bundle that the manifest does not list is left to its step, which says so.
            if (Bundles.LoadAssetBundle(next.File, CallbackOf(next.Step)) is { } asked)
                _early.Add((next.File, next.Step, asked));
        }
    }

    /// <summary>Releases the requests made ahead, so that what only they wait for is not fetched.</summary>
    private void DropAhead()
    {
        _ahead.Clear();
        foreach (var (_, _, request) in _early)
            request.ImmDestroy();
        _early.Clear();
    }

    /// <summary>The single bundles' handles go to the holder; the folders keep none.</summary>
    private static CBAssetBundle? CallbackOf(BundleStep step) =>
        step.IsFolder ? null : handle => ResMgr.Instance.Hold(step.Name, handle);

    private void GetBundle()
    {
        var fileName = AssetBundleManager.GetBundleNameWithExt(Current.Name);
        var isForced = Current.IsIcons && Main.bLoadIconBundle;
        if (!(Main.bLoadBundle || isForced) || (Current.IsOnlyUpdated && !Hashes.IsOutdated(fileName)))
            return;

        // Outside bundle mode nothing waits for a forced bundle: its handle arrives when it does.
        if (Main.bLoadBundle)
            WaitReqBundleNames.Enqueue(fileName);
        LoadAssetBundle(fileName, isFirst: true, CallbackOf(Current), isForced);
    }

    private void GetBundleFolder()
    {
        WaitReqBundleNames = new(Main.bLoadBundle ? Hashes.GetNeedUpdateFileList(Current.Name) : []);
        _folderHasDownloaded = false;
        if (WaitReqBundleNames.TryPeek(out var first))
            LoadAssetBundle(first, isFirst: true);
    }

    private void LoadAssetBundle(string fileName, bool isFirst, CBAssetBundle? callback = null, bool isForced = false)
    {
        // At least a byte, so that an empty bundle to download still counts as one.
        _currentDownloadBytes = NeedUpdateDatas.TryGetValue(fileName, out var bytes) ? Math.Max(bytes, 1) : 0;
        var early = _early.FindIndex(request => request.File.Equals(fileName, StringComparison.OrdinalIgnoreCase));
        if (early >= 0)
        {
            CurReq = _early[early].Request;
            _early.RemoveAt(early);
            return;
        }
        CurReq = Bundles.LoadAssetBundle(fileName, callback, isForced);
        if (CurReq is not null)
            return;
        ZXDebug.Log(Current.MissingMessage(fileName, isFirst));
        Fail($"The server's manifest does not list the bundle {fileName}.", LaunchFault.SiteAnswer);
    }

    /// <returns>Whether the step is over.</returns>
    private bool CheckBundleLoad()
    {
        if (WaitReqBundleNames.TryPeek(out var fileName))
        {
            if (!HasArrived(fileName))
                return false;
            ZXDebug.Log($"== BundleName [{fileName}], Hash : {Bundles.GetBundleHash(fileName)}==");
            if (IsDownloading)
                CountDownload(Current.DownloadText, isLastOfStep: true);
            else
                ShowLoadingText(fileName);
        }
        if (Hashes.NeedDownloadCount == 0)
            SetLoadingProgress((_bundleIndex + 1f) / Hashes.bundleCount);
        return true;
    }

    /// <returns>Whether the step is over.</returns>
    private bool CheckBundleLoadFolder()
    {
        if (!WaitReqBundleNames.TryPeek(out var fileName))
        {
            if (Main.bLoadBundle)
            {
                SetBarTextID(Current.LoadingText);

                // While downloads remain, a full bar would tell the player that they are done.
                if (Hashes.NeedDownloadCount == 0)
                    SetLoadingProgress(1);
            }
            return true;
        }
        if (!HasArrived(fileName))
            return false;

        var isLast = WaitReqBundleNames.Count == 0;
        _folderHasDownloaded |= IsDownloading;
        if (_folderHasDownloaded)
            CountDownload(isLast ? BasicText.FolderDownloaded : Current.DownloadText, isLast);
        if (!isLast)
            LoadAssetBundle(WaitReqBundleNames.Peek(), isFirst: false);
        return isLast;
    }

    /// <summary>Shows how far the request is, ends the launch when it has failed, and records the bundle once it is there.</summary>
    private bool HasArrived(string fileName)
    {
        if (!CurReq!.isDone)
        {
            if (!HasNetwork)
                Fail();
            else if (IsDownloading)
                ShowDownloadProgress();
            else if (!Current.IsFolder)
                ShowLoadingText(fileName);
            return false;
        }
        if (CurReq.error != "")
        {
            Fail(Current.FailedMessage(fileName, CurReq.error), LaunchFaults.Of(CurReq.cause));
            return false;
        }

        CurReq.ImmDestroy();
        Hashes.UpdateBundleHash(fileName, Bundles.GetBundleHash(fileName));
        NeedUpdateDatas.Remove(fileName);
        WaitReqBundleNames.Dequeue();
        return true;
    }

    private void ShowDownloadProgress()
    {
        var bytes = _downloadedBytes + (long)(_currentDownloadBytes * CurReq!.progress);
        SetLoadingProgress((float)bytes / Math.Max(Hashes.TotalNeedBundleBytes, 1));
        SetBarTextUpdate(Current.DownloadText, bytes);
    }

    /// <summary>Between two downloads the text of the last one stays, so that the bar does not flicker.</summary>
    private void ShowLoadingText(string fileName)
    {
        if (Hashes.NeedDownloadCount <= 0 || NeedUpdateDatas.ContainsKey(fileName))
            SetBarTextID(Current.LoadingText);
    }

    /// <param name="isLastOfStep">A folder counts as one download.</param>
    private void CountDownload(int textID, bool isLastOfStep)
    {
        if (isLastOfStep)
            _DownloadedCount = Math.Min(_DownloadedCount + 1, Hashes.NeedDownloadCount);
        if (IsDownloading)
            _downloadedBytes = Math.Min(_downloadedBytes + _currentDownloadBytes, Hashes.TotalNeedBundleBytes);
        SetLoadingProgress((float)_downloadedBytes / Math.Max(Hashes.TotalNeedBundleBytes, 1));
        SetBarTextUpdate(textID, _downloadedBytes);
        _currentDownloadBytes = 0;
    }

    /// <summary>The kilobytes are whole, rounded alike, so that a game's text shows no fractions and a finished download shows its total.</summary>
    private void SetBarTextUpdate(int textID, long bytes) => WndForm_LoadingScreen.SetBarText(
        BasicText.Of(textID, _DownloadedCount, Hashes.NeedDownloadCount),
        BasicText.Of(BasicText.KilobytesOfTotal, WholeKilobytes(bytes), WholeKilobytes(Hashes.TotalNeedBundleBytes)));

    private static long WholeKilobytes(long bytes) => (bytes + 512) / 1024;
}
