/*
 * Converts between script tables or strings and host arrays, lists and dictionaries. Match grades
 * a value so that an overload can be chosen, looking at little of its content; TryRead then does
 * the full conversion and may still fail. A table is copied item by item through the converters of
 * its item, key and value types, so later changes to the copy do not reach the script.
 * TableCopyConverter goes only the other way, building a new table from a host collection.
 */
using System.Collections;

namespace Qmr.Lua;

/// <summary>An array or list crosses by reference. A table's sequence, or a host collection of another kind, is copied into one.</summary>
internal class ListConverter<TList, TItem> : ObjectConverter<TList>
    where TList : class
{
    public override string Name => $"list of {Converter<TItem>.Instance.Name}";

    public override Fit Match(LuaState state, int index)
    {
        var thread = state.Thread;
        if (!state.Types.IsPlainTable(index))
            return state.Objects.At(index) switch { TList => Fit.Exact, IEnumerable<TItem> => Fit.Loose, _ => Fit.None };

        // Only the first item is examined, which keeps grading cheap for long tables. An empty
        // table has nil there and suits a list of any item type.
        lua_rawgeti(thread, index, 1);
        var first = lua_gettop(thread);
        var fit = IsNil(state, first) ? Fit.Exact : Converter<TItem>.Instance.Match(state, first);
        lua_pop(thread, 1);
        // A table has to be copied, so it never grades as Exact. For a list of double, an item
        // that is Exact gives Close, and one that is merely Coerced gives Loose.
        return fit == Fit.None ? Fit.None : fit == Fit.Exact ? Fit.Close : Fit.Loose;
    }

    public override bool TryRead(LuaState state, int index, out TList? value)
    {
        if (base.TryRead(state, index, out value))
            return true;
        var items = state.Types.IsPlainTable(index)
            ? ReadSequence(state, index)
            : (state.Objects.At(index) as IEnumerable<TItem>)?.ToList();
        // The List itself serves where TList admits one, such as an interface; for an array type
        // the first cast gives null and the items are copied into an array.
        value = items as TList ?? items?.ToArray() as TList;
        return value is not null;
    }

    private static List<TItem> ReadSequence(LuaState state, int table)
    {
        var thread = state.Thread;
        var count = (int)lua_objlen(thread, table);
        // Each round pops its item, so every item lands in this same slot. With 3 values on the
        // stack, that is slot 4.
        var slot = lua_gettop(thread) + 1;
        var items = new List<TItem>(count);
        for (var key = 1; key <= count; key++)
        {
            lua_rawgeti(thread, table, key);
            if (!Converter<TItem>.Instance.TryRead(state, slot, out var item))
                throw new LuaException($"item {key}: {Converter<TItem>.Instance.Name} expected, got {state.Describe(slot)}");
            items.Add(item);
            lua_pop(thread, 1);
        }
        return items;
    }
}

/// <summary>A Lua string serves as a byte array.</summary>
internal sealed class BytesConverter : ListConverter<byte[], byte>
{
    public override string Name => "string or byte array";

    public override Fit Match(LuaState state, int index) =>
        lua_type(state.Thread, index) == LuaType.String ? Fit.Close : base.Match(state, index);

    public override bool TryRead(LuaState state, int index, out byte[]? value)
    {
        if (lua_type(state.Thread, index) != LuaType.String)
            return base.TryRead(state, index, out value);
        value = LuaStack.ReadBytes(state.Thread, index).ToArray();
        return true;
    }
}

/// <summary>A dictionary crosses by reference, and a table is copied into one.</summary>
internal sealed class MapConverter<TMap, TKey, TValue> : ObjectConverter<TMap>
    where TMap : class
    where TKey : notnull
{
    public override string Name => $"map of {Converter<TKey>.Instance.Name} to {Converter<TValue>.Instance.Name}";

    /// <summary>
    /// A table without a sequence suits a map better. For example, {1, 2} is Loose here but Close
    /// as a list of double, so the list overload wins.
    /// </summary>
    public override Fit Match(LuaState state, int index) =>
        !state.Types.IsPlainTable(index) ? base.Match(state, index) : lua_objlen(state.Thread, index) == 0 ? Fit.Close : Fit.Loose;

    public override bool TryRead(LuaState state, int index, out TMap? value)
    {
        if (!state.Types.IsPlainTable(index))
            return base.TryRead(state, index, out value);

        var thread = state.Thread;
        var map = new Dictionary<TKey, TValue>();
        // A nil key starts the walk. The index must not be relative to the top, since this push
        // would shift it.
        lua_pushnil(thread);
        var cursor = lua_gettop(thread);
        while (lua_next(thread, index) != 0)
        {
            // A copy of the key is read: turning the key itself into a text would derail the walk.
            lua_pushvalue(thread, cursor);
            if (!Converter<TKey>.Instance.TryRead(state, cursor + 2, out var key)
                || !Converter<TValue>.Instance.TryRead(state, cursor + 1, out var item))
            {
                throw new LuaException($"{Name} expected, got an entry of {state.Describe(cursor)} to {state.Describe(cursor + 1)}");
            }
            // If two Lua keys read as equal host keys, the one visited later replaces the other.
            map[key] = item;
            // Drops the value and the copied key but keeps the key itself, from which lua_next
            // continues.
            lua_settop(thread, cursor);
        }
        // The cast holds because Collections.EntryOf admits only types to which this Dictionary
        // can be assigned.
        value = (TMap)(object)map;
        return true;
    }
}

/// <summary>A host collection that is to cross as a new table: a dictionary by its keys, any other counted from 1.</summary>
internal readonly record struct TableCopy(IEnumerable Items);

internal sealed class TableCopyConverter : Converter<TableCopy>
{
    /// <summary>
    /// No script value is ever read as a TableCopy, so this and TryRead both refuse.
    /// </summary>
    public override Fit Match(LuaState state, int index) => Fit.None;

    public override void Push(LuaState state, TableCopy value)
    {
        var thread = state.Thread;
        lua_createtable(thread, 0, 0);
        // Only the non-generic interface is recognised; a collection without it is walked as a
        // sequence.
        if (value.Items is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
            {
                // Lua raises an error for a key that is nil or not a number.
                if (entry.Key is double.NaN or float.NaN || state.Catalog.IsDestroyed(entry.Key))
                    continue;
                AnyConverter.PushAny(state, entry.Key);
                AnyConverter.PushAny(state, entry.Value);
                lua_rawset(thread, -3);
            }
            return;
        }
        var count = 0;
        foreach (var item in value.Items)
        {
            AnyConverter.PushAny(state, item);
            // A null item still uses up its number: a, null, b fills keys 1 and 3 and leaves 2
            // empty.
            lua_rawseti(thread, -2, ++count);
        }
    }

    public override bool TryRead(LuaState state, int index, out TableCopy value)
    {
        value = default;
        return false;
    }
}
