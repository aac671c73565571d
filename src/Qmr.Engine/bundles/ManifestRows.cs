using System.Globalization;

namespace Qmr.Engine;

/// <summary>
/// Refuses a manifest as a whole for one bad row. Names become paths in the player's folder, and the all-zero hash stands
/// for "no such bundle", so neither may come from a row unchecked.
/// </summary>
internal static class ManifestRows
{
    private const int HashDigits = 32;

    /// <exception cref="InvalidDataException">Names the first bad row, counting from 1.</exception>
    public static List<BundleListing> Check(IEnumerable<(string? Name, string? Hash, long Size, IReadOnlyList<string?>? Dependencies)> rows)
    {
        var listings = new List<BundleListing>();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, hash, size, dependencies) in rows)
        {
            var fault = NameFault(name)
                ?? HashFault(hash)
                ?? (size < 0 ? $"its size, {size}, is negative" : null)
                ?? (dependencies?.Any(dependency => NameFault(dependency) is not null) == true ? "a dependency's name is malformed" : null)
                ?? (names.Add(name!) ? null : "another row has the same name");
            if (fault is not null)
            {
                var row = name is null ? $"{listings.Count + 1}" : $"{listings.Count + 1} (\"{Printable(name)}\")";
                throw new InvalidDataException($"the manifest's row {row} is refused: {fault}");
            }
            listings.Add(new(name!, BundleHash.Parse(hash), size, [.. (dependencies ?? []).Select(dependency => dependency!)]));
        }
        return listings;
    }

    /// <summary>The name as a log line can hold it: control characters are written as escapes.</summary>
    private static string Printable(string name) =>
        string.Concat(name.Select(character => char.IsControl(character) ? $"\\u{(int)character:x4}" : $"{character}"));

    /// <summary>A name is a relative path of plain segments, written the same on every system.</summary>
    private static string? NameFault(string? name) => name switch
    {
        null or "" => "it has no name",
        _ when name.Contains('\0') => "its name holds a NUL",
        _ when name.Contains('\\') => "its name holds a backslash",
        _ when name.StartsWith('/') || Path.IsPathRooted(name) => "its name is an absolute path",
        _ when name.Split('/').Any(segment => segment is "" or "." or "..") => "its name has an empty, \".\" or \"..\" part",
        _ => null,
    };

    private static string? HashFault(string? hash) =>
        hash is { Length: HashDigits } && hash.All(char.IsAsciiHexDigit)
            ? UInt128.Parse(hash, NumberStyles.AllowHexSpecifier) == 0 ? "its hash is all zero, which stands for no bundle" : null
            : $"its hash, \"{hash}\", is not {HashDigits} hexadecimal digits";
}
