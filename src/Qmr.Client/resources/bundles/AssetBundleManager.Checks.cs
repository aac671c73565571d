using System.Xml;

namespace Qmr.Client;

// The two server checks that the scripts start. One runs at a time, and a request meanwhile is dropped without a report.
public sealed partial class AssetBundleManager
{
    private BundleManifest? _mainBundleManifest_forCheck;

    /// <summary>The outcome of a check, by the number that ProcessBase.SetConnectCheckState receives.</summary>
    private enum CheckResult
    {
        AppTooOld = 1,
        AppAccepted = 2,
        BundlesChanged = 3,
        MayReconnect = 4,
        Failed = 5,
    }

    public bool IsChecking { get; private set; }

    /// <summary>Asks whether the server still accepts this application.</summary>
    public void CheckAppVersion() => StartCheck(CheckQMRVersion());

    /// <summary>Asks whether the bundles in use are still the server's.</summary>
    public void InitCheckMainManifest() => StartCheck(LoadCheckMainManifest());

    public BundleHash GetCheckBundleHash(string fileName) => _mainBundleManifest_forCheck?.HashOf(fileName) ?? default;

    public string[] GetCheckBundleNames(string prefix) => NamesIn(_mainBundleManifest_forCheck, prefix);

    private static bool CheckVersionGreatThen(string listed)
    {
        var version = Main.Instance!.ConfigGeneral.BundleVersion;
        ZXDebug.Log($"==sAPKVersion : {version}");
        ZXDebug.Log($"==sDefineVersion : {listed}");
        return AppVersionList.Reaches(version, listed, unreadablePart: -1);
    }

    private static CheckResult JudgeVersions(string document)
    {
        try
        {
            return AppVersionList.Allows(document, CheckVersionGreatThen) ? CheckResult.AppAccepted : CheckResult.AppTooOld;
        }
        catch (XmlException malformed)
        {
            ZXDebug.LogError($"The application version document cannot be read: {malformed.Message}");
            return CheckResult.Failed;
        }
    }

    private static CheckResult JudgeBundles()
    {
        if (!Main.bLoadBundle)
            return CheckResult.MayReconnect;

        var isCurrent = BundleHashChecker.Instance.CheckMainBundleHash();
        ZXDebug.Log(isCurrent ? "=== LoadCheckMainManifest can reconnect ===" : "=== LoadCheckMainManifest bundle need update ===");
        return isCurrent ? CheckResult.MayReconnect : CheckResult.BundlesChanged;
    }

    /// <param name="heading">The line for a download that failed; none for one that arrived and cannot be read.</param>
    private static CheckResult Fail(string? heading, string cause)
    {
        if (heading is not null)
            ZXDebug.Log(heading);
        ZXDebug.LogError(cause);
        return CheckResult.Failed;
    }

    private void StartCheck(IEnumerator<Wait> check)
    {
        if (IsChecking)
            return;
        IsChecking = true;
        StartTask(check);
    }

    private IEnumerator<Wait> CheckQMRVersion()
    {
        var check = DocumentCheck.Fetch(ResourcesPath.PatchAndroidVersion);
        yield return Wait.For(check);
        var request = WebRequest.ForText(PatchDocuments.Fresh(ResourcesPath.PatchAndroidVersion)).Send();
        ZXDebug.Log($"LoadQMRVersion Path-> {request.Url}");
        yield return Wait.For(request);

        IsChecking = false;
        var refusal = request.Result is { } text ? check.Refusal(text) : null;
        Report(request.Result is not { } document ? Fail("==== LoadQMRVersion Error ====", request.Error)
            : refusal is not null ? Fail(null, refusal)
            : JudgeVersions(document));
    }

    private IEnumerator<Wait> LoadCheckMainManifest()
    {
        ZXDebug.Log($"LoadCheckMainManifest start : {ManifestAddress}");
        var request = WebRequest.ForManifest(PatchDocuments.Fresh(ManifestAddress)).Send();
        ZXDebug.Log($"LoadCheckMainManifest : {request.Url}");
        yield return Wait.For(request);

        IsChecking = false;
        var older = request.Result is { } taken ? TakeNumberOf(taken) : null;
        _mainBundleManifest_forCheck = older is null ? request.Result ?? _mainBundleManifest_forCheck : _mainBundleManifest_forCheck;
        var heading = request.IsUnreadable ? null : "==== Check Bundle Path Error ====";
        Report(older is not null ? Fail(null, $"The bundle manifest cannot be used: {older}")
            : request.Result is null ? Fail(heading, request.Error)
            : JudgeBundles());
    }

    /// <summary>Comes after the check has ended, since a script answers one check by starting the other.</summary>
    private static void Report(CheckResult result) => Util.CallMethod(ScriptNames.ProcessBase, ScriptNames.SetConnectCheckState, null, (int)result);
}
