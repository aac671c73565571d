namespace Qmr.Lua;

/// <summary>A handle on a script's table. Reads and writes consult its metatable, as a script's would.</summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaState state, int index)
        : base(state, index)
    {
    }

    /// <summary>What `#` gives.</summary>
    public int Length
    {
        get
        {
            using var call = new LuaCall(State, nameof(LuaTable), nameof(Length));
            call.Push(this);
            return (int)lua_objlen(State.Thread, call.Slot);
        }
    }

    /// <summary>A whole number reads as an int (a long when too large), any other as a double.</summary>
    public object? this[LuaValue key]
    {
        get => Get<object?>(key);
        set
        {
            using var call = new LuaCall(State, nameof(LuaTable), key.Text);
            PushAccess(call, Routine.assign, key);
            call.Push(value);
            call.Run();
        }
    }

    // Declared here, so that a null argument has only one way to become a LuaValue.
    public static implicit operator LuaValue(LuaTable? table) => LuaValue.Of(table);

    /// <summary>Reads a field as a type. A value of another kind is an error.</summary>
    public T Get<T>(LuaValue key)
    {
        using var call = new LuaCall(State, nameof(LuaTable), key.Text);
        PushAccess(call, Routine.index, key);
        call.Run();
        return call.Result<T>();
    }

    /// <summary>Copies the table into an array, a list, a dictionary or a structure.</summary>
    public T To<T>()
    {
        using var call = new LuaCall(State, nameof(LuaTable), nameof(To));
        call.Push(this);
        return call.Result<T>();
    }

    private void PushAccess(in LuaCall call, Routine routine, LuaValue key)
    {
        State.Push(routine);
        call.Push(this);
        call.Push(key);
    }
}
