using System.Xml;

namespace Qmr.Client;

/// <summary>
/// The five documents that the launch reads from the patch server. Each task fetches one, stores what it says and reports
/// its outcome once.
/// </summary>
public static partial class PatchDocuments
{
    /// <summary>The address with the current time as its query, which no cache on the way has seen.</summary>
    public static string Fresh(string address) => $"{address}?v={Main.GetNowTimeStamp()}";

    public static IEnumerator<Wait> LoadPatchList(Action<VersionState> report) =>
        Load(nameof(LoadPatchList), ResourcesPath.PatchHost + "PatchHostList.xml", ReadPatchList, VersionState.UpdateApp, report);

    public static IEnumerator<Wait> LoadQMRVersion(Action<VersionState> report) =>
        Load(nameof(LoadQMRVersion), ResourcesPath.PatchAndroidVersion, ParsingQMRVersion, VersionState.UpdateApp, report);

    public static IEnumerator<Wait> LoadVersion(Action<VersionState> report) =>
        Load(nameof(LoadVersion), ResourcesPath.PatchDefineVersion, ParsingVersionData, VersionState.Error, report);

    public static IEnumerator<Wait> LoadServerList(Action<VersionState> report) =>
        Load(nameof(LoadServerList), ResourcesPath.PatchServerList, ParsingServerList, VersionState.Error, report);

    public static IEnumerator<Wait> LoadBundleSize(Action<VersionState> report) =>
        Load(
            nameof(LoadBundleSize), SizeListAddress, ReadSizeList, VersionState.Error, report, SizesOfTheManifest, ResourcesPath.GetAbPath);

    /// <summary>What kind of fault the last document that failed met, for the player.</summary>
    public static LaunchFault Fault { get; private set; }

    public static string SizeListAddress => ResourcesPath.PatchHost + ResourcesPath.GetAbPath + "FileSize.txt";

    /// <summary>
    /// The bundles' folder is that of the verified manifest. A site whose size list names another is mixed, as behind a CDN that
    /// caches the two files apart, and the manifest's folder still holds the bundles that it lists.
    /// </summary>
    private static bool ReadSizeList(string text)
    {
        if (!BundleHashChecker.Instance.ParseBundleSizeFromString(text))
            return false;
        if (AssetBundleManager.MainBundleManifest is { } manifest && VersionFolder.Of(manifest.Bundles) is var folder
            && folder != ResourcesPath.CDNVersion)
        {
            // Past the log level, which a player's build sets to errors: a publisher needs to see this in any log.
            EngineLog.Warning(
                $"{SizeListAddress}: it names the version folder {ResourcesPath.CDNVersion}, but the verified manifest's is {folder}. " +
                "The site is mixed, and the manifest's folder is used.");
            BundleHashChecker.Instance.UpdateBundleSize("CDNVersion", folder);
        }
        return true;
    }

    /// <summary>
    /// A size list that its signed list does not vouch for but that reads as one was kept by a cache from another pack, or altered
    /// on the way. Nothing in it is used: the verified manifest says all that it would, but the time of the build. Anything else
    /// in its place, such as a web server's error page, is unreadable.
    /// </summary>
    private static VersionState SizesOfTheManifest(string refusal, LaunchFault fault, string text)
    {
        try
        {
            if (!BundleHashChecker.Instance.ParseBundleSizeFromString(text.Trim()))
                return Fail(refusal, fault);
        }
        catch (FormatException)
        {
            return Fail(refusal, fault);
        }
        EngineLog.Warning($"{refusal}. The site is mixed, and the verified manifest's folder and sizes are used.");
        BundleHashChecker.Instance.TakeSizesFrom(AssetBundleManager.MainBundleManifest!);
        return VersionState.Done;
    }

    private static bool ReadPatchList(string text)
    {
        var isComplete = ParsingPatchList(text);
        if (isComplete)
            ResourcesPath.ShowPatchData();
        return isComplete;
    }

    /// <param name="refusal">The outcome for a document that can be read and that its parser turns down.</param>
    /// <param name="unvouched">What becomes of a document that its signed list does not vouch for. Default: the error dialog.</param>
    /// <param name="signedFolder">The folder below the documents' home where the document lies.</param>
    private static IEnumerator<Wait> Load(
        string task, string address, Func<string, bool> parse, VersionState refusal, Action<VersionState> report,
        Func<string, LaunchFault, string, VersionState>? unvouched = null, string signedFolder = "")
    {
        // The document comes beside its signed list, and nothing in it is read before the list vouches for it.
        var check = DocumentCheck.Fetch(address, signedFolder);
        var request = WebRequest.ForText(Fresh(address)).Send();
        ZXDebug.Log($"{task} Path-> {request.Url}");
        yield return Wait.For(check);
        yield return Wait.For(request);

        if (request.Result is { } text)
        {
            var refused = check.Refusal(text, out var fault);
            report(refused is null ? Read(address, text.Trim(), parse, refusal) : unvouched?.Invoke(refused, fault, text) ?? Fail(refused, fault));
            yield break;
        }
        ZXDebug.Log($"==== {task} Error ===={(task == nameof(LoadPatchList) ? request.Error : "")}");
        report(Fail(request.Error, LaunchFaults.Of(request.Failure)));
    }

    private static VersionState Read(string address, string text, Func<string, bool> parse, VersionState refusal)
    {
        try
        {
            if (parse(text))
                return VersionState.Done;
            return refusal == VersionState.Error ? Fail($"{address}: it lacks the entries that it must have") : refusal;
        }
        catch (Exception malformed) when (malformed is XmlException or FormatException)
        {
            return Fail($"{address}: {malformed.Message}");
        }
    }

    // As an error, because a player's log shows nothing less.
    /// <param name="fault">A document that arrived, was vouched for and still cannot be read is the site's mistake.</param>
    private static VersionState Fail(string cause, LaunchFault fault = LaunchFault.SiteAnswer)
    {
        ZXDebug.LogError(cause);
        Fault = fault;
        return VersionState.Error;
    }
}
