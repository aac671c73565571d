namespace Qmr.Client;

/// <summary>
/// The log level that the entry object sets at start. A player's package prints errors only; the author's own runs add warnings,
/// since those name what the author must mend. The player's settings or a launch option may ask for more.
/// </summary>
public static class StartLogLevel
{
    /// <summary>The player's setting, in preferences.json: <c>"LogLevel": { "int": 2 }</c> adds warnings, 4 information, 6 traces.</summary>
    public const string PreferenceKey = "LogLevel";

    /// <summary>What the player's program was started with, or none.</summary>
    public static int? LaunchOption { get; set; }

    public static int Now
    {
        get
        {
            var built = Application.IsDevelopmentBuild ? ZXDebug.Level_Warning : ZXDebug.Level_Error;
            return Math.Max(built, Math.Max(Preferences.GetInt(PreferenceKey, ZXDebug.Level_Error), LaunchOption ?? ZXDebug.Level_Error));
        }
    }
}
