using System.Text;

namespace Qmr.Lua;

// Running scripts, and finding what they define.
public sealed partial class LuaState
{
    private readonly IScriptLoader _loader;

    public void DoFile(string fileName)
    {
        using var call = new LuaCall(this, fileName);
        var text = _loader.ReadFile(fileName) ?? throw new LuaException($"cannot open {fileName}{_loader.FindFileError(fileName)}");
        PushChunk(_loader.ChunkName(fileName), text);
        call.Run();
    }

    /// <summary>Runs a piece of Lua and converts the first value that it returns.</summary>
    public T Evaluate<T>(string code, string name = "chunk")
    {
        using var call = new LuaCall(this, name);
        PushChunk(name, Encoding.UTF8.GetBytes(code));
        call.Run();
        return call.Result<T>();
    }

    public void SetGlobal(string name, object? value)
    {
        using var call = new LuaCall(this, name);
        call.Push(name);
        call.Push(value);
        lua_rawset(Thread, Globals);
    }

    /// <summary>The table at a dotted path from the globals, or null. A value of another kind there is an error.</summary>
    public LuaTable? FindTable(string path) => Ask<string, LuaTable?>(Routine.findTable, path);

    /// <summary>The function at a dotted path, or null. The last step is a raw read, so an inherited function is not found.</summary>
    public LuaFunction? FindFunction(string path)
    {
        var function = Ask<string, LuaFunction?>(Routine.findFunction, path);
        function?.Name = path;
        return function;
    }

    /// <summary>
    /// Calls a function of the table at a dotted path, which the table may inherit through its metatable. Both are looked up
    /// afresh, and no handle is made. Ask for <see cref="NoResult"/> to ignore what it returns.
    /// </summary>
    public FieldCall CallField<TArgument, TResult>(string table, string field, ReadOnlySpan<TArgument> arguments, out TResult? result)
    {
        result = default;
        using var call = new LuaCall(this, table, field);
        Push(Routine.findField);
        LuaStack.PushText(Thread, table);
        LuaStack.PushText(Thread, field);
        call.Run();
        if (lua_type(Thread, call.Slot) is var found and not LuaType.Function)
            return found == LuaType.Nil ? FieldCall.NoTable : FieldCall.NoFunction;

        call.PushAll(arguments);
        call.Run();
        result = call.Result<TResult>();
        return FieldCall.Called;
    }

    private void PushChunk(string name, ReadOnlySpan<byte> text)
    {
        if (LuaSyntax.Compile(Thread, name, text) is { } error)
            throw new LuaException(error.ToString());
    }

    private int PushModule(string module)
    {
        var fileName = module.Replace('.', '/');
        if (_loader.ReadFile(fileName) is not { } text)
            return Return(_loader.FindFileError(fileName));
        PushChunk(_loader.ChunkName(fileName), text);
        return 1;
    }
}

/// <summary>How <see cref="LuaState.CallField"/> went.</summary>
public enum FieldCall
{
    Called,
    NoTable,
    NoFunction,
}
