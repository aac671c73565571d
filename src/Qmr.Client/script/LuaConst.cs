namespace Qmr.Client;

/// <summary>Settings of the script run time.</summary>
public static class LuaConst
{
    public const string osDir = "Android";
    public const bool openLuaSocket = true;

    /// <summary>Names each script by the path at which it was found, as a debugger expects.</summary>
    public static bool openLuaDebugger { get; set; }

    /// <summary>The folder of the script sources during development.</summary>
    public static string luaDir => field ??= $"{Application.DataFolder}/LuaScript";

    /// <summary>Where scripts are looked for when they do not come from the script bundle.</summary>
    public static string luaResDir => field ??= $"{Application.PersistentFolder}/{osDir}/Lua";

    /// <summary>The folder of a remote script debugger.</summary>
    public static string zbsDir => $"{luaResDir}/mobdebug/";
}
