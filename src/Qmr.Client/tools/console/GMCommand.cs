/*
 * Registers debug commands with the console as soon as a component of this kind is created. The
 * "clua" family passes through one method per argument count and ends in Call, which hands the
 * command to the scripts. The other commands switch sound, log level and overlay, or show script
 * information, directly from their own handlers.
 */
namespace Qmr.Client;

/// <summary>Adds the client's commands to the debug console.</summary>
public sealed class GMCommand : Component
{
    private const string Scripts = ScriptNames.DebugCommand;

    public static GMCommand? instance { get; private set; }

    /// <summary>
    /// Reaches the scripts' "Show" function directly, not through Call.
    /// </summary>
    public static void ShowLuaDebugCommand(string command) => Util.CallMethod(Scripts, "Show", command);

    public static void CallLuaDebugCommand(string command) => Call(command);

    // The console tells from a handler's parameters how many words a command takes.
    public static void CallLuaDebugCommand1(string command, string a) => Call(command, a);

    public static void CallLuaDebugCommand2(string command, string a, string b) => Call(command, a, b);

    public static void CallLuaDebugCommand3(string command, string a, string b, string c) => Call(command, a, b, c);

    public static void CallLuaDebugCommand4(string command, string a, string b, string c, string d) => Call(command, a, b, c, d);

    public static void CallLuaDebugCommand5(string command, string a, string b, string c, string d, string e) =>
        Call(command, a, b, c, d, e);

    public static void CallLuaDebugCommand6(string command, string a, string b, string c, string d, string e, string f) =>
        Call(command, a, b, c, d, e, f);

    public static void CallLuaDebugCommand7(string command, string a, string b, string c, string d, string e, string f, string g) =>
        Call(command, a, b, c, d, e, f, g);

    public static void CallLuaDebugCommand8(
        string command, string a, string b, string c, string d, string e, string f, string g, string h) =>
        Call(command, a, b, c, d, e, f, g, h);

    public static void CallLuaDebugCommand9(
        string command, string a, string b, string c, string d, string e, string f, string g, string h, string i) =>
        Call(command, a, b, c, d, e, f, g, h, i);

    /// <summary>
    /// Ten arguments are the most the console offers. Together with the command that makes eleven
    /// words, the same limit that the tool box sets in MostWords.
    /// </summary>
    public static void CallLuaDebugCommand10(
        string command, string a, string b, string c, string d, string e, string f, string g, string h, string i, string j) =>
        Call(command, a, b, c, d, e, f, g, h, i, j);

    public static void ShowUnloadLuaFile() => ResMgr.Instance.ShowUnloadLuaFile();

    public static void SetLogLevel(int level) => ZXDebug.SetLogLevel(level);

    /// <summary>
    /// Without a main sound proxy nothing is switched. Otherwise the setting flips first, and the
    /// message is chosen from the new state.
    /// </summary>
    public static void SwitchSound()
    {
        if (SoundProxy.main == null)
            return;
        SoundProxy.Disable = !SoundProxy.Disable;
        EngineLog.Error(SoundProxy.Disable ? "開關音效" : "開啟音效");
    }

    public static void SwitchFpsOverlay()
    {
        // Set before the overlay can become visible, so the script memory line is available from
        // the start. Setting it again at each switch changes nothing, as it is the same method.
        FpsOverlay.ExtraMemoryLine = ScriptMemoryLine;
        FpsOverlay.IsVisible = !FpsOverlay.IsVisible;
    }

    /// <summary>Hands a command to the scripts, with an array of its arguments when it has any.</summary>
    internal static void Call(string command, params string[] arguments)
    {
        // A command without arguments reaches the scripts alone, not with an empty array. So "clua
        // x" passes just "x", while "clua2 x a b" passes "x" and the array of "a" and "b".
        if (arguments is [])
            Util.CallMethod(Scripts, ScriptNames.Call, command);
        else
            Util.CallMethod(Scripts, ScriptNames.Call, command, arguments);
    }

    protected override void OnCreate()
    {
        // The position in this array is the number of arguments and becomes the suffix of the
        // command's name. Index 0 gives "clua" and index 2 gives "clua2", so an entry out of order
        // would be registered under a name that promises another count.
        Delegate[] callsByCount =
        [
            CallLuaDebugCommand, CallLuaDebugCommand1, CallLuaDebugCommand2, CallLuaDebugCommand3, CallLuaDebugCommand4,
            CallLuaDebugCommand5, CallLuaDebugCommand6, CallLuaDebugCommand7, CallLuaDebugCommand8, CallLuaDebugCommand9,
            CallLuaDebugCommand10,
        ];
        foreach (var (count, call) in callsByCount.Index())
            ConsoleCommands.Add(count == 0 ? "clua" : $"clua{count}", "呼叫Lua", call);
        ConsoleCommands.Add("slua", "顯示 Lua DebugCommand", ShowLuaDebugCommand);
        ConsoleCommands.Add("showunloadluafile", "顯示未載入 Lua", ShowUnloadLuaFile);
        ConsoleCommands.Add("setloglevel", "設定Log等級", SetLogLevel);
        ConsoleCommands.Add("sound", "開關音效", SwitchSound);
        ConsoleCommands.Add("fps", "切換顯示系統資訊", SwitchFpsOverlay);
    }

    /// <summary>
    /// The first component to start stays the instance, and later ones do not replace it while it
    /// exists.
    /// </summary>
    protected override void OnStart() => instance = instance.OrNull() ?? this;

    /// <summary>
    /// Lua's collectgarbage("count") answers in kilobytes, hence the division by 1024. The cast
    /// drops the fraction, so 5000 KB shows as 4 MB. Before the Lua manager exists there is no
    /// line.
    /// </summary>
    private static string? ScriptMemoryLine() => Main.LuaMgr == null
        ? null
        : $"LUA MEM GC MEMORY:{(int)(Main.LuaMgr.CallFunction<double>("collectgarbage", ["count"]) / 1024)} MB";
}
