/*
 * Turns log calls into lines of the engine's log and, on request, into messages for a send hook.
 * The public methods fix the level and hand everything to Print, which applies the gates, builds
 * the text, picks the engine's call by level and then calls the hook. The gates and the hook are
 * static, so a change to them holds for the whole client from the next call on. A message that a
 * gate drops does not reach the hook either.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Qmr.Client;

/// <summary>The client's log: a level gate and a category gate in front of the engine's log.</summary>
/// <remarks>The entry points are never inlined, because the send hook's stack trace leaves out a fixed number of frames.</remarks>
public static class ZXDebug
{
    /// <summary>
    /// As the limit this drops even exceptions, whose level 0 is above -1.
    /// </summary>
    public const int Level_Off = -1;
    public const int Level_Exception = 0;
    public const int Level_Error = 1;
    public const int Level_Warning = 2;
    public const int Level_Assert = 3;
    public const int Level_Info = 4;
    public const int Level_Log = 5;
    public const int Level_Trace = 6;

    /// <summary>
    /// The three lines are Environment's own getter, GetStackTrace and the entry point, such as
    /// Log; the trace then begins with the caller of Log. Another method between them would change
    /// the count.
    /// </summary>
    private const int OwnFrames = 3;

    /// <summary>
    /// No category is open at first, so messages with a category are dropped until AddLogType opens
    /// it.
    /// </summary>
    private static ZXLogType nowOpenLogType;
    /// <summary>
    /// The highest level that still prints, despite the name: at 2, levels 0 to 2 pass and 3 to 6
    /// are dropped.
    /// </summary>
    private static int s_min_log_Level = Level_Trace;
    private static CBSendLogToServer? s_cbSend;

    /// <summary>Receives a printed message; <paramref name="nLogType"/> is the level of its gate.</summary>
    public delegate void CBSendLogToServer(int nLogType, string msg, string stackTrace);

    public static void SetLogLevel(int nLevel) => s_min_log_Level = nLevel;

    public static void AddLogType(ZXLogType type) => nowOpenLogType |= type;

    public static void RemoveLogType(ZXLogType type) => nowOpenLogType &= ~type;

    /// <summary>
    /// There is one hook at a time: a new one replaces the last, and null turns sending off.
    /// </summary>
    public static void SetSendCB(CBSendLogToServer? callback) => s_cbSend = callback;

    /// <summary>
    /// Needs no protection from inlining, because it never sends and so takes no stack trace.
    /// </summary>
    public static void LogTrace(object? message) => Print(Level_Trace, message, toServer: false, ZXLogType.None);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? message, bool toServer = false, ZXLogType type = ZXLogType.None) =>
        Print(Level_Info, message, toServer, type);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogFormat(string format, bool toServer, ZXLogType type, params object?[] values) =>
        Print(Level_Info, format, toServer, type, values);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? message, bool toServer = false, ZXLogType type = ZXLogType.None) =>
        Print(Level_Warning, message, toServer, type);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarningFormat(string format, bool toServer, ZXLogType type, params object?[] values) =>
        Print(Level_Warning, format, toServer, type, values);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? message, bool toServer = false, ZXLogType type = ZXLogType.None) =>
        Print(Level_Error, message, toServer, type);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogErrorFormat(string format, bool toServer, ZXLogType type, params object?[] values) =>
        Print(Level_Error, format, toServer, type, values);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogException(Exception exception) => Print(Level_Exception, exception, toServer: true, ZXLogType.None);

    /// <summary>The current call stack, one frame a line, without its first <paramref name="nIgnoreStack"/> lines.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetStackTrace(int nIgnoreStack) =>
        Environment.StackTrace.Split('\n', Math.Clamp(nIgnoreStack, 0, ushort.MaxValue) + 1)[^1];

    /// <summary>
    /// Left out of stack traces, so it does not count among the frames to skip.
    /// </summary>
    [StackTraceHidden]
    private static void Print(int level, object? message, bool toServer, ZXLogType type, object?[]? values = null)
    {
        // One open category is enough for a message with several: Json and UI make 6, and with
        // only UI open 6 & 4 is 4, so it prints.
        if (s_min_log_Level < level || (type != ZXLogType.None && (type & nowOpenLogType) == 0))
            return;

        var text = message?.ToString() ?? "null";
        // Only the Format methods pass values. A plain message is not parsed, so braces in it do
        // no harm.
        if (values != null)
            text = string.Format(text, values);
        if (type != ZXLogType.None)
            text = $"<color=yellow>{type}:</color>{text}";

        // Exceptions and errors share one call, and levels 3 to 6 all print as information.
        if (level <= Level_Error)
            EngineLog.Error(text);
        else if (level == Level_Warning)
            EngineLog.Warning(text);
        else
            EngineLog.Info(text);

        if (toServer)
            s_cbSend?.Invoke(level, text, GetStackTrace(OwnFrames));
    }
}
