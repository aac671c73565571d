/*
 * Packs the binding layer's scripts and the project's own into one file, which is handed out under
 * two bundle names. Pack gathers the scripts, fingerprints them and obtains the file from the
 * cache, with Write as the step that fills it. Write turns each script into a scrambled asset and
 * ends with the list of them all.
 */
using System.Text.Json;
using Qmr.Client;
using Qmr.Lua;

namespace Qmr.Dev;

/// <summary>Packs a project's scripts, with those of the binding layer, scrambled and under a file list.</summary>
internal static class ScriptBundle
{
    private const string Suffix = ".lua";

    /// <summary>A client asks for the one that suits its processor. Scripts are packed as text, so the two are alike.</summary>
    public static readonly string[] Names = ["unload" + Bundle.Extension, "unload64" + Bundle.Extension];

    /// <summary>
    /// System.Text.Json leaves out public fields by default, so without this whatever the list's
    /// entries keep in fields would be missing from the JSON.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public static IEnumerable<PackedBundle> Pack(GameProject project, PackCache cache)
    {
        var files = GameProject.FilesIn(project.ScriptFolder).Where(file => file.Name.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase));
        Script[] scripts =
        [
            .. BaseScripts.Names.Select(name => new Script(name, $"the binding layer's {name}", BaseScripts.Read(name))),
            .. files.Select(file => new Script(file.Name, file.Path, File.ReadAllBytes(file.Path))),
        ];
        // Names count as well as texts, since the module name comes from the script's name. The
        // program's version is in it because a new program may scramble or check differently.
        var fingerprint = PackCache.Fingerprint(
            [PackCache.ProgramVersion, .. scripts.Select(script => $"{script.Name} {BundleHash.Of(script.Text)}")]);
        var path = cache.Obtain("Packing the scripts", fingerprint, file => Write(scripts, file));
        // Both names point to the same cached file, and neither bundle has dependencies.
        return Names.Select(name => PackedBundle.Of(name, path, []));
    }

    private static void Write(Script[] scripts, Stream file)
    {
        var byModule = new Dictionary<string, Script>();
        var files = new List<LuaFileListHolder.LuaFileDataHolder>();
        using var zip = new BundleWriter(file);
        foreach (var script in scripts)
        {
            var module = Util.LuaPathBundle(script.Name);
            // Two script names can lead to one module name. The binding layer's scripts come
            // first, so in a clash with one of them the message begins with the project's script.
            if (!byModule.TryAdd(module, script))
                throw new ToolException($"{script.Origin} and {byModule[module].Origin} would both be the module {module}.");
            if (LuaSyntax.Check(script.Origin, script.Text) is { } error)
                throw new ToolException(error.ToString());

            var (entry, holder) = ScriptScramble.Scramble(module, script.Text);
            files.Add(entry);
            // The @ only lets C# accept the keyword as a name; the JSON property is "class".
            zip.Add($"{entry.data1}.asset.json", Json(new { @class = nameof(LuaScriptHolder), holder.data1, holder.data2 }));
        }
        // Written after the loop, which fills the list one entry per script.
        zip.Add($"{LuaFileListHolder.AssetName}.json", Json(new { @class = nameof(LuaFileListHolder), files }));
    }

    private static byte[] Json<T>(T asset) => JsonSerializer.SerializeToUtf8Bytes(asset, Format);

    private sealed record Script(string Name, string Origin, byte[] Text);
}
