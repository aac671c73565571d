namespace Qmr.Client;

/// <summary>Which patch host this application uses, and what it has learnt from it.</summary>
public static partial class ResourcesPath
{
    /// <summary>The build setting that holds the address of the patch site.</summary>
    public const string ContentHostSetting = "PatchHost";

    /// <summary>The folder of the current bundles on the patch host, and the version in their addresses.</summary>
    public static string CDNVersion = "";
    public static string bdCreateTime = "";

    /// <summary>The part of the CDN version that the loading screen shows.</summary>
    public static string bundleTNum = "";

    /// <summary>This application's data version.</summary>
    public static string CurVersion = "";

    /// <summary>The official record.</summary>
    public static PatchHostData PatchData => field ??= new();

    public static PatchHostData PatchDataPreview => field ??= new();

    /// <summary>Names a version that must be replaced. It is never the active record.</summary>
    public static PatchHostData PatchDataOld => field ??= new();

    public static bool IsPreviewVersion => CurVersion == PatchDataPreview.VersionAndroid;

    public static bool IsOldVersion => CurVersion == PatchDataOld.VersionAndroid;

    public static string OfficialPatchHost => $"{ContentHost}/patch/Official/";

    public static string PreviewPatchHost => $"{ContentHost}/patch/Preview/";

    /// <summary>The active record's bundle address. What is set here, at first the official host, serves while it has none.</summary>
    public static string PatchHost
    {
        get
        {
            if (string.IsNullOrEmpty(field))
                field = OfficialPatchHost;
            return PatchHostAndroid == "" ? field : PatchHostAndroid;
        }
        set;
    } = "";

    public static string PatchHostAndroid => Active.PatchHostAndroid;

    public static string PatchHostIOS => Active.PatchHostIOS;

    public static string PatchAndroidVersion => Active.PatchAndroidVersion;

    public static string PatchIOSVersion => Active.PatchIOSVersion;

    public static string PatchAnnounce => Active.PatchAnnounce;

    public static string PatchDefineVersion => Active.PatchDefineVersion;

    public static string PatchServerList => Active.PatchServerList;

    private static PatchHostData Active => IsPreviewVersion ? PatchDataPreview : PatchData;

    private static string ContentHost => BuildSettings.Current[ContentHostSetting].TrimEnd('/');

    public static void ShowPatchData()
    {
        EngineLog.Info("ShowPatchData PatchData======================================");
        PatchData.ShowPatchData();
        EngineLog.Info("ShowPatchData PatchDataPreview===============================");
        PatchDataPreview.ShowPatchData();
        EngineLog.Info("ShowPatchData PatchDataOld===================================");
        PatchDataOld.ShowPatchData();
    }
}
