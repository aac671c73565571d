/*
 * Moves one argument from the Lua stack into a typed host value. For picks a reader for the
 * parameter's type, and Overload keeps one for each parameter that takes an argument. Match rates
 * how well the stack's value suits, where a lower Fit is better and Fit.None rules the signature
 * out. Read then converts the value or throws a refusal that names the parameter, and ReadBoxed
 * does the same for reflection.
 */
namespace Qmr.Lua;

/// <summary>Reads one parameter of a host member from its place on the stack.</summary>
internal abstract class Argument(Parameter parameter, int index)
{
    protected Parameter Parameter => parameter;
    protected int Index => index;

    /// <summary>
    /// The index counts from 1 over the arguments a script passes. Out parameters take none and
    /// must not be counted.
    /// </summary>
    public static Argument For(Parameter parameter, int index)
    {
        // Closing the generic type here lets compiled code call a Read that returns T unboxed. A
        // rest parameter is closed over its element type.
        var type = parameter.Passing == Passing.Rest
            ? typeof(RestArgument<>).MakeGenericType(parameter.Type.GetElementType()!)
            : typeof(Argument<>).MakeGenericType(parameter.Type);
        return (Argument)Activator.CreateInstance(type, parameter, index)!;
    }

    public abstract Fit Match(LuaState state);

    /// <summary>The value, boxed, for a call through reflection.</summary>
    public abstract object? ReadBoxed(LuaState state);

    /// <summary>
    /// The position is passed in because a rest argument may fail beyond Index. A self that is no
    /// host object suggests a call with '.', which leaves the object out, hence the hint.
    /// </summary>
    protected LuaException Refusal(LuaState state, Converter expected, int at)
    {
        var refusal = $"{expected.Name} expected, got {state.Describe(at)}";
        return new(parameter.Name != Parameter.Self ? $"bad argument '{parameter.Name}' ({refusal})"
            : state.Objects.At(at) is null ? $"bad self ({refusal}); a method is called with ':'"
            : $"bad self ({refusal})");
    }
}

internal sealed class Argument<T>(Parameter parameter, int index) : Argument(parameter, index)
{
    private readonly Converter<T> _converter = Converter<T>.Instance;

    // The default of a nullable enumeration is stored as its number.
    private readonly T _default = parameter.Default switch
    {
        null => default!,
        T value => value,
        var number => (T)Enum.ToObject(Nullable.GetUnderlyingType(typeof(T))!, number),
    };

    /// <summary>
    /// Lua numbers a missing value -1 and nil 0, so the first arm takes what is really there. A
    /// missing argument that may be nil still fits, but worse than a coerced one: for f("a"),
    /// f(string) beats f(string, string?).
    /// </summary>
    public override Fit Match(LuaState state) => lua_type(state.Thread, Index) switch
    {
        > LuaType.Nil => _converter.Match(state, Index),
        _ when Parameter.Passing == Passing.Optional => Fit.Close,
        LuaType.Nil when Parameter.AllowsNil => Fit.Close,
        _ => Parameter.AllowsNil ? Fit.Coerced + 1 : Fit.None,
    };

    public override object? ReadBoxed(LuaState state) => Read(state);

    public T Read(LuaState state)
    {
        // An explicit nil counts as left out, so an optional parameter gets its default even where
        // null is allowed.
        if (Parameter.Passing == Passing.Optional && lua_type(state.Thread, Index) <= LuaType.Nil)
            return _default;
        return _converter.TryRead(state, Index, out var value) && (value is not null || Parameter.AllowsNil)
            ? value
            : throw Refusal(state, _converter, Index);
    }
}

/// <summary>A `params` array: the remaining arguments, or one array in their place.</summary>
internal sealed class RestArgument<T>(Parameter parameter, int index) : Argument(parameter, index)
{
    public override Fit Match(LuaState state)
    {
        if (IsWholeArray(state))
            return Fit.Close;
        var sum = Fit.Close;
        // With no arguments left the loop does not run and the fit stays Close.
        for (var at = Index; at <= lua_gettop(state.Thread); at++)
            sum += (int)(lua_type(state.Thread, at) == LuaType.Nil ? Fit.Close : Converter<T>.Instance.Match(state, at));
        return sum;
    }

    public override object? ReadBoxed(LuaState state) => Read(state);

    public T[] Read(LuaState state)
    {
        // If the array cannot be read, the value is tried as a single item below, which reports
        // the error in terms of T.
        if (IsWholeArray(state) && Converter<T[]>.Instance.TryRead(state, Index, out var whole))
            return whole;
        // With Index 2 and 4 values on the stack this makes 3 items. If even earlier arguments are
        // missing the difference is negative, and the result is an empty array.
        var items = new T[Math.Max(0, lua_gettop(state.Thread) - Index + 1)];
        for (var i = 0; i < items.Length; i++)
        {
            if (!Converter<T>.Instance.TryRead(state, Index + i, out items[i]))
                throw Refusal(state, Converter<T>.Instance, Index + i);
        }
        return items;
    }

    /// <summary>
    /// Only a lone argument can stand for the array. It does if it is a host T[], or if it fails as
    /// a T but fits as a T[]: for `params int[]`, a table of numbers is the array. Where T itself
    /// accepts the value, it remains one item.
    /// </summary>
    private bool IsWholeArray(LuaState state) =>
        lua_gettop(state.Thread) == Index
        && (state.Objects.At(Index)?.GetType() == typeof(T[])
            || (Converter<T>.Instance.Match(state, Index) == Fit.None && Converter<T[]>.Instance.Match(state, Index) != Fit.None));
}
