using System.Reflection;

namespace Qmr.Client;

/// <summary>Makes random texts, and turns codes into the names that the source gives them.</summary>
public static class StringKit
{
    /// <summary>Characters of the codes 1 to 127, control characters included, from the SDK's generator unless another is given.</summary>
    public static string random_string(int length, ZxRandom? generator = null) =>
        new([.. Enumerable.Range(0, length).Select(_ => (char)(generator ?? ZxRandom.TarnSDK).Randrange(1, 128))]);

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
