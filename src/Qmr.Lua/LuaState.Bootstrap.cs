using System.Text;

namespace Qmr.Lua;

/// <summary>The values that Bootstrap.lua hands to the host, by their names there.</summary>
internal enum Routine
{
    traceback,
    failed,
    wrap,
    objects,
    newClass,
    newMetatable,
    open,
    index,
    assign,
    findTable,
    findFunction,
    findField,
    joinInteger,
    tostring,
    collectgarbage,
    ffi,
    where,
}

// Building the state.
public sealed partial class LuaState
{
    private const string BootstrapScript = "Bootstrap.lua";

    private readonly int[] _routines = new int[Enum.GetValues<Routine>().Length];

    /// <summary>The interpreter's own patterns for finding a module, separated by ";".</summary>
    public string ModulePath => Evaluate<string>("return package.path");

    /// <summary>Makes one of `pb`, `lpeg`, `bit`, `socket.core`, `cjson` and `cjson.safe` available to `require`.</summary>
    public void OpenModule(string name)
    {
        using var call = new LuaCall(this, name);
        Push(Routine.open);
        call.Push(name);
        if (name == "pb")
            ProtobufModule.Push(this);
        else
            lua_pushcclosure(Thread, LuaLibraries.OpenerOf(name), 0);
        call.Run();
    }

    /// <summary>Makes each exported class a global. Its members are bound when a script first names them.</summary>
    public void RegisterExports()
    {
        foreach (var (name, type) in Catalog.Globals)
            SetGlobal(name, type);
    }

    /// <summary>Gives the tasks written in Lua the frame number and the time in seconds that they wait by.</summary>
    public void RegisterTaskClock(Func<long> frame, Func<double> time)
    {
        using var register = Evaluate<LuaFunction>(
            "return function(frame, time) package.loaded['Binding.Clock'] = { frame = frame, time = time } end");
        register.Call(frame, time);
    }

    /// <summary>Runs the base scripts.</summary>
    public void Start()
    {
        foreach (var name in BaseScripts.Names)
            DoFile(name);
    }

    internal void Push(Routine routine) => lua_rawgeti(Thread, Registry, _routines[(int)routine]);

    internal TResult Ask<T, TResult>(Routine routine, params ReadOnlySpan<T> arguments)
    {
        using var call = new LuaCall(this, "Lua");
        Push(routine);
        call.PushAll(arguments);
        call.Run();
        return call.Result<TResult>();
    }

    private void Bootstrap(Action<string> print)
    {
        // Keeps LUA_PATH and the like from changing what a player's client loads.
        LuaStack.PushBytes(Thread, "LUA_NOENV"u8);
        lua_pushboolean(Thread, 1);
        lua_rawset(Thread, Registry);
        luaL_openlibs(Thread);

        PushChunk(BootstrapScript, BaseScripts.Read(BootstrapScript));
        lua_createtable(Thread, 0, 0);
        foreach (var function in HostServices(print))
        {
            LuaStack.PushText(Thread, function.Name);
            PushUnwrapped(function);
            lua_rawset(Thread, -3);
        }
        PushFinalizer();
        if (lua_pcall(Thread, 2, 1, 0) != 0)
            throw TakeError();

        foreach (var routine in Enum.GetValues<Routine>())
        {
            LuaStack.PushField(Thread, 1, Encoding.ASCII.GetBytes(routine.ToString()));
            _routines[(int)routine] = luaL_ref(Thread, Registry);
        }
        lua_settop(Thread, 0);
    }

    private HostFunction[] HostServices(Action<string> print) =>
    [
        HostFunction.Of("print", print),
        new("require", 1, _ => PushModule(LuaStack.ReadText(Thread, 1))),
        new("member", HostFunction.Several, _ => Types.PushMember()),
        new("tostring", 1, _ => Return(Objects.At(1) is { } target && !Catalog.IsDestroyed(target) ? target.ToString() : Describe(1))),
        new("IsAlive", 1, _ => Return(Objects.At(1) is { } target ? !Catalog.IsDestroyed(target) : lua_toboolean(Thread, 1) != 0)),
    ];

    private int Return<T>(T value)
    {
        Converter<T>.Instance.Push(this, value);
        return 1;
    }
}
