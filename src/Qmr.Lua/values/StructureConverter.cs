/*
 * Turns a structure into a Lua table and back, one entry for each instance field. Structures
 * supplies the names and fields, and each pair becomes a Component that keeps the key as bytes and
 * a delegate returning a reference to the field. Converter<TField> then moves the field's own
 * value, so nested structures work by recursion.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text;

namespace Qmr.Lua;

/// <summary>A structure crosses as a new table of its components. Any table that has them all serves as one.</summary>
internal sealed class StructureConverter<T> : Converter<T>
    where T : struct
{
    /// <summary>
    /// Built once with the converter, as each component costs reflection and a generated method.
    /// </summary>
    private readonly Component[] _components = [.. Structures.ComponentsOf(typeof(T)).Select(Component.Of)];

    public override Fit Match(LuaState state, int index) =>
        state.Types.StructureAt(index) == typeof(T) ? Fit.Exact : TryRead(state, index, out _) ? Fit.Loose : Fit.None;

    public override void Push(LuaState state, T value)
    {
        var thread = state.Thread;
        lua_createtable(thread, 0, _components.Length);
        foreach (var component in _components)
        {
            LuaStack.PushBytes(thread, component.Name);
            component.Push(state, ref value);
            // Key and value lie above the table, hence -3. The call pops both, which leaves the
            // table on top for the next round and for SetMetatable.
            lua_rawset(thread, -3);
        }
        state.Types.SetMetatable(typeof(T));
    }

    public override bool TryRead(LuaState state, int index, out T value)
    {
        value = default;
        var thread = state.Thread;
        if (lua_type(thread, index) != LuaType.Table)
            return false;
        // The field lands just above the present top and is popped before the next, so one
        // absolute slot serves for all: with three values on the stack it is 4.
        var slot = lua_gettop(thread) + 1;
        foreach (var component in _components)
        {
            LuaStack.PushField(thread, index, component.Name);
            var isRead = component.TryRead(state, slot, ref value);
            lua_pop(thread, 1);
            if (!isRead)
                return false;
        }
        return true;
    }

    private abstract class Component(string name)
    {
        public byte[] Name { get; } = Encoding.UTF8.GetBytes(name);

        /// <summary>
        /// A class nested in a generic one takes the outer type parameter as well, so T has to come
        /// before the field's type.
        /// </summary>
        public static Component Of((string Name, FieldInfo Field) part) => (Component)Activator.CreateInstance(
            typeof(Component<>).MakeGenericType(typeof(T), part.Field.FieldType), part.Name, part.Field)!;

        public abstract void Push(LuaState state, ref T whole);

        public abstract bool TryRead(LuaState state, int index, ref T whole);
    }

    private sealed class Component<TField>(string name, FieldInfo field) : Component(name)
    {
        private readonly Locate _locate = Emit(field);

        /// <summary>
        /// Takes and returns references, so that reading writes into the caller's structure and not
        /// into a copy.
        /// </summary>
        private delegate ref TField Locate(ref T whole);

        public override void Push(LuaState state, ref T whole) => Converter<TField>.Instance.Push(state, _locate(ref whole));

        public override bool TryRead(LuaState state, int index, ref T whole) =>
            Converter<TField>.Instance.TryRead(state, index, out _locate(ref whole));

        // An expression tree cannot write a read-only field.
        private static Locate Emit(FieldInfo field)
        {
            // The last argument skips visibility checks, which lets the method reach the private
            // fields behind automatic properties.
            var method = new DynamicMethod(field.Name, typeof(TField).MakeByRefType(), [typeof(T).MakeByRefType()], true);
            var code = method.GetILGenerator();
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Ldflda, field);
            code.Emit(OpCodes.Ret);
            return method.CreateDelegate<Locate>();
        }
    }
}
