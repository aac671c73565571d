namespace Qmr.Engine;

/// <summary>The running program as a whole.</summary>
[Export]
public static class Application
{
    /// <summary>The package's read-only data.</summary>
    public static string DataFolder { get; internal set; } = "";

    /// <summary>The player's own folder, which outlives the run.</summary>
    public static string PersistentFolder { get; internal set; } = "";

    /// <summary>The package is for the game's developers, not for players.</summary>
    public static bool IsDevelopmentBuild => BuildSettings.Current.IsDevelopmentBuild;

    public static int TargetFrameRate { get; set => field = Math.Clamp(value, 1, 1000); } = 60;

    /// <summary>Frames go on while the window is minimised.</summary>
    public static bool RunsInBackground { get; set; }

    public static bool HasFocus { get; internal set; } = true;

    public static bool IsPaused { get; internal set; }

    public static bool IsQuitRequested { get; private set; }

    public static string Clipboard
    {
        get => Machine.Current.Window.Clipboard;
        set => Machine.Current.Window.Clipboard = value;
    }

    /// <summary>Ends the run after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens an http or https address in the player's browser. Any other is refused.</summary>
    public static bool OpenWebPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return Machine.Current.Window.OpenWebPage(uri);
        EngineLog.Error($"\"{address}\" is no http or https address, and is not opened.");
        return false;
    }
}
