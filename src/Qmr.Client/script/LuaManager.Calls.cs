using Qmr.Lua;

namespace Qmr.Client;

// Calls into the scripts by name. A missing function, too many values or a closed host call nothing and give the default.
public sealed partial class LuaManager
{
    private const int MostValues = 9;

    private readonly Dictionary<(string? Module, string Name), LuaFunction> _functions = [];

    /// <summary>The script's file and line that the host's present work was asked for from, as "Forms/Bag.lua:12"; empty for none.</summary>
    public static string ScriptPlace => Main.LuaMgr?.lua is { IsClosed: false } state ? state.Where() : "";

    /// <summary>Whether a table has a function of that name, of its own or through its metatable.</summary>
    public bool HasFunction(string table, string name)
    {
        if (lua is null)
            return true;
        using var found = lua.FindTable(table);
        return found?.Get<object?>(name) is LuaFunction;
    }

    /// <summary>The path form: a dotted name whose last step is read without the table's metatable.</summary>
    public void CallFunction(string funcName, ReadOnlySpan<object?> args) => CallFunction<NoResult>(funcName, args);

    public T? CallFunction<T>(string funcName, ReadOnlySpan<object?> args) => CallPath<object?, T>(null, funcName, args);

    /// <summary>The table form: it also finds a function that the table inherits through its metatable.</summary>
    public void CallFunction(string className, string funcName, ReadOnlySpan<object?> args) =>
        CallFunction<NoResult>(className, funcName, args);

    public T? CallFunction<T>(string className, string funcName, ReadOnlySpan<object?> args) =>
        CallField<object?, T>(className, funcName, args);

    internal TResult? CallPath<TArgument, TResult>(string? module, string name, ReadOnlySpan<TArgument> args)
    {
        if (typeof(TResult) == typeof(int))
            return Truncated<TResult>(CallPath<TArgument, double>(module, name, args));
        return FindFunction(module, name) is { } function && args.Length <= MostValues ? function.Call<TArgument, TResult>(args) : default;
    }

    internal TResult? CallField<TArgument, TResult>(string table, string name, ReadOnlySpan<TArgument> args)
    {
        if (typeof(TResult) == typeof(int))
            return Truncated<TResult>(CallField<TArgument, double>(table, name, args));
        if (lua is null || args.Length > MostValues)
            return default;
        if (lua.CallField(table, name, args, out TResult? result) == FieldCall.NoTable)
            LogMiss("table", table);
        return result;
    }

    // Any number serves as an integer answer, though an integer argument refuses a fraction.
    private static TInt Truncated<TInt>(double answer) => (TInt)(object)(int)answer;

    private static void LogMiss(string kind, string path) => EngineLog.Warning($"Lua {kind} {path} not found");

    private LuaFunction? FindFunction(string? module, string name)
    {
        if (_functions.TryGetValue((module, name), out var function) || lua is null)
            return function;

        var path = module is null ? name : $"{module}.{name}";
        function = lua.FindFunction(path);
        if (function is null)
            LogMiss("function", path);
        else
            _functions[(module, name)] = function;
        return function;
    }
}
