using System.Reflection;

namespace Qmr.Lua;

/// <summary>Tells which structures cross by value, as a table of their components, and what a script calls those.</summary>
internal static class Structures
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A structure with hidden state crosses as a host object instead.</summary>
    public static bool IsPlain(Type type) =>
        type is { IsValueType: true, IsPrimitive: false, IsEnum: false }
        && type.GetFields(AnyInstance) is { Length: > 0 } fields
        && fields.All(field => PublicNameOf(field) is not null);

    public static IEnumerable<(string Name, FieldInfo Field)> ComponentsOf(Type type) =>
        type.GetFields(AnyInstance).Select(field => (Lowered(PublicNameOf(field)!), field));

    public static string Lowered(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    // The field behind an automatic property is called "<Name>k__BackingField".
    private static string? PublicNameOf(FieldInfo field) =>
        field.IsPublic ? field.Name : field.Name.Split('<', '>') is ["", var name, _] ? field.DeclaringType!.GetProperty(name)?.Name : null;
}
