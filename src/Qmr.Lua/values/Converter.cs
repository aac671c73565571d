using System.Collections.Concurrent;

namespace Qmr.Lua;

/// <summary>How well a script's value suits a host type. The overload whose arguments sum to the least is called.</summary>
internal enum Fit
{
    Exact,
    Close,
    Loose,
    Coerced = 4,
    None = 1000,
}

/// <summary>Carries the values of one host type across the boundary. Converters hold no state and serve every Lua state.</summary>
internal abstract class Converter
{
    private static readonly ConcurrentDictionary<Type, Converter> Known = new()
    {
        [typeof(object)] = new AnyConverter(),
        [typeof(bool)] = new BooleanConverter(),
        [typeof(string)] = new TextConverter(),
        [typeof(ReadOnlyMemory<byte>)] = new RawTextConverter(),
        [typeof(byte[])] = new BytesConverter(),
        [typeof(double)] = new RealConverter<double>(),
        [typeof(float)] = new RealConverter<float>(),
        [typeof(decimal)] = new RealConverter<decimal>(),
        [typeof(Type)] = new ClassConverter(),
        [typeof(LuaTable)] = new HandleConverter<LuaTable>(LuaType.Table, (state, index) => new(state, index)),
        [typeof(LuaFunction)] = new HandleConverter<LuaFunction>(LuaType.Function, (state, index) => new(state, index)),
        [typeof(LuaValue)] = new LuaValueConverter(),
        [typeof(NoResult)] = new NoResultConverter(),
        [typeof(TableCopy)] = new TableCopyConverter(),
    };

    /// <summary>What an error message calls the type.</summary>
    public abstract string Name { get; }

    public static Converter For(Type type) => Known.GetOrAdd(type, static type => (Converter)Activator.CreateInstance(ClassFor(type))!);

    /// <summary>False for what cannot be held as a value: spans, pointers, open generic types and views into a JSON document.</summary>
    public static bool CanCross(Type type) =>
        !(type.IsByRefLike || type.IsPointer || type.IsFunctionPointer || type.IsByRef || type.ContainsGenericParameters)
        && type != typeof(System.Text.Json.JsonElement);

    /// <summary>Asked only about a value that is not nil.</summary>
    public abstract Fit Match(LuaState state, int index);

    public abstract void PushBoxed(LuaState state, object value);

    public abstract bool TryReadBoxed(LuaState state, int index, out object? value);

    private static Type ClassFor(Type type)
    {
        if (type.IsEnum)
            return typeof(EnumConverter<,>).MakeGenericType(type, Enum.GetUnderlyingType(type));
        if (type.IsPrimitive)
            return typeof(IntegerConverter<>).MakeGenericType(type);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return typeof(NullableConverter<>).MakeGenericType(inner);
        if (Structures.IsPlain(type))
            return typeof(StructureConverter<>).MakeGenericType(type);
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return typeof(CallbackConverter<>).MakeGenericType(type);
        if (Collections.ItemOf(type) is { } item)
            return typeof(ListConverter<,>).MakeGenericType(type, item);
        if (Collections.EntryOf(type) is var (key, value))
            return typeof(MapConverter<,,>).MakeGenericType(type, key, value);
        return typeof(ObjectConverter<>).MakeGenericType(type);
    }
}

internal abstract class Converter<T> : Converter
{
    // Not a field initializer: the table above constructs converters while this class is being initialized.
    public static Converter<T> Instance => field ??= (Converter<T>)For(typeof(T));

    public override string Name => TypeNames.Of(typeof(T));

    public abstract void Push(LuaState state, T value);

    /// <summary>Nil and a destroyed object read as null where the type can be null.</summary>
    public abstract bool TryRead(LuaState state, int index, out T value);

    public override void PushBoxed(LuaState state, object value) => Push(state, (T)value);

    public override bool TryReadBoxed(LuaState state, int index, out object? value)
    {
        var isRead = TryRead(state, index, out var typed);
        value = typed;
        return isRead;
    }

    protected static bool IsNil(LuaState state, int index) => lua_type(state.Thread, index) <= LuaType.Nil;
}
