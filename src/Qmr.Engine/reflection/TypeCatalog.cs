using System.Reflection;

namespace Qmr.Engine;

/// <summary>The program's own assemblies, in which templates, factories and scripts find classes by their plain names. Any thread may ask.</summary>
[OutlivesRun]
public static class TypeCatalog
{
    private static readonly List<Assembly> Known = [typeof(TypeCatalog).Assembly];
    private static readonly Dictionary<string, Type> Found = [];

    public static IReadOnlyList<Assembly> Assemblies => Known;

    public static void Include(Assembly assembly)
    {
        lock (Found)
        {
            if (!Known.Contains(assembly))
                Known.Add(assembly);
        }
    }

    public static Type? Find(string name)
    {
        // A start looks up its first scene's classes on the thread pool while its window opens.
        lock (Found)
        {
            if (Found.TryGetValue(name, out var type))
                return type;
            if (name.Length == 0 || !name.All(letter => char.IsLetterOrDigit(letter) || letter == '_'))
                return null;

            // Asking by full name loads one type. Listing loads them all, which is felt at start-up.
            type = Known.Select(assembly => assembly.GetType($"{assembly.GetName().Name}.{name}")).FirstOrDefault(found => found != null)
                ?? Known.SelectMany(assembly => assembly.GetTypes()).FirstOrDefault(candidate => candidate.Name == name);
            if (type != null)
                Found[name] = type;
            return type;
        }
    }
}
