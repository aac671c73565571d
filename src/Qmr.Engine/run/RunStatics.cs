using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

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
    private static readonly List<FieldInfo> Fields = [];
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

    /// <summary>
    /// What each static field holds, by its name, followed into the objects that it holds: what a run begins with. Two runs
    /// that begin alike give the same; a field whose text differs after a run kept something of it that was not put back.
    /// </summary>
    public static Dictionary<string, string> Describe() =>
        Fields.ToDictionary(field => $"{field.DeclaringType}.{field.Name}", field => new Description().Of(field.GetValue(null)));

    private static void Note(FieldInfo field)
    {
        Fields.Add(field);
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

    /// <summary>An object's fields as text, and theirs in turn, up to a bound: enough to tell two states apart, not to rebuild one.</summary>
    private sealed class Description
    {
        private const int MostDepth = 12, MostParts = 20_000;
        private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        private readonly StringBuilder _text = new();
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
        private int _parts;

        public string Of(object? value)
        {
            Add(value, 0);
            return _text.ToString();
        }

        private void Add(object? value, int depth)
        {
            if (++_parts > MostParts)
                return;
            switch (value)
            {
                case null:
                    _text.Append("null");
                    return;
                case string or Enum or Guid or DateTime or TimeSpan:
                    _text.Append(value);
                    return;
                case IFormattable number when value.GetType().IsPrimitive || value is decimal:
                    _text.Append(number.ToString(null, CultureInfo.InvariantCulture));
                    return;
                case bool or char:
                    _text.Append(value);
                    return;
                // What the process itself holds, and work under way, are no state of a run.
                case MemberInfo or Delegate or Assembly or Thread or Task or WaitHandle or Stream or Pointer or IntPtr or UIntPtr:
                    _text.Append(value.GetType().Name);
                    return;
            }
            var type = value.GetType();
            if (depth >= MostDepth || (!type.IsValueType && !_seen.Add(value)))
            {
                _text.Append('^').Append(type.Name);
                return;
            }
            if (value is IEnumerable items and (Array or ICollection))
            {
                _text.Append('[');
                foreach (var item in items)
                {
                    Add(item, depth + 1);
                    _text.Append(',');
                }
                _text.Append(']');
                return;
            }
            _text.Append(type.Name).Append('{');
            for (var link = type; link is not null && link != typeof(object); link = link.BaseType)
            {
                foreach (var field in link.GetFields(Instance))
                {
                    // A framework collection counts its changes, which says nothing of what it holds.
                    if (field.FieldType.IsPointer || field.FieldType.IsByRefLike || (field.Name == "_version" && link.Namespace?.StartsWith("System", StringComparison.Ordinal) == true))
                        continue;
                    _text.Append(field.Name).Append('=');
                    Add(field.GetValue(value), depth + 1);
                    _text.Append(';');
                }
            }
            _text.Append('}');
        }
    }
}
