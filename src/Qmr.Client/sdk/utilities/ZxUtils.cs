using System.Globalization;
using System.Text.RegularExpressions;

namespace Qmr.Client;

/// <summary>Odd jobs for the SDK's users: freeing memory, JavaScript's escapes, and switching trees of objects on and off.</summary>
public static class ZxUtils
{
    public enum eMemFree
    {
        gc = 1,
        unloadUnusedAssets = 2,
        all = 3,
    }

    public static void MemFree(eMemFree type)
    {
        if (type is eMemFree.unloadUnusedAssets or eMemFree.all)
            AssetStore.UnloadUnused();
        if (type is eMemFree.gc or eMemFree.all)
            GC.Collect();
    }

    /// <summary>The text as a JavaScript string literal of ASCII characters, in double quotes.</summary>
    public static string EncodeJsString(string s) => $"\"{string.Concat(s.Select(Escape))}\"";

    /// <summary>Replaces each "\uXXXX" by its character.</summary>
    /// <exception cref="FormatException">An escape is cut short by the end of the text, or names half a character.</exception>
    public static string ConvertHexStringToUnicode(string textStore) =>
        Regex.Replace(textStore, @"\\u([0-9a-fA-F]{4}|[0-9a-fA-F]{0,3}\z)", Unescape);

    /// <summary>Activates parents before their children, and deactivates them after.</summary>
    public static void ActivateRecursively(SceneObject target, bool state)
    {
        if (state)
            target.Active = true;
        SetActiveChildren(target, state);
        if (!state)
            target.Active = false;
    }

    public static void SetActiveSelf(SceneObject target, bool state) => target.Active = state;

    public static void SetActiveChildren(SceneObject target, bool state)
    {
        foreach (var child in target.Children.ToArray())
            ActivateRecursively(child, state);
    }

    public static bool GetActive(SceneObject? target) => target != null && target.IsActiveInScene;

    /// <summary>The path from its first "Assets" on.</summary>
    public static string GetTargetLocalPath(string path) => path.IndexOf("Assets", StringComparison.Ordinal) is >= 0 and var start
        ? path[start..]
        : throw new ArgumentException($"\"{path}\" does not lie in Assets.");

    private static string Escape(char unit) => unit switch
    {
        '"' or '\\' or '\'' => $@"\{unit}",
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        >= ' ' and <= '\x7F' => $"{unit}",
        _ => $@"\u{(int)unit:X4}",
    };

    private static string Unescape(Match escape) =>
        escape.Groups[1].Value is { Length: 4 } digits
        && (char)int.Parse(digits, NumberStyles.HexNumber) is var unit && !char.IsSurrogate(unit)
            ? $"{unit}"
            : throw new FormatException($"The escape {escape.Value} names no character.");
}
