/*
 * Carries out the single steps of a WndProperty path by reflection. A get step replaces the owner
 * with the value it read; a set step stores or clears the reference and sets the owner to null, so
 * that Walk begins the next path at the form. FieldOf and PropertyOf wrap what they find in a
 * Member, which lets Get and Set treat both kinds alike. A false result ends the whole walk, later
 * paths included.
 */
using System.Collections;
using System.Reflection;

namespace Qmr.Client;

// Each step moves the owner on, and says whether the walk continues.
public sealed partial class WndProperty
{
    /// <summary>
    /// Get steps on fields search with these flags and so miss static fields, which set steps do
    /// find. Reflection leaves out private members that a base class declares.
    /// </summary>
    private const BindingFlags OfInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags OfAnyKind = OfInstance | BindingFlags.Static;

    public bool GetField(ref object? owner, PropertyDecl decl) => FieldOf(owner!, decl, OfInstance) is { } field && Get(ref owner, field, decl);

    public bool GetProperty(ref object? owner, PropertyDecl decl) => PropertyOf(owner!, decl) is { } property && Get(ref owner, property, decl);

    public bool SetField(ref object? owner, PropertyDecl decl, bool bClear) =>
        FieldOf(owner!, decl, OfAnyKind) is { } field && Set(ref owner, field, decl, bClear);

    public bool SetProperty(ref object? owner, PropertyDecl decl, bool bClear) =>
        PropertyOf(owner!, decl) is { } property && Set(ref owner, property, decl, bClear);

    /// <summary>
    /// Turns the usual failures of a store into false: an array index out of range, a key that the
    /// dictionary already has, a property without a setter, or a setter that throws. Other
    /// exceptions pass through.
    /// </summary>
    private static bool Succeeds(Action store)
    {
        try
        {
            store();
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or IndexOutOfRangeException or TargetInvocationException or MemberAccessException)
        {
            return false;
        }
    }

    private Member? FieldOf(object owner, PropertyDecl decl, BindingFlags flags)
    {
        if (owner.GetType().GetField(decl._name, flags) is { } field)
            return new(IsField: true, field.FieldType, () => field.GetValue(owner), value => field.SetValue(owner, value));
        Warn($"Can't Find Field {decl._name}", owner, showsParent: false);
        return null;
    }

    private Member? PropertyOf(object owner, PropertyDecl decl)
    {
        if (owner.GetType().GetProperty(decl._name, OfAnyKind) is { } property)
            return new(IsField: false, property.PropertyType, () => property.CanRead ? property.GetValue(owner) : null, value => property.SetValue(owner, value));
        Warn($"Can't Find Property {decl._name}", owner);
        return null;
    }

    private bool Get(ref object? owner, Member member, PropertyDecl decl)
    {
        var (name, index) = (decl._name, decl._index);
        // The cast to uint tests both bounds at once: index -1 becomes 4294967295, which is not
        // below the length, so the value is null. A dictionary with int keys also gives null for a
        // missing key when read through IDictionary.
        var (value, complaint) = member.Read() switch
        {
            Array array when member.Type.IsArray =>
                ((uint)index < array.Length ? array.GetValue(index) : null, $"Can't Get Array Value {name}, index {index}"),
            IDictionary map => (map[index], $"Can't Get Dictionary Value {name}, key {index}"),
            var plain => (plain, $"Can't Get {(member.IsField ? "Field" : "Property")} Value {name}"),
        };
        if (value is null)
            return Warn(complaint, owner!, showsParent: !member.IsField);
        owner = value;
        return true;
    }

    private bool Set(ref object? owner, Member member, PropertyDecl decl, bool clear)
    {
        (var holder, owner) = (owner!, null);
        // Clearing changes only the stored value to null. The type checks below still use
        // decl._object, so a type that was refused when filling is refused again when clearing.
        var (name, index, value) = (decl._name, decl._index, clear ? null : decl._object);
        var current = member.Read();

        if (member.Type.IsArray)
        {
            var complaint = $"Can't Set Array Field {name},";
            if (!member.Accepts(member.Type.GetElementType()!, decl._object))
                return Mismatch(complaint);
            if (current is not Array array)
                return Warn($"Can't Array Field {name} is NULL", holder);
            // A store that fails is logged, but for a field the result is still true and the walk
            // goes on; for a property it ends.
            return Succeeds(() => array.SetValue(value, index)) || Warn(complaint, holder) || member.IsField;
        }
        if (current is IDictionary map)
        {
            // The value type must be exactly the object's class: a base class does not fit, and
            // neither does a null object.
            var fits = map.GetType().GenericTypeArguments.SequenceEqual([typeof(int), decl._object?.GetType()]);
            // Add refuses a key that exists, while clearing writes null under the key and leaves
            // the key in place.
            return (fits && Succeeds(clear ? () => map[index] = null : () => map.Add(index, value))) || Warn($"Can't Set Dictionary Field {name},", holder);
        }
        if (!member.Accepts(member.Type, decl._object))
            return Mismatch($"Can't Set Field {name}");
        return Succeeds(() => member.Write(value)) || Mismatch($"Can't Set Field {name}") || member.IsField;

        bool Mismatch(string complaint)
        {
            if (member.IsField)
            {
                ZXDebug.Log($"Field Type: {member.Type}");
                ZXDebug.Log($"Prop Type: {decl._object?.GetType()}");
            }
            return Warn(complaint, holder);
        }
    }

    /// <summary>Always false, which stops the walk.</summary>
    private bool Warn(string complaint, object owner, bool showsParent = true)
    {
        ZXDebug.LogWarning($"{complaint} in Type: {owner.GetType().Name}. {Name}{(showsParent ? $" {SceneObject.Parent}" : "")}");
        return false;
    }

    /// <summary>A field or a property of one owner.</summary>
    private sealed record Member(bool IsField, Type Type, Func<object?> Read, Action<object?> Write)
    {
        /// <summary>A property takes only its own class; a field also one that derives from it directly.</summary>
        public bool Accepts(Type declared, object? value) =>
            value is null || declared == value.GetType() || (IsField && declared == value.GetType().BaseType);
    }
}
