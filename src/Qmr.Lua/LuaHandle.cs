namespace Qmr.Lua;

/// <summary>Keeps a Lua value alive for the host, until the handle is disposed or collected. Handles on one value are equal.</summary>
public abstract class LuaHandle : IDisposable
{
    private const int Released = 0;

    private readonly nint _identity;
    private int _reference;

    private protected LuaHandle(LuaState state, int index)
    {
        State = state;
        _identity = lua_topointer(state.Thread, index);
        lua_pushvalue(state.Thread, index);
        _reference = luaL_ref(state.Thread, Registry);
    }

    ~LuaHandle() => Release();

    /// <summary>False once the handle is disposed or its state is closed.</summary>
    public bool IsAlive => WhyUnusableIn(State) is null;

    internal LuaState State { get; }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    public override bool Equals(object? obj) => obj is LuaHandle other && other.State == State && other._identity == _identity;

    public override int GetHashCode() => _identity.GetHashCode();

    internal string? WhyUnusableIn(LuaState state) =>
        State.IsClosed ? "the handle belongs to a closed Lua state"
        : State != state ? "the handle belongs to another Lua state"
        : _reference == Released ? "the handle is disposed"
        : null;

    internal void Push(LuaState state)
    {
        if (WhyUnusableIn(state) is { } reason)
            throw new LuaException(reason);
        lua_rawgeti(state.Thread, Registry, _reference);
    }

    private void Release()
    {
        if (_reference != Released)
            State.Abandon(_reference);
        _reference = Released;
    }
}
