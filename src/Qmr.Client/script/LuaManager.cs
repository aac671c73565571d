using Qmr.Lua;

namespace Qmr.Client;

/// <summary>The script host: it owns the Lua state in which the game's rules run. Adding the component builds the state.</summary>
public sealed partial class LuaManager : Component
{
    /// <summary>The modules that the host opens, which a script requires by these names.</summary>
    public static readonly string[] Modules = ["pb", "lpeg", "bit", "socket.core", "cjson", "cjson.safe"];

    /// <summary>The error with which <see cref="InitStart"/> stops when Main.lua has not defined the function.</summary>
    public const string NoMain = "Main.lua defines no global function Main.";

    private LuaState? lua;
    private ScriptLooper? loop;
    private Exception? _missingLibrary;

    public LuaState State => lua ?? throw _missingLibrary ?? new InvalidOperationException("The script host is closed.");

    /// <summary>Runs the base scripts, "Main.lua" and its global function `Main`, and starts the beats.</summary>
    public void InitStart()
    {
        State.Start();
        StartMain();
        loop = SceneObject.Add<ScriptLooper>(looper => looper.Bind(State));
    }

    public void DoFile(string filename) => State.DoFile(filename);

    public void LuaGC() => State.CollectGarbage();

    public void InitLuaPath() { }

    public void Close()
    {
        loop.OrNull()?.DestroyNow();
        lua?.Dispose();
        (lua, loop) = (null, null);
        _functions.Clear();
    }

    protected override void OnCreate()
    {
        try
        {
            BuildState();
        }
        catch (DllNotFoundException missing)
        {
            // The engine would only log it. Whoever starts the scripts must hear which library to install.
            _missingLibrary = missing;
            Close();
        }
    }

    protected override void OnDestroy() => Close();

    private void BuildState()
    {
        var loader = ScriptFileLoader.Instance;
        lua = new(loader, ScriptExports.Catalog, EngineLog.Info);
        foreach (var pattern in lua.ModulePath.Split(';', StringSplitOptions.RemoveEmptyEntries))
            loader.AddSearchPath(pattern);
        loader.AddSearchFolder(LuaConst.luaResDir);

        foreach (var module in Modules)
            lua.OpenModule(module);
        lua.RegisterExports();
        lua.RegisterTaskClock(() => Clock.FrameCount, () => Clock.Time);
    }

    private void StartMain()
    {
        DoFile(ScriptNames.MainFile);
        // Until the script defines its function, the global of that name may be the entry object's class.
        using var main = State.Evaluate<bool>($"return type({ScriptNames.Main}) == 'function'") ? State.FindFunction(ScriptNames.Main) : null;
        if (main is null)
        {
            LogMiss("function", ScriptNames.Main);
            throw new LuaException(NoMain);
        }
        main.Call();
    }
}
