/*
 * Holds a component and a member name, and reads or writes that member by reflection.
 * PublicMember.Find does the lookup on first use and _member keeps its result. Both property
 * setters and Clear go through Set(target, name), which drops the kept member, as Reset does. Get
 * reads through the member, while Set(value) converts the value first and then writes it.
 */
using System.Reflection;

namespace Qmr.Client;

/// <summary>A public field or property of a component, by name, as a template can store it.</summary>
public sealed class PropertyReference
{
    private static readonly int SharedHash = "PropertyBinding".GetHashCode();

    [Stored] private Component? mTarget;
    [Stored] private string? mName;

    private PublicMember? _member;

    public PropertyReference()
    {
    }

    public PropertyReference(Component? target, string? name) => Set(target, name);

    public Component? target
    {
        get => mTarget;
        set => Set(value, mName);
    }

    public string? name
    {
        get => mName;
        set => Set(mTarget, value);
    }

    public bool isValid => mTarget != null && !string.IsNullOrEmpty(mName);

    public bool isEnabled => mTarget != null && mTarget.Enabled;

    /// <summary>
    /// A failed lookup stays null, so the next use searches again, while a found member is kept
    /// until something drops it.
    /// </summary>
    private PublicMember? Member => _member ??= PublicMember.Find(mTarget, mName);

    public Type GetPropertyType() => Member?.Type ?? typeof(void);

    public void Set(Component? target, string? name) => (mTarget, mName, _member) = (target, name, null);

    public void Clear() => Set(null, null);

    public void Reset() => _member = null;

    public object? Get() => Member?.Read(mTarget!);

    /// <summary>Writes the value, converted to the member's type. False when it was not written.</summary>
    public bool Set(object? value)
    {
        if (Member is not { } member)
            return false;
        // Null skips the conversion and is written as it stands. If the property's setter throws
        // on null, the result is false; what it throws for another value reaches the caller.
        if (value is not null && !Convert(ref value, member.Type))
        {
            EngineLog.Error($"Unable to convert {value!.GetType()} to {member.Type}");
            return false;
        }
        try
        {
            member.Write?.Invoke(mTarget!, value);
            return member.Write is not null;
        }
        catch (TargetInvocationException) when (value is null)
        {
            return false;
        }
    }

    /// <summary>Whether values of one type can be converted to the other; a text may still fail to parse.</summary>
    public static bool Convert(Type from, Type to) =>
        to.IsAssignableFrom(from) || to == typeof(string)
        || (to == typeof(int) && (from == typeof(string) || from == typeof(float)))
        || (to == typeof(float) && from == typeof(string));

    public static bool Convert(object? value, Type to) => Convert(ref value, to);

    public static bool Convert(ref object? value, Type to)
    {
        // The first matching arm wins. For int, "12" becomes 12 and 2.5f becomes 2, because
        // MathF.Round takes halves to the even number; "abc" fails, and the caller's value stays
        // as it was.
        var converted = value switch
        {
            _ when to.IsInstanceOfType(value) => value,
            _ when to == typeof(string) => value?.ToString() ?? "null",
            string text when to == typeof(int) && int.TryParse(text, out var number) => number,
            string text when to == typeof(float) && float.TryParse(text, out var number) => number,
            float number when to == typeof(int) => (int)MathF.Round(number),
            _ => null,
        };
        value = converted ?? value;
        return converted is not null;
    }

    /// <summary>
    /// A reference without a component or a name counts as equal to null.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is null ? !isValid : obj is PropertyReference other && ReferenceEquals(mTarget, other.mTarget) && mName == other.mName;

    /// <summary>
    /// Target and name can change while the reference sits in a hash table, so the hash depends on
    /// neither.
    /// </summary>
    public override int GetHashCode() => SharedHash;

    public override string? ToString() =>
        mTarget == null ? null : $"{mTarget.GetType().Name}.{(string.IsNullOrEmpty(mName) ? "[property]" : mName)}";
}
