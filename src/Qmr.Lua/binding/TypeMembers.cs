using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Qmr.Lua;

/// <summary>What a name means on a host type: a method, a constant or nested class, or a value to read and write.</summary>
internal sealed record Member(OverloadSet? Method = null, object? Constant = null, OverloadSet? Getter = null, OverloadSet? Setter = null);

/// <summary>The exported members of a type, inherited ones and extension methods included, by the names that scripts use.</summary>
internal sealed class TypeMembers
{
    /// <summary>Bootstrap.lua asks for these two by names that no member can have.</summary>
    public const string Constructor = "()", Indexer = "[]";

    private readonly Type _type;
    private readonly ILookup<(string Name, bool IsStatic), MemberInfo> _declarations;
    private readonly ConcurrentDictionary<(string, bool), Member?> _bound = new();

    public TypeMembers(Type type, ExportCatalog catalog)
    {
        _type = type;
        var components = Structures.IsPlain(type) ? Structures.ComponentsOf(type).Select(component => component.Name).ToList() : [];
        var own = Ancestry(type).SelectMany(catalog.ExportsOf)
            .Where(member => member is not ConstructorInfo || member.DeclaringType == type)
            .Select(member => (Key: KeyOf(member), Member: member))
            .Where(entry => entry.Key.IsStatic || !components.Contains(Structures.Lowered(entry.Key.Name)));
        var extensions = catalog.Extensions
            .Where(method => method.GetParameters()[0].ParameterType.IsAssignableFrom(type))
            .Select(method => (Key: (method.Name, IsStatic: false), Member: (MemberInfo)method));
        _declarations = own.Concat(extensions).ToLookup(entry => entry.Key, entry => entry.Member);
    }

    public IEnumerable<(string Name, bool IsStatic)> Names => _declarations.Select(group => group.Key);

    public Member? Find(string name, bool isStatic) =>
        _declarations.Contains((name, isStatic)) ? _bound.GetOrAdd((name, isStatic), key => Bind(key.Item1, key.Item2)) : null;

    /// <summary>
    /// Binds each member ahead of its first use, and answers the types that they take and give. One that cannot be bound is left
    /// to tell the script that uses it.
    /// </summary>
    public HashSet<Type> BindAll()
    {
        var met = new HashSet<Type>();
        foreach (var (name, isStatic) in Names)
        {
            try
            {
                if (Find(name, isStatic) is not { } member)
                    continue;
                foreach (var overloads in (ReadOnlySpan<OverloadSet?>)[member.Method, member.Getter, member.Setter])
                {
                    _ = overloads?.Function;
                    foreach (var signature in overloads?.Signatures ?? [])
                        met.UnionWith(signature.Parameters.Append(signature.Result).OfType<Parameter>().Select(value => value.Type));
                }
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
            }
        }
        return met;
    }

    private static IEnumerable<Type> Ancestry(Type type)
    {
        for (var ancestor = type; ancestor is not null; ancestor = ancestor.BaseType)
            yield return ancestor;
        // The writable collection interfaces come before their read-only twins, whose members they hide.
        foreach (var face in type.GetInterfaces().OrderBy(face => face.Name.StartsWith("IReadOnly", StringComparison.Ordinal)))
            yield return face;
    }

    private static (string Name, bool IsStatic) KeyOf(MemberInfo member) => member switch
    {
        ConstructorInfo => (Constructor, true),
        MethodInfo method => (BuiltInExports.Operators.GetValueOrDefault(method.Name, method.Name), method.IsStatic),
        PropertyInfo property when property.GetIndexParameters().Length > 0 => (Indexer, false),
        PropertyInfo property => (property.Name, property.GetAccessors(nonPublic: true)[0].IsStatic),
        FieldInfo field => (field.Name, field.IsStatic),
        _ => (member.Name, true),
    };

    private Member Bind(string name, bool isStatic)
    {
        var declarations = _declarations[(name, isStatic)].ToList();
        var title = name is Constructor or Indexer ? TypeNames.Of(_type) + name : $"{TypeNames.Of(_type)}.{name}";

        // An override or a hiding member comes before the one that it replaces.
        OverloadSet? SetOf(params IEnumerable<Signature> all) =>
            all.DistinctBy(ShapeOf).ToArray() is { Length: > 0 } signatures ? new(title, signatures) : null;
        OverloadSet? Calling(IEnumerable<MethodInfo?> methods) =>
            SetOf(methods.OfType<MethodInfo>().Select(method => Signature.Of(method, hasSelf: !isStatic)));
        string ShapeOf(Signature signature) => string.Join(',', signature.Parameters.Skip(isStatic ? 0 : 1).Select(value => value.Type));

        var properties = declarations.OfType<PropertyInfo>().ToList();
        return declarations[0] switch
        {
            Type nested => new(Constant: nested),
            FieldInfo { IsLiteral: true } constant => new(Constant: constant.GetValue(null)),
            FieldInfo field =>
                new(Getter: SetOf(Signature.Reading(field)), Setter: field.IsInitOnly ? null : SetOf(Signature.Writing(field))),
            PropertyInfo => new(Getter: Calling(properties.Select(GetterOf)), Setter: Calling(properties.Select(SetterOf))),
            ConstructorInfo => new(SetOf(declarations.Cast<ConstructorInfo>().Select(Signature.Of))),
            _ => new(Calling(declarations.OfType<MethodInfo>())),
        };
    }

    private static MethodInfo? GetterOf(PropertyInfo property) => property.GetGetMethod(nonPublic: property.GetAccessors().Length == 0);

    private static MethodInfo? SetterOf(PropertyInfo property) =>
        property.GetSetMethod() is { } setter && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit))
            ? setter
            : null;
}
