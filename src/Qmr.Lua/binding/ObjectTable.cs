namespace Qmr.Lua;

/// <summary>The host objects that scripts hold. Each has one userdata, which holds a slot number, until Lua collects it.</summary>
internal sealed unsafe class ObjectTable(LuaState state)
{
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _free = new();

    // Slot 0 stays empty: the slot numbers are also the keys of a weak Lua table, which counts from 1.
    private readonly List<(object? Target, nint Userdata)> _slots = [default];

    public int Count => _slotOf.Count;

    /// <summary>The host object at an index of the stack, or null for any other value.</summary>
    public object? At(int index)
    {
        var userdata = lua_touserdata(state.Thread, index);
        return _slots[SlotIn(userdata)].Target;
    }

    public void Push(object target)
    {
        var thread = state.Thread;
        if (state.Catalog.IsDestroyed(target))
        {
            lua_pushnil(thread);
            return;
        }

        state.Push(Routine.objects);
        // The weak table loses a userdata before its finalizer runs, so a known object may need a new one.
        lua_rawgeti(thread, -1, _slotOf.GetValueOrDefault(target));
        if (lua_type(thread, -1) == LuaType.Nil)
        {
            lua_pop(thread, 1);
            var userdata = lua_newuserdata(thread, sizeof(int));
            state.Types.SetMetatable(target.GetType());
            var slot = *(int*)userdata = Occupy(target, userdata);
            lua_pushvalue(thread, -1);
            lua_rawseti(thread, -3, slot);
        }
        lua_replace(thread, -2);
    }

    public void Release(nint userdata)
    {
        var slot = SlotIn(userdata);
        if (_slots[slot].Target is not { } target)
            return;
        if (_slotOf.GetValueOrDefault(target) == slot)
            _slotOf.Remove(target);
        _slots[slot] = default;
        _free.Push(slot);
    }

    // Other libraries make userdata too. Ours is the one whose slot points back at it.
    private int SlotIn(nint userdata)
    {
        var slot = userdata == 0 ? 0 : *(int*)userdata;
        return (uint)slot < (uint)_slots.Count && _slots[slot].Userdata == userdata ? slot : 0;
    }

    private int Occupy(object target, nint userdata)
    {
        if (!_free.TryPop(out var slot))
        {
            slot = _slots.Count;
            _slots.Add(default);
        }
        _slots[slot] = (target, userdata);
        return _slotOf[target] = slot;
    }
}
