using Qmr.Lua;

namespace Qmr.Client;

/// <summary>Gives the Lua state its scripts: from the script bundle, or from files while bundle loading is off.</summary>
public sealed class ScriptFileLoader : IScriptLoader
{
    private const string Suffix = ".lua";

    private readonly List<string> searchPaths = [];

    public static ScriptFileLoader Instance => field ??= new();

    /// <summary>Adds a path in which "?" stands for the module's name.</summary>
    public void AddSearchPath(string pattern)
    {
        pattern = pattern.Replace('\\', '/');
        if (!searchPaths.Contains(pattern))
            searchPaths.Add(pattern);
    }

    public void AddSearchFolder(string folder) => AddSearchPath($"{folder.TrimEnd('/')}/?{Suffix}");

    public byte[]? ReadFile(string fileName)
    {
        if (Main.bLoadLuaBundle)
            return ResMgr.Instance.GetLuaScript(Util.LuaPathBundle(fileName));
        if (FindFile(fileName) is { } path && File.Exists(path))
            return File.ReadAllBytes(path);
        // The packer puts the base scripts into the bundle. Among files, the binding layer's own copies stand in.
        return BaseScripts.Names.Contains(fileName) ? BaseScripts.Read(fileName) : null;
    }

    /// <summary>The path that file mode would read. An absolute name is not checked for existence.</summary>
    public string? FindFile(string fileName) =>
        fileName == "" ? ""
        : Path.IsPathRooted(fileName) ? WithoutSuffix(fileName) + Suffix
        : PlacesOf(fileName).FirstOrDefault(File.Exists);

    /// <summary>Where the script was looked for: in bundle mode the script bundle alone, whatever the search paths say.</summary>
    public string FindFileError(string fileName) =>
        Main.bLoadLuaBundle ? $"\n\tno script '{WithoutSuffix(fileName)}' in the script bundle"
        : Path.IsPathRooted(fileName) ? fileName : string.Concat(PlacesOf(fileName).Select(path => $"\n\tno file '{path}'"));

    public string ChunkName(string fileName) => (LuaConst.openLuaDebugger ? FindFile(fileName) : null) ?? fileName;

    private static string WithoutSuffix(string name) => name.EndsWith(Suffix, StringComparison.Ordinal) ? name[..^Suffix.Length] : name;

    private IEnumerable<string> PlacesOf(string fileName) => searchPaths.Select(pattern => pattern.Replace("?", WithoutSuffix(fileName)));
}
