namespace Qmr.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogChannel
{
    Info,
    Warning,
    Error,
}

/// <summary>One entry of the engine's log.</summary>
public readonly record struct LogEntry(LogChannel Channel, string Text)
{
    /// <summary>The entry as one line, whatever its text holds.</summary>
    public override string ToString() => $"[{Channel.ToString().ToLowerInvariant()}] {Text.TrimEnd().ReplaceLineEndings(" | ")}";
}

/// <summary>The engine's log. The host decides where it goes.</summary>
public static class EngineLog
{
    public static event Action<LogEntry>? Written;

    [Export]
    public static void Info(string text) => Written?.Invoke(new(LogChannel.Info, text));

    [Export]
    public static void Warning(string text) => Written?.Invoke(new(LogChannel.Warning, text));

    [Export]
    public static void Error(string text) => Written?.Invoke(new(LogChannel.Error, text));

    public static void Exception(Exception exception, string? place = null) =>
        Error(place is null ? exception.ToString() : $"In {place}: {exception}");

    /// <summary>Runs the work, and logs an exception instead of passing it on.</summary>
    public static void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
