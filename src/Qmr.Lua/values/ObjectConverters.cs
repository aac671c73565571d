/*
 * Carries host objects, Lua handles, class tables and values whose type is known only at run time.
 * Pushing mostly meets in AnyConverter.PushAny, which picks the Lua form by the runtime type and
 * sends value types and delegates on to their own converters. Reading looks the value up in
 * state.Objects or state.Types, or wraps it in a new handle. A nil reads as null wherever the
 * target type can hold null.
 */
namespace Qmr.Lua;

/// <summary>A host object, which a script holds by reference.</summary>
internal class ObjectConverter<T> : Converter<T?>
{
    /// <summary>
    /// Only an object whose runtime type is T itself is Exact; one of a derived or implementing
    /// type is Close. Destroyed objects match as well, since only TryRead asks the catalog.
    /// </summary>
    public override Fit Match(LuaState state, int index) =>
        state.Objects.At(index) is not (T and var target) ? Fit.None : target.GetType() == typeof(T) ? Fit.Exact : Fit.Close;

    public override void Push(LuaState state, T? value)
    {
        // PushAny hands a value type to the converter of its type, which would lead straight back
        // here, so a structure goes to the object table directly.
        if (typeof(T).IsValueType)
            state.Objects.Push(value!);
        else
            AnyConverter.PushAny(state, value);
    }

    public override bool TryRead(LuaState state, int index, out T? value)
    {
        var target = state.Objects.At(index);
        // A destroyed object reads as null but still counts as read, because the result below
        // tests the target and not the value.
        value = target is T typed && !state.Catalog.IsDestroyed(target) ? typed : default;
        return target is T || (!typeof(T).IsValueType && IsNil(state, index));
    }
}

/// <summary>A value whose type is known only when it crosses.</summary>
internal sealed class AnyConverter : Converter<object?>
{
    public override string Name => "a value";

    public static void PushAny(LuaState state, object? value)
    {
        switch (value)
        {
            case null:
                lua_pushnil(state.Thread);
                break;
            case string text:
                LuaStack.PushText(state.Thread, text);
                break;
            case LuaHandle handle:
                handle.Push(state);
                break;
            case Type type:
                state.Types.PushClass(type);
                break;
            // The runtime type's converter decides the form, so a boxed int goes out as a number
            // and a boxed enumeration member as its one shared object.
            case ValueType or Delegate:
                For(value.GetType()).PushBoxed(state, value);
                break;
            default:
                state.Objects.Push(value);
                break;
        }
    }

    public override Fit Match(LuaState state, int index) => lua_type(state.Thread, index) == LuaType.Thread ? Fit.None : Fit.Loose + 1;

    public override void Push(LuaState state, object? value) => PushAny(state, value);

    /// <summary>
    /// An absent value reads as null just as nil does, because None is numbered below Nil in Lua.
    /// Other values for which no host object is found fail.
    /// </summary>
    public override bool TryRead(LuaState state, int index, out object? value)
    {
        var type = lua_type(state.Thread, index);
        // This has to come before the switch, where a structure's table would end up as a
        // LuaTable.
        if (type == LuaType.Table && state.Types.StructureAt(index) is { } structure)
            return For(structure).TryReadBoxed(state, index, out value);

        // 3 arrives as an int, 3000000000 as a long and 2.5 as a double. A boxed integer arrives
        // as a long, or as a ulong from 2^63 on.
        value = type switch
        {
            LuaType.Boolean => lua_toboolean(state.Thread, index) != 0,
            LuaType.Number => Narrowest(lua_tonumber(state.Thread, index)),
            LuaType.CData when LargeIntegers.Read(state, index) is { } large => large > long.MaxValue ? (ulong)large : (object)(long)large,
            LuaType.String => LuaStack.ReadText(state.Thread, index),
            LuaType.Table => state.Types.ClassAt(index) ?? (object)new LuaTable(state, index),
            LuaType.Function => new LuaFunction(state, index),
            _ => state.Objects.At(index),
        };
        // The only light userdata that scripts meet is cjson.null.
        if (value is null)
            return type is <= LuaType.Nil or LuaType.LightUserdata;
        if (state.Catalog.IsDestroyed(value))
            value = null;
        return true;
    }

    // Lua has one kind of number, and the host's argument lists tell integers from the rest.
    private static object Narrowest(double number) =>
        (int)number == number ? (int)number
        : (long)number == number && LuaValue.IsExact((long)number) ? (long)number
        : (object)number;
}

/// <summary>
/// The kind and hold belong together: hold runs only after the type at the index has proved to be
/// kind. Each successful read makes its handle anew, while Match makes none.
/// </summary>
internal sealed class HandleConverter<T>(LuaType kind, Func<LuaState, int, T> hold) : Converter<T?>
    where T : LuaHandle
{
    public override string Name => kind.ToString().ToLowerInvariant();

    public override Fit Match(LuaState state, int index) => lua_type(state.Thread, index) == kind ? Fit.Close : Fit.None;

    public override void Push(LuaState state, T? value) => AnyConverter.PushAny(state, value);

    public override bool TryRead(LuaState state, int index, out T? value)
    {
        value = lua_type(state.Thread, index) == kind ? hold(state, index) : null;
        return value is not null || IsNil(state, index);
    }
}

/// <summary>A class's global table is its type value, so a script never holds a reflection object.</summary>
internal sealed class ClassConverter : Converter<Type?>
{
    public override string Name => "a class";

    public override Fit Match(LuaState state, int index) => state.Types.ClassAt(index) is null ? Fit.None : Fit.Exact;

    public override void Push(LuaState state, Type? value) => AnyConverter.PushAny(state, value);

    public override bool TryRead(LuaState state, int index, out Type? value)
    {
        // ClassAt gives null both for nil and for a value that is no class, so IsNil has to tell
        // the two apart.
        value = state.Types.ClassAt(index);
        return value is not null || IsNil(state, index);
    }
}
