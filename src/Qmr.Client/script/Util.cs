using Qmr.Lua;

namespace Qmr.Client;

/// <summary>The bridge to the scripts: calls by name into them, and a few small functions for them.</summary>
public static partial class Util
{
    /// <summary>A game that is served from the same machine needs no network.</summary>
    [Export]
    public static bool NetAvailable => Reachability.HasNetworkFor(ResourcesPath.PatchHost);

    [Export]
    public static bool Boolean(object? o) => Convert.ToBoolean(o);

    [Export]
    public static byte Byte(object? o) => Convert.ToByte(o);

    [Export]
    public static int Int(object? o) => Convert.ToInt32(o);

    [Export]
    public static long Long(object? o) => Convert.ToInt64(o);

    /// <summary>Rounded to two decimal places.</summary>
    [Export]
    public static float Float(object? o) => (float)Math.Round(Convert.ToSingle(o), 2);

    [Export]
    public static void Log(string? str) => EngineLog.Info(str ?? "");

    [Export]
    public static void LogWarning(string? str) => EngineLog.Warning(str ?? "");

    [Export]
    public static void LogError(string? str) => EngineLog.Error(str ?? "");

    [Export]
    public static void LogException(string? str) => EngineLog.Exception(new LuaException(str ?? ""));

    /// <summary>The name under which the script bundle lists a script: "Logic/QMRLuaMgr" gives "Logic.QMRLuaMgr.lua".</summary>
    [Export]
    public static string LuaPathBundle(string name)
    {
        const string Suffix = ".lua";
        var stem = name.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase) ? name[..^Suffix.Length] : name;
        return stem.Replace('/', '.') + Suffix;
    }
}
