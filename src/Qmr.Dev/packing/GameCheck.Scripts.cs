using System.Text;
using System.Text.RegularExpressions;
using Qmr.Client;
using Qmr.Lua;

namespace Qmr.Dev;

// The scripts: those that the client runs by name, whether each compiles and runs, and whether the launch's wait would end.
internal static partial class GameCheck
{
    /// <summary>The folder whose scripts the tools write, and which the game requires by other means than a literal name.</summary>
    private const string WrittenFolder = "GameDataLua/";

    private static void CheckScripts(GameProject project, Findings found)
    {
        var scripts = GameProject.FilesIn(project.ScriptFolder)
            .Where(file => file.Name.EndsWith(".lua", StringComparison.OrdinalIgnoreCase))
            .ToDictionary(file => file.Name, file => File.ReadAllBytes(file.Path), StringComparer.OrdinalIgnoreCase);
        var earlier = found.Errors.Count;
        foreach (var (name, text) in scripts)
        {
            if (LuaSyntax.Check(Path.Combine(project.ScriptFolder, name), text) is { } error)
                found.Errors.Add(error.ToString());
        }

        string[] byName = [ScriptNames.MainFile, ScriptNames.GameFile + ".lua"];
        foreach (var name in byName.Where(name => !scripts.ContainsKey(name)))
            found.Errors.Add($"{Path.Combine(project.ScriptFolder, name)}: missing. The client runs it by that name.");
        // A script that does not compile, or is missing, would stop the rehearsal where the page already says why.
        if (found.Errors.Count == earlier)
            Rehearse(project, found);

        foreach (var (from, name) in MissingRequires(scripts))
        {
            found.Warnings.Add(
                $"{Path.Combine(project.ScriptFolder, from)}: it requires \"{name}\", which no script of {project.ScriptFolder} is. " +
                "Where that require runs, the script stops with an error.");
        }
        foreach (var name in Unreached(scripts, byName))
        {
            found.Warnings.Add(
                $"{Path.Combine(project.ScriptFolder, name)}: no require with a literal name reaches it from {string.Join(" or ", byName)}. " +
                "The launch waits until every script has been read, so unless the game requires it otherwise, " +
                "the loading screen stays on the scripts' count for ever.");
        }
    }

    /// <summary>The literal requires of each script that name no script of the game, the tools' own and the base scripts aside.</summary>
    private static IEnumerable<(string From, string Name)> MissingRequires(Dictionary<string, byte[]> scripts) =>
        from script in scripts
        from Match required in LiteralRequire().Matches(LineComment().Replace(Encoding.UTF8.GetString(script.Value), ""))
        let name = required.Groups[1].Value
        let file = name.Replace('.', '/') + ".lua"
        where !scripts.ContainsKey(file) && !file.StartsWith(WrittenFolder, StringComparison.OrdinalIgnoreCase)
            && !BaseScripts.Names.Contains(name) && !BaseScripts.Names.Contains(file) && !IsBuiltInModule(name)
        orderby script.Key, name
        select (script.Key, name);

    /// <summary>The modules that the script host itself gives: its own, and Lua's libraries.</summary>
    private static bool IsBuiltInModule(string name) =>
        LuaManager.Modules.Contains(name) || name is "string" or "table" or "math" or "os" or "io" or "coroutine" or "debug" or "package" or "jit";

    /// <summary>The scripts that no chain of literal requires reaches from the given ones, less those that the tools write.</summary>
    private static IEnumerable<string> Unreached(Dictionary<string, byte[]> scripts, string[] starts)
    {
        var reached = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var next = new Stack<string>(starts.Where(scripts.ContainsKey));
        while (next.TryPop(out var name))
        {
            if (!reached.Add(name))
                continue;
            var text = LineComment().Replace(Encoding.UTF8.GetString(scripts[name]), "");
            foreach (Match required in LiteralRequire().Matches(text))
            {
                var file = required.Groups[1].Value.Replace('.', '/') + ".lua";
                if (scripts.ContainsKey(file))
                    next.Push(file);
            }
        }
        return scripts.Keys
            .Where(name => !reached.Contains(name) && !name.StartsWith(WrittenFolder, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
    }

    [GeneratedRegex(@"\brequire\s*\(?\s*[""']([^""'\r\n]+)[""']")]
    private static partial Regex LiteralRequire();

    [GeneratedRegex(@"--[^\r\n]*")]
    private static partial Regex LineComment();
}
