namespace Qmr.Client;

/// <summary>The folder word of each platform's bundles.</summary>
public static class AbPathConsts
{
    public const string abPath_Web = "Web";
    public const string abPath_Android = "Android";
    public const string abPath_iOS = "iOS";
    public const string abPath_PC = "PC";
    public const string abPath_WebGL = "WebGL";
}
