/*
 * Binds the Lua 5.1 C functions and constants that the rest of the library calls through P/Invoke.
 * Nearly every call works on the stack of the thread it is given: positive indexes count from the
 * bottom of the current frame, negative ones from the top. A caller pushes operands, calls, and
 * then pops what is left, so each function's effect on the stack is part of its contract.
 */
using System.Runtime.InteropServices;

namespace Qmr.Lua;

/// <summary>
/// The values are the codes that lua_type returns, so neither their order nor their numbers may
/// change.
/// </summary>
internal enum LuaType
{
    /// <summary>
    /// Reported for an index above the top of the stack. Converter.IsNil relies on None and Nil
    /// being the two lowest values.
    /// </summary>
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,

    /// <summary>A boxed 64-bit integer.</summary>
    CData = 10,
}

/// <summary>
/// The part of Lua's C interface that cannot raise an error, since one that crosses a managed frame kills the process.
/// Whatever may run a metamethod is done in Lua, through <see cref="LuaCall"/>.
/// </summary>
internal static unsafe class LuaApi
{
    public const string Library = "libluajit-5.1.so.2";
    public const int Registry = -10000;
    public const int Globals = -10002;
    /// <summary>
    /// Further upvalues count downwards: the second is at -10004.
    /// </summary>
    public const int FirstUpvalue = -10003;

    [DllImport(Library)] public static extern nint luaL_newstate();
    [DllImport(Library)] public static extern void luaL_openlibs(nint thread);
    [DllImport(Library)] public static extern void lua_close(nint thread);
    [DllImport(Library)] public static extern int luaL_loadbufferx(nint thread, byte* text, nint length, byte* name, byte* mode);
    /// <summary>
    /// Pops the function and its arguments. Zero means success; otherwise a single error value is
    /// left in place of the results.
    /// </summary>
    [DllImport(Library)] public static extern int lua_pcall(nint thread, int arguments, int results, int handler);
    /// <summary>
    /// Pops the value on top and returns the key under which lua_rawgeti finds it again.
    /// </summary>
    [DllImport(Library)] public static extern int luaL_ref(nint thread, int table);
    [DllImport(Library)] public static extern void luaL_unref(nint thread, int table, int reference);

    [DllImport(Library)] public static extern int lua_gettop(nint thread);
    [DllImport(Library)] public static extern void lua_settop(nint thread, int index);
    [DllImport(Library)] public static extern void lua_replace(nint thread, int index);
    [DllImport(Library)] public static extern LuaType lua_type(nint thread, int index);

    [DllImport(Library)] public static extern int lua_toboolean(nint thread, int index);
    [DllImport(Library)] public static extern double lua_tonumber(nint thread, int index);
    /// <summary>
    /// Rewrites a number in its slot as a string, which would confuse lua_next if that slot held
    /// its key.
    /// </summary>
    [DllImport(Library)] public static extern byte* lua_tolstring(nint thread, int index, nint* length);
    [DllImport(Library)] public static extern nint lua_touserdata(nint thread, int index);
    [DllImport(Library)] public static extern nint lua_topointer(nint thread, int index);
    [DllImport(Library)] public static extern nint lua_objlen(nint thread, int index);

    [DllImport(Library)] public static extern void lua_pushnil(nint thread);
    [DllImport(Library)] public static extern void lua_pushboolean(nint thread, int value);
    [DllImport(Library)] public static extern void lua_pushnumber(nint thread, double value);
    [DllImport(Library)] public static extern void lua_pushlstring(nint thread, byte* text, nint length);
    [DllImport(Library)] public static extern void lua_pushlightuserdata(nint thread, nint pointer);
    [DllImport(Library)] public static extern void lua_pushcclosure(nint thread, nint function, int upvalues);
    [DllImport(Library)] public static extern void lua_pushvalue(nint thread, int index);
    [DllImport(Library)] public static extern nint lua_newuserdata(nint thread, nint size);

    [DllImport(Library)] public static extern void lua_createtable(nint thread, int items, int fields);
    [DllImport(Library)] public static extern void lua_rawget(nint thread, int table);
    [DllImport(Library)] public static extern void lua_rawgeti(nint thread, int table, int key);
    [DllImport(Library)] public static extern void lua_rawset(nint thread, int table);
    [DllImport(Library)] public static extern void lua_rawseti(nint thread, int table, int key);
    /// <summary>
    /// Pops a key and pushes the next key and its value, or pushes nothing and returns 0 at the
    /// end.
    /// </summary>
    [DllImport(Library)] public static extern int lua_next(nint thread, int table);
    /// <summary>
    /// Pushes nothing when it returns 0, so a caller may pop only after another result.
    /// </summary>
    [DllImport(Library)] public static extern int lua_getmetatable(nint thread, int index);
    [DllImport(Library)] public static extern int lua_setmetatable(nint thread, int index);

    /// <summary>
    /// A negative index names the new top: popping 1 passes -2, which makes the second value from
    /// the top the last one kept.
    /// </summary>
    public static void lua_pop(nint thread, int count) => lua_settop(thread, -count - 1);
}
