using System.Reflection;

namespace Qmr.Engine;

/// <summary>A field or property of an object's stored state.</summary>
[OutlivesRun]
public sealed class StoredMember
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, StoredMember[]> MembersByType = [];

    private readonly MemberInfo _member;

    private StoredMember(MemberInfo member)
    {
        _member = member;
        Type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        IsShorthand = member.GetCustomAttribute<StoredAttribute>()?.IsShorthand ?? false;
    }

    public string Name => _member.Name;
    public Type Type { get; }
    public bool IsShorthand { get; }

    /// <summary>A property without a setter: a file changes the members that it names of the object that is already there.</summary>
    public bool IsFilledInPlace => _member is PropertyInfo { CanWrite: false };

    /// <summary>The stored members of a type, those of its base classes first. Any thread may ask.</summary>
    public static StoredMember[] Of(Type type)
    {
        lock (MembersByType)
        {
            if (!MembersByType.TryGetValue(type, out var members))
            {
                var inherited = type.BaseType is { } parent ? Of(parent) : [];
                // An override is the base's member, already listed. Listed again, it would be set after this type's own members.
                var own = type.GetMembers(Declared).Where(member => IsStored(member) && !IsOverride(member)).Select(member => new StoredMember(member));
                MembersByType[type] = members = [.. inherited, .. own];
            }
            return members;
        }
    }

    public object? Get(object owner) => _member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)_member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)_member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static bool IsOverride(MemberInfo member) =>
        member is PropertyInfo { GetMethod: { } getter } && getter.GetBaseDefinition().DeclaringType != getter.DeclaringType;

    private static bool IsStored(MemberInfo member) => member switch
    {
        FieldInfo { IsPublic: true, IsInitOnly: false } field => !field.FieldType.IsSubclassOf(typeof(Delegate)),
        FieldInfo or PropertyInfo => member.IsDefined(typeof(StoredAttribute)),
        _ => false,
    };
}
