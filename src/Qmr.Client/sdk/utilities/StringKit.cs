using System.Reflection;

namespace Qmr.Client;

/// <summary>Turns codes into the names that the source gives them.</summary>
public static class StringKit
{
    /// <summary>Maps the value of each public static integer of a class to its name. Of two names for a value the first stays.</summary>
    public static void CollectConstCodeName(Type tp, ref Dictionary<int, string> names)
    {
        foreach (var field in tp.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy))
        {
            if (field.GetValue(null) is not int code || names.TryAdd(code, field.Name))
                continue;
            if (!names[code].Equals(field.Name, StringComparison.OrdinalIgnoreCase))
                ZXDebug.LogError($"{tp.Name} Code duplicate: {code} => {field.Name}");
        }
    }
}
