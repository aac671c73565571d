/*
 * Carries booleans, text, bytes, nullable values, LuaValue and NoResult, largely by leaning on
 * other converters. RawTextConverter, NullableConverter and LuaValueConverter match and read
 * through the shared converters for byte arrays, T and object, so a change in those shows here
 * too. A nil is refused where a boolean or bytes are wanted.
 */
namespace Qmr.Lua;

internal sealed class BooleanConverter : Converter<bool>
{
    public override string Name => "boolean";

    public override Fit Match(LuaState state, int index) => TryRead(state, index, out _) ? Fit.Exact : Fit.None;

    public override void Push(LuaState state, bool value) => lua_pushboolean(state.Thread, value ? 1 : 0);

    public override bool TryRead(LuaState state, int index, out bool value)
    {
        // Lua counts everything but nil and false as true, even 0, so value means something only
        // when the type check below passes.
        value = lua_toboolean(state.Thread, index) != 0;
        return lua_type(state.Thread, index) == LuaType.Boolean;
    }
}

/// <summary>A number serves as a text, as it does in Lua.</summary>
internal sealed class TextConverter : Converter<string?>
{
    public override string Name => "string";

    public override Fit Match(LuaState state, int index) => lua_type(state.Thread, index) switch
    {
        LuaType.String => Fit.Exact,
        LuaType.Number or LuaType.CData => Fit.Coerced,
        _ => Fit.None,
    };

    public override void Push(LuaState state, string? value) => AnyConverter.PushAny(state, value);

    public override bool TryRead(LuaState state, int index, out string? value)
    {
        // A boxed integer gives its digits without Lua's suffix: 2^63 reads as
        // "9223372036854775808", not with ULL behind it.
        value = lua_type(state.Thread, index) is LuaType.String or LuaType.Number
            ? LuaStack.ReadText(state.Thread, index)
            : LargeIntegers.Read(state, index)?.ToString();
        return value is not null || IsNil(state, index);
    }
}

/// <summary>Bytes that a script sees as a Lua string.</summary>
internal sealed class RawTextConverter : Converter<ReadOnlyMemory<byte>>
{
    public override string Name => "string";

    public override Fit Match(LuaState state, int index) => Converter<byte[]>.Instance.Match(state, index);

    public override void Push(LuaState state, ReadOnlyMemory<byte> value) => LuaStack.PushBytes(state.Thread, value.Span);

    public override bool TryRead(LuaState state, int index, out ReadOnlyMemory<byte> value)
    {
        var isRead = Converter<byte[]?>.Instance.TryRead(state, index, out var bytes);
        // A null array turns into empty memory without an error, so the check below is what keeps
        // nil apart from an empty string.
        value = bytes;
        return isRead && bytes is not null;
    }
}

internal sealed class NullableConverter<T> : Converter<T?>
    where T : struct
{
    public override string Name => Converter<T>.Instance.Name;

    public override Fit Match(LuaState state, int index) => Converter<T>.Instance.Match(state, index);

    public override void Push(LuaState state, T? value)
    {
        if (value is { } present)
            Converter<T>.Instance.Push(state, present);
        else
            lua_pushnil(state.Thread);
    }

    public override bool TryRead(LuaState state, int index, out T? value)
    {
        // Null stands here for nil and for a failed read alike. IsNil then parts them: for an
        // int?, nil succeeds and a table fails.
        value = Converter<T>.Instance.TryRead(state, index, out var present) ? present : null;
        return value is not null || IsNil(state, index);
    }
}

internal sealed class LuaValueConverter : Converter<LuaValue>
{
    public override Fit Match(LuaState state, int index) => Converter<object>.Instance.Match(state, index);

    public override void Push(LuaState state, LuaValue value) => value.Push(state);

    public override bool TryRead(LuaState state, int index, out LuaValue value)
    {
        // Going through object brings its narrowing along, so a script's 3 reaches LuaValue.Of as
        // an int.
        var isRead = Converter<object?>.Instance.TryRead(state, index, out var boxed);
        value = LuaValue.Of(boxed);
        return isRead;
    }
}

internal sealed class NoResultConverter : Converter<NoResult>
{
    public override Fit Match(LuaState state, int index) => Fit.Coerced;

    public override void Push(LuaState state, NoResult value) => lua_pushnil(state.Thread);

    /// <summary>
    /// Accepts whatever the script answered without looking at it. The value may stay unassigned
    /// only while NoResult is a structure without fields.
    /// </summary>
    public override bool TryRead(LuaState state, int index, out NoResult value) => true;
}
