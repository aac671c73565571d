namespace Qmr.Lua;

/// <summary>
/// One protected visit to the Lua stack: push a function and its arguments, run it, read the result. Disposing restores the
/// stack, whatever happened. Indexes given to converters are always absolute.
/// </summary>
internal readonly struct LuaCall : IDisposable
{
    /// <summary>Lua guarantees a callback 20 slots, and the values that are being converted need the rest.</summary>
    public const int MostArguments = 10;

    private readonly LuaState _state;
    private readonly string _owner;
    private readonly string? _member;
    private readonly int _handler;

    /// <summary>The names are kept apart and joined only for an error, so that a call allocates nothing.</summary>
    public LuaCall(LuaState state, string owner, string? member = null)
    {
        (_state, _owner, _member) = (state, owner, member);
        if (state.TryEnter() is { } refusal)
            throw Error(refusal);
        _handler = lua_gettop(state.Thread) + 1;
        state.Push(Routine.traceback);
    }

    /// <summary>Where the function goes, and where its first result is left.</summary>
    public int Slot => _handler + 1;

    public void Push<T>(T value)
    {
        if (value is LuaHandle handle && handle.WhyUnusableIn(_state) is { } reason)
            throw Error(reason);
        Converter<T>.Instance.Push(_state, value);
    }

    public void PushAll<T>(ReadOnlySpan<T> values)
    {
        if (values.Length > MostArguments)
            throw Error($"a script function takes at most {MostArguments} values from the host");
        try
        {
            foreach (var value in values)
                Converter<T>.Instance.Push(_state, value);
        }
        catch (LuaException refusal)
        {
            throw Error(refusal.Message);
        }
    }

    public void Run()
    {
        var thread = _state.Thread;
        if (lua_pcall(thread, lua_gettop(thread) - Slot, 1, _handler) != 0)
            throw _state.TakeError();
    }

    public T Result<T>() => Converter<T>.Instance.TryRead(_state, Slot, out var value)
        ? value
        : throw Error($"{Converter<T>.Instance.Name} expected, got {_state.Describe(Slot)}");

    /// <summary>Lets the result outlive the call, in place of the value that was on top of the stack when it began.</summary>
    public void MoveResultBelow() => lua_replace(_state.Thread, _handler - 1);

    public void Dispose() => _state.Leave(_handler - 1);

    public LuaException Error(string reason) => new(_member is null ? $"{_owner}: {reason}" : $"{_owner}.{_member}: {reason}");
}
