using System.Globalization;

namespace Qmr.Client;

/// <summary>The numbers of the basic texts that the launch shows. Those of the bundles are in <see cref="BundleStep"/>.</summary>
internal static class BasicText
{
    public const int ReadingDocument = 1;
    public const int FolderDownloaded = 2;
    public const int ReadingSizes = 3;
    public const int KilobytesOfTotal = 4;
    public const int StartingScripts = 11;
    public const int ScriptsOfTotal = 12;
    public const int UpdateTitle = 20;
    public const int UpdateContent = 22;
    public const int ErrorTitle = 23;
    public const int ErrorContent = 24;
    public const int DownloadMegabytes = 25;
    public const int DownloadLessThanMegabyte = 26;
    public const int LoadingStage = 312;

    public static string Of(int id) => ResMgr.Instance.GetBasicUIText(id);

    public static string Of(int id, params ReadOnlySpan<object?> values) => string.Format(CultureInfo.InvariantCulture, Of(id), values);
}
