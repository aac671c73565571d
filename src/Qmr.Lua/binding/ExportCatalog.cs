using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Qmr.Lua;

/// <summary>What scripts may reach of the host. It keeps the code compiled for each member, so states should share one.</summary>
public sealed class ExportCatalog
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly Type _attribute;
    private readonly ConcurrentDictionary<Type, TypeMembers> _members = new();
    private readonly SortedDictionary<string, Type> _globals = new(StringComparer.Ordinal);

    /// <param name="attribute">Exports the member that carries it, or every public member of the type that carries it.</param>
    /// <param name="assemblies">Where to look for it. Of two types with one name, the global is the earlier one.</param>
    public ExportCatalog(Type attribute, IEnumerable<Assembly> assemblies)
    {
        _attribute = attribute;
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(IsGlobal).ToList();
        foreach (var type in BuiltInExports.Structures.Concat(types.OrderBy(type => type.IsNested)))
            _globals.TryAdd(type.Name, type);
        Extensions =
        [
            .. types.Where(type => type.IsDefined(typeof(ExtensionAttribute))).SelectMany(ExportsOf).OfType<MethodInfo>()
                .Where(method => method.IsDefined(typeof(ExtensionAttribute))),
            .. typeof(BuiltInExtensions).GetMethods(BindingFlags.Public | BindingFlags.Static),
        ];
    }

    /// <summary>Tells an object that scripts are to see as nil.</summary>
    public Func<object, bool> IsDestroyed { get; init; } = _ => false;

    /// <summary>Tells whether exporting a whole type exports its constructors too.</summary>
    public Func<Type, bool> IsConstructible { get; init; } = _ => true;

    internal IReadOnlyDictionary<string, Type> Globals => _globals;

    internal MethodInfo[] Extensions { get; }

    /// <summary>
    /// Binds every member of every global type on the thread pool, and of every type that their members take or give, so that
    /// a script's first use of a member finds it bound: binding reads the member's types and which of them may be nil, and
    /// makes their converters, a fraction of a millisecond for each member, paid dozens of times over in the frame that opens
    /// a form.
    /// </summary>
    public void BindInBackground() => ThreadPool.UnsafeQueueUserWorkItem(static catalog =>
    {
        var seen = catalog._globals.Values.ToHashSet();
        var waiting = new Queue<Type>(seen);
        while (waiting.TryDequeue(out var type))
        {
            foreach (var met in catalog.MembersOf(type).BindAll())
            {
                if (!met.IsPrimitive && !met.IsEnum && !met.IsArray && met != typeof(string) && seen.Add(met))
                    waiting.Enqueue(met);
            }
        }
    }, this, preferLocal: false);

    internal TypeMembers MembersOf(Type type) => _members.GetOrAdd(type, static (type, catalog) => new(type, catalog), this);

    /// <summary>The exported members that a type itself declares, without those that cannot cross.</summary>
    internal IEnumerable<MemberInfo> ExportsOf(Type type)
    {
        var isWhole = IsMarked(type);
        return type.GetMembers(Declared).Where(member => member switch
        {
            Type nested => IsGlobal(nested),
            _ when IsMarked(member) => CanCross(member),
            ConstructorInfo when !IsConstructible(type) => false,
            _ => (isWhole || BuiltInExports.Includes(member)) && IsPublic(member) && CanCross(member),
        });
    }

    private bool IsMarked(MemberInfo member) => member.IsDefined(_attribute, inherit: false);

    private bool IsGlobal(Type type) =>
        !type.ContainsGenericParameters && !type.Name.StartsWith('<')
        && (IsMarked(type) || type.GetMembers(Declared).Any(member => member is Type nested ? IsGlobal(nested) : IsMarked(member)));

    private static bool IsPublic(MemberInfo member) =>
        member is FieldInfo { IsPublic: true } or MethodBase { IsPublic: true }
        || (member is PropertyInfo property && property.GetAccessors().Length > 0);

    private static bool CanCross(MemberInfo member) => !member.IsDefined(typeof(CompilerGeneratedAttribute)) && member switch
    {
        FieldInfo field => !field.IsSpecialName && Converter.CanCross(field.FieldType),
        PropertyInfo property => Converter.CanCross(property.PropertyType) && CanCross(property.GetIndexParameters()),
        ConstructorInfo constructor => !constructor.DeclaringType!.IsAbstract && CanCross(constructor.GetParameters()),
        MethodInfo method => !method.ContainsGenericParameters
            && (!method.IsSpecialName || BuiltInExports.Operators.ContainsKey(method.Name))
            && Converter.CanCross(method.ReturnType) && CanCross(method.GetParameters()),
        _ => false,
    };

    private static bool CanCross(ParameterInfo[] parameters) => parameters
        .Select(parameter => parameter.ParameterType)
        .All(type => Converter.CanCross(type.IsByRef ? type.GetElementType()! : type));
}
