namespace Qmr.Lua;

/// <summary>An argument for a script, held without boxing so that per-frame calls allocate nothing.</summary>
public readonly struct LuaValue
{
    private const long LargestExact = 1L << 53;

    private static readonly object NumberMark = new(), True = true, False = false;

    private readonly object? _object;
    private readonly double _number;

    private LuaValue(object? value, double number = 0) => (_object, _number) = (value, number);

    internal string? Text => _object as string;

    public static LuaValue Of(object? value) => new(value);

    public static implicit operator LuaValue(double value) => new(NumberMark, value);
    public static implicit operator LuaValue(int value) => new(NumberMark, value);
    public static implicit operator LuaValue(uint value) => new(NumberMark, value);
    public static implicit operator LuaValue(long value) => IsExact(value) ? new(NumberMark, value) : Of(value);
    public static implicit operator LuaValue(ulong value) => value <= LargestExact ? new(NumberMark, value) : Of(value);
    public static implicit operator LuaValue(bool value) => new(value ? True : False);
    public static implicit operator LuaValue(string? value) => new(value);

    /// <summary>Whether a Lua number holds the integer without loss.</summary>
    internal static bool IsExact(long value) => value is >= -LargestExact and <= LargestExact;

    internal void Push(LuaState state)
    {
        if (_object == NumberMark)
            lua_pushnumber(state.Thread, _number);
        else
            AnyConverter.PushAny(state, _object);
    }
}

/// <summary>The result type of a call whose result is not wanted.</summary>
public readonly struct NoResult;
