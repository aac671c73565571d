namespace Qmr.Lua;

/// <summary>An error of a script, with its file, line and traceback, or a misuse of the boundary between scripts and host.</summary>
public sealed class LuaException(string message, Exception? cause = null) : Exception(message, cause)
{
    internal bool HasTraceback => Message.Contains("\nstack traceback:", StringComparison.Ordinal);
}
