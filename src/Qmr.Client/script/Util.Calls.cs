using System.Runtime.CompilerServices;
using Qmr.Lua;

namespace Qmr.Client;

// The client's calls into the scripts. Without a script host they do nothing and give the default. An array that is the only
// value is taken for the list of values: cast it to object to pass it whole.
public static partial class Util
{
    /// <summary>Calls a function that is a field of the table itself. A result of the wrong kind is an error.</summary>
    public static T? CallMethod<T>(string module, string func, params ReadOnlySpan<object?> args) =>
        Main.LuaMgr is { } host ? host.CallPath<object?, T>(module, func, args) : default;

    public static void CallMethod(string module, string func, params ReadOnlySpan<object?> args) =>
        CallMethod<NoResult>(module, func, args);

    /// <summary>Chosen when every value is a number, boolean, text or table: it allocates nothing.</summary>
    [OverloadResolutionPriority(1)]
    public static void CallMethod(string module, string func, params ReadOnlySpan<LuaValue> args) =>
        Main.LuaMgr?.CallPath<LuaValue, NoResult>(module, func, args);

    /// <summary>Like <see cref="CallMethod{T}"/>, and the table may inherit the function through its metatable.</summary>
    public static T? CallMethod2<T>(string module, string func, params ReadOnlySpan<object?> args) =>
        Main.LuaMgr is { } host ? host.CallField<object?, T>(module, func, args) : default;

    public static void CallMethod2(string module, string func, params ReadOnlySpan<object?> args) =>
        CallMethod2<NoResult>(module, func, args);

    [OverloadResolutionPriority(1)]
    public static void CallMethod2(string module, string func, params ReadOnlySpan<LuaValue> args) =>
        Main.LuaMgr?.CallField<LuaValue, NoResult>(module, func, args);
}
