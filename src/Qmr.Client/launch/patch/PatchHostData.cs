namespace Qmr.Client;

/// <summary>One record of the patch host list: where a release channel keeps its bundles and documents.</summary>
public sealed class PatchHostData
{
    public string? Version;
    public string VersionAndroid = "";

    /// <summary>The base address of the bundle server.</summary>
    public string PatchHostAndroid = "";

    /// <summary>The address of the application version document; in the old record, the page that offers the update.</summary>
    public string PatchAndroidVersion = "";
    public string VersionIOS = "";
    public string PatchHostIOS = "";
    public string PatchIOSVersion = "";
    public string PatchAnnounce = "";
    public string PatchDefineVersion = "";
    public string PatchServerList = "";

    /// <summary>Every address is known, those of other platforms too; the versions do not count.</summary>
    public bool IsPatchAllDone()
    {
        ReadOnlySpan<string> addresses =
            [PatchHostAndroid, PatchAndroidVersion, PatchHostIOS, PatchIOSVersion, PatchAnnounce, PatchDefineVersion, PatchServerList];
        return !addresses.Contains("");
    }

    public void ShowPatchData()
    {
        EngineLog.Info($"Version Android: {VersionAndroid}");
        EngineLog.Info($"Android Bundle : {PatchHostAndroid}");
        EngineLog.Info($"Android Version: {PatchAndroidVersion}");
        EngineLog.Info($"Version IOS    : {VersionIOS}");
        EngineLog.Info($"IOS Bundle     : {PatchHostIOS}");
        EngineLog.Info($"IOS Version    : {PatchIOSVersion}");
        EngineLog.Info($"Announce       : {PatchAnnounce}");
        EngineLog.Info($"DefineVersion  : {PatchDefineVersion}");
        EngineLog.Info($"ServerList     : {PatchServerList}");
    }
}
