namespace Qmr.Client;

/// <summary>The version of the client and the addresses that its build settings give.</summary>
public static class AppInfo
{
    public const string Version = "628.17.35";
    public const int VersionCode = 628170035;
    public const string BuildTime = "8.18.11.30";

    public static string Name => BuildSettings.Current.Name;

    /// <summary>The setting that names the maker's web site, which the packer takes from the project.</summary>
    public const string OfficeUrlSetting = "OfficeUrl";

    /// <summary>The maker's web site; empty in a package that names none, whose update dialog then opens nothing.</summary>
    public static string UrlOffice => Setting(OfficeUrlSetting, "");

    public static string UrlGame => $"http://{Setting("GameServiceHost", "localhost")}/game/service.php";

    /// <summary>The development patch server, for a first scene that names none.</summary>
    public static string GamePathUrl => $"http://{Setting("DevelopmentPatchHost", "localhost")}:8081/_PatchFolder/";

    private static string Setting(string name, string fallback) => BuildSettings.Current.Values.GetValueOrDefault(name, fallback);
}
