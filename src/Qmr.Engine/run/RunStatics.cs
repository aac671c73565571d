using System.Reflection;
using System.Runtime.CompilerServices;

namespace Qmr.Engine;

/// <summary>
/// Lets one process hold one run after another. It notes what every static field holds at first, and puts that back when a
/// run ends: values and references, the items of arrays, and the emptiness of collections that began empty. It cannot see into
/// any other object, so a static that holds one makes it on first use. The player's program has one run and never calls this.
/// </summary>
[OutlivesRun]
public static class RunStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly HashSet<Type> Types = [];
    private static readonly List<Action> Restorers = [];

    /// <summary>Covers every class of an assembly, with the generic classes that they derive from.</summary>
    public static void Cover(Assembly assembly)
    {
        if (!Assemblies.Add(assembly))
            return;
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            for (var link = type; link is not null && Assemblies.Contains(link.Assembly); link = link.BaseType)
                Cover(link);
        }
    }

    /// <summary>A generic class that is used without being derived from calls this from its static constructor.</summary>
    public static void Cover(Type type)
    {
        if (type.IsDefined(typeof(OutlivesRunAttribute)) || type.IsDefined(typeof(CompilerGeneratedAttribute)) || !Types.Add(type))
            return;
        foreach (var field in type.GetFields(Statics).Where(field => !field.IsLiteral && !field.IsDefined(typeof(OutlivesRunAttribute))))
            Note(field);
    }

    internal static void Restore()
    {
        foreach (var restore in Restorers)
            restore();
    }

    private static void Note(FieldInfo field)
    {
        var first = field.GetValue(null);
        if (!field.IsInitOnly)
            Restorers.Add(() => field.SetValue(null, first));

        if (first is Array array)
        {
            var items = (Array)array.Clone();
            Restorers.Add(() => Array.Copy(items, array, items.Length));
        }
        else if (first?.GetType() is { IsValueType: false } type
            && type.GetProperty("Count")?.GetValue(first) is 0
            && type.GetMethod("Clear", []) is { } clear)
        {
            Restorers.Add(() => clear.Invoke(first, null));
        }
    }
}
