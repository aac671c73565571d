/*
 * Copies in two passes. The first builds dormant objects and components of the same shape and maps
 * each original to its copy; the second fills in the components' stored members. With the map
 * complete by then, a reference to any object or component in the tree can be led to its copy,
 * while one to something outside stays as it is.
 */
using System.Collections;

namespace Qmr.Engine;

/// <summary>Copies a tree of objects with the stored state of its components.</summary>
internal sealed class TreeCopy
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = [];

    /// <summary>The copy is dormant, and so must its parent be.</summary>
    public static SceneObject Of(SceneObject original, SceneObject? parent)
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"\"{original.Name}\" has been destroyed and cannot be copied.");
        var tree = new TreeCopy();
        var root = tree.CopyShape(original, parent);
        foreach (var (source, copy) in tree._copies)
        {
            if (source is Component)
                tree.CopyMembers(source, copy);
        }
        return root;
    }

    private SceneObject CopyShape(SceneObject original, SceneObject? parent)
    {
        var copy = SceneObject.CreateDormant(original.Name, parent);
        (copy.Tag, copy.Layer, copy.Active) = (original.Tag, original.Layer, original.Active);
        _copies[original] = copy;
        // The exact type is compared because a new object already has a plain Transform, whereas a
        // RectangleTransform must be attached to replace it.
        foreach (var component in original.Components)
            _copies[component] = component.GetType() == typeof(Transform) ? copy.Transform : copy.Attach(component.GetType());
        foreach (var child in original.Children)
            CopyShape(child, copy);
        return copy;
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (var member in StoredMember.Of(source.GetType()))
        {
            // Shorthands only restate other members and could spoil them: setting Pin would move
            // both anchors onto the pivot.
            if (!member.IsShorthand && TryCopy(member.Get(source), out var value))
                member.Set(copy, value);
        }
        return copy;
    }

    /// <summary>False for what is no stored data, such as a script's table: the copy keeps its own.</summary>
    private bool TryCopy(object? value, out object? copy)
    {
        // Order matters: arrays are lists too, but have to be cloned. A struct from outside System
        // gets a new box, so that setting its members leaves the source's value alone.
        copy = value switch
        {
            null or string or IJsonValue or Enum => value,
            EngineObject reference => _copies.GetValueOrDefault(reference, reference),
            Array array => CopyItems(array, (IList)array.Clone()),
            IList list => CopyItems(list, (IList)Activator.CreateInstance(list.GetType(), list)!),
            IDictionary map => CopyEntries(map),
            ValueType when value.GetType().Namespace!.StartsWith("System", StringComparison.Ordinal) => value,
            ValueType => CopyMembers(value, System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(value)),
            _ when IsRecord(value.GetType()) => CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
            _ => null,
        };
        return copy is not null || value is null;
    }

    private static bool IsRecord(Type type) => StoredMember.Of(type).Length > 0 && type.GetConstructor([]) is not null;

    private IList CopyItems(IList source, IList copy)
    {
        for (var i = 0; i < source.Count; i++)
        {
            // The copy starts out with the source's items, so one that is refused here stays
            // shared.
            if (TryCopy(source[i], out var item))
                copy[i] = item;
        }
        return copy;
    }

    private IDictionary CopyEntries(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        // Keys are reused as they are, and a value that cannot be copied is shared, since the new
        // map starts empty.
        foreach (DictionaryEntry entry in source)
            copy[entry.Key] = TryCopy(entry.Value, out var value) ? value : entry.Value;
        return copy;
    }
}
