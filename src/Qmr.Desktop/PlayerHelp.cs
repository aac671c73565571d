namespace Qmr.Desktop;

/// <summary>What the player's program says of itself when asked with --help.</summary>
public static class PlayerHelp
{
    public static bool IsAsked(string[] arguments) => arguments is ["--help" or "-h" or "-?"];

    /// <summary>Names the game, says how to play it, and where it keeps the player's files and its log.</summary>
    public static string Describe(string dataFolder)
    {
        var name = TryName(dataFolder);
        var folder = DesktopPlayer.PersistentFolderOf(name ?? "NAME");
        var setting = $"\"{Client.StartLogLevel.PreferenceKey}\": {{ \"int\": 2 }}";
        return $"""
            {name ?? "A game"}: the player's program. Start it without arguments to play; it needs a display.
            It keeps the player's files (settings, downloaded bundles, stored logins) in {folder}.
            Delete that folder to start again as on a first launch. The log goes to the standard output, errors only:
            start it with {LaunchOptions.LogLevel} 2 for warnings too, 4 to add information and 6 for traces, or write
            {setting} into preferences.json in that folder.

            """;
    }

    private static string? TryName(string dataFolder)
    {
        try
        {
            return BuildSettings.Read(dataFolder).Name;
        }
        catch (AssetException)
        {
            return null;
        }
    }
}
