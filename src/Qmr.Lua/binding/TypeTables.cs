namespace Qmr.Lua;

/// <summary>The Lua tables that stand for host types in one state: each type's class table, and the metatable of its values.</summary>
internal sealed class TypeTables(LuaState state)
{
    private readonly Dictionary<Type, int> _classes = [];
    private readonly Dictionary<Type, int> _metatables = [];
    private readonly Dictionary<nint, Type> _typeOfClass = [];
    private readonly Dictionary<nint, Type> _typeOfMetatable = [];

    public Type? ClassAt(int index) => _typeOfClass.GetValueOrDefault(lua_topointer(state.Thread, index));

    /// <summary>The type of the structure that the table at an index was made from.</summary>
    public Type? StructureAt(int index)
    {
        var thread = state.Thread;
        if (lua_type(thread, index) != LuaType.Table || lua_getmetatable(thread, index) == 0)
            return null;
        var metatable = lua_topointer(thread, -1);
        lua_pop(thread, 1);
        return _typeOfMetatable.GetValueOrDefault(metatable);
    }

    public bool IsPlainTable(int index) =>
        lua_type(state.Thread, index) == LuaType.Table && StructureAt(index) is null && ClassAt(index) is null;

    public void PushClass(Type type)
    {
        if (!_classes.TryGetValue(type, out var reference))
            _classes[type] = reference = Make(type, _typeOfClass, Routine.newClass, [TypeNames.Of(type)]);
        lua_rawgeti(state.Thread, Registry, reference);
    }

    /// <summary>Makes the value on top of the stack one of a type.</summary>
    public void SetMetatable(Type type)
    {
        if (!_metatables.TryGetValue(type, out var reference))
        {
            _metatables[type] = reference =
                Make(type, _typeOfMetatable, Routine.newMetatable, [TypeNames.Of(type), type, Structures.IsPlain(type)]);
        }
        lua_rawgeti(state.Thread, Registry, reference);
        lua_setmetatable(state.Thread, -2);
    }

    /// <summary>Answers a script's (class, name, isStatic) with the member's fixed value, its getter and its setter, each or nil.</summary>
    public int PushMember()
    {
        var thread = state.Thread;
        var member = state.Catalog.MembersOf(ClassAt(1)!).Find(LuaStack.ReadText(thread, 2), isStatic: lua_toboolean(thread, 3) != 0);
        foreach (var part in (ReadOnlySpan<object?>)[member?.Method ?? member?.Constant, member?.Getter, member?.Setter])
        {
            if (part is OverloadSet overloads)
                state.Push(overloads.Function);
            else
                AnyConverter.PushAny(state, part);
        }
        return 3;
    }

    private int Make(Type type, Dictionary<nint, Type> types, Routine maker, ReadOnlySpan<object> arguments)
    {
        using var call = new LuaCall(state, type.Name);
        state.Push(maker);
        call.PushAll(arguments);
        call.Run();
        types[lua_topointer(state.Thread, call.Slot)] = type;
        return luaL_ref(state.Thread, Registry);
    }
}
