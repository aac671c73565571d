/*
 * Looks up a public instance property or field on the owner's runtime type and wraps it in
 * delegates, so that PropertyReference reads and writes both kinds alike.
 */
using System.Reflection;

namespace Qmr.Client;

/// <summary>A public property or field that was found by its name.</summary>
internal sealed record PublicMember(Type Type, Func<object, object?> Read, Action<object, object?>? Write)
{
    public static PublicMember? Find(EngineObject? owner, string? name)
    {
        if (owner == null || string.IsNullOrEmpty(name))
            return null;
        return owner.GetType().GetMember(name, MemberTypes.Property | MemberTypes.Field, BindingFlags.Public | BindingFlags.Instance) switch
        {
            [PropertyInfo found, ..] => new(found.PropertyType, found.CanRead ? found.GetValue : _ => null, Setter(found)),
            [FieldInfo found, ..] => new(found.FieldType, found.GetValue, found.SetValue),
            _ => null,
        };
    }

    /// <summary>
    /// GetSetMethod finds public setters only; the null for other properties makes
    /// PropertyReference.Set return false.
    /// </summary>
    private static Action<object, object?>? Setter(PropertyInfo property) => property.GetSetMethod() is null ? null : property.SetValue;
}
