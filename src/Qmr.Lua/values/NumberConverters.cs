/*
 * Carries numbers and enumeration values across the Lua stack. The number converters look for a
 * plain Lua number first and turn to LargeIntegers for a boxed 64-bit one, while EnumConverter
 * looks for a host object first and then hands the value to the converter of TNumber.
 * LargeIntegers runs Lua routines through a LuaCall, with two 32-bit halves going in and decimal
 * text coming out.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Qmr.Lua;

internal sealed class RealConverter<T> : Converter<T>
    where T : INumber<T>
{
    public override string Name => "number";

    public override Fit Match(LuaState state, int index) => lua_type(state.Thread, index) switch
    {
        LuaType.Number => Fit.Close,
        LuaType.CData => Fit.Coerced,
        _ => Fit.None,
    };

    public override void Push(LuaState state, T value) => lua_pushnumber(state.Thread, double.CreateTruncating(value));

    public override bool TryRead(LuaState state, int index, out T value)
    {
        if (lua_type(state.Thread, index) == LuaType.Number)
        {
            // A number outside T's range still counts as read and becomes the nearest bound: for a
            // decimal, 1e300 gives decimal.MaxValue.
            value = T.CreateSaturating(lua_tonumber(state.Thread, index));
            return true;
        }
        var large = LargeIntegers.Read(state, index);
        value = T.CreateSaturating(large ?? 0);
        return large is not null;
    }
}

/// <summary>Takes a whole number in the type's range, or an enumeration's value. Nothing is rounded or wrapped.</summary>
internal sealed class IntegerConverter<T> : Converter<T>
    where T : IBinaryInteger<T>, IMinMaxValue<T>
{
    public override string Name => $"integer ({typeof(T).Name})";

    public override Fit Match(LuaState state, int index) =>
        !TryRead(state, index, out _) ? Fit.None : lua_type(state.Thread, index) == LuaType.Userdata ? Fit.Loose : Fit.Exact;

    public override void Push(LuaState state, T value)
    {
        // A ulong above long.MaxValue is clamped to it for this test only, so it still counts as
        // too large and goes out boxed with its own bits.
        if (LuaValue.IsExact(long.CreateSaturating(value)))
            lua_pushnumber(state.Thread, double.CreateTruncating(value));
        else
            LargeIntegers.Push(state, ulong.CreateTruncating(value), isUnsigned: T.IsZero(T.MinValue));
    }

    public override bool TryRead(LuaState state, int index, out T value)
    {
        if (lua_type(state.Thread, index) == LuaType.Number)
        {
            var number = lua_tonumber(state.Thread, index);
            // The clamped value is converted back and compared: for a byte, 2.5 becomes 2 and 300
            // becomes 255, so neither is read.
            value = T.CreateSaturating(number);
            // The largest 64-bit values round up as doubles, so the comparison alone would let 2^63 pass.
            return double.CreateTruncating(value) == number && number < double.CreateTruncating(T.MaxValue) + 1;
        }
        // A member of whichever enumeration serves by its numeric value. With neither a member nor
        // a boxed integer, whole stays null, equals no number, and the read fails.
        var whole = state.Objects.At(index) is Enum named ? (Int128)Convert.ToDecimal(named) : LargeIntegers.Read(state, index);
        value = T.CreateSaturating(whole ?? 0);
        return whole == Int128.CreateTruncating(value);
    }
}

/// <summary>Integers beyond 2^53 cross as the interpreter's boxed 64-bit integers, which compare and calculate like numbers.</summary>
internal static class LargeIntegers
{
    public static void Push(LuaState state, ulong bits, bool isUnsigned)
    {
        lua_pushnil(state.Thread);
        using var call = new LuaCall(state, "64-bit integer");
        state.Push(Routine.joinInteger);
        // Each half is below 2^32 and so exact as a Lua number: 2^53 + 1 goes in as 2097152 and 1.
        call.PushAll<LuaValue>([(uint)(bits >> 32), (uint)bits, isUnsigned]);
        call.Run();
        call.MoveResultBelow();
    }

    public static Int128? Read(LuaState state, int index)
    {
        if (lua_type(state.Thread, index) != LuaType.CData)
            return null;
        using var call = new LuaCall(state, "64-bit integer");
        state.Push(Routine.tostring);
        // The routine already lies on top of the stack, so index must be absolute: a negative one
        // would now name another value.
        lua_pushvalue(state.Thread, index);
        call.Run();
        // The text ends in LL or ULL, which the parser would refuse. Int128 holds both the signed
        // and the unsigned range.
        var digits = LuaStack.ReadBytes(state.Thread, call.Slot).TrimEnd("UL"u8);
        return Int128.TryParse(digits, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}

/// <summary>Each value of an enumeration is one host object, so scripts compare them and key tables by them. A number serves too.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct
{
    private readonly ConcurrentDictionary<T, object> _boxes = new();

    public override Fit Match(LuaState state, int index) =>
        state.Objects.At(index) is T ? Fit.Exact : TryRead(state, index, out _) ? Fit.Loose : Fit.None;

    public override void Push(LuaState state, T value) => state.Objects.Push(_boxes.GetOrAdd(value, static value => value));

    public override bool TryRead(LuaState state, int index, out T value)
    {
        // A host object settles the matter: a member of another enumeration is refused, not read
        // through its number.
        if (state.Objects.At(index) is { } target)
        {
            value = target is T named ? named : default;
            return target is T;
        }
        var isRead = Converter<TNumber>.Instance.TryRead(state, index, out var number);
        // BitCast throws unless both types have the same size, so TNumber has to be as wide as T.
        // Numbers without a named member pass.
        value = Unsafe.BitCast<TNumber, T>(number);
        return isRead;
    }
}
