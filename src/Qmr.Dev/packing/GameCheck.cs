using Qmr.Client;
using Qmr.Lua;

namespace Qmr.Dev;

/// <summary>
/// Refuses a game that the client could not start, by the names of docs/writing-a-game.md, before a pack writes anything; and
/// warns of what would start but not work.
/// </summary>
internal static partial class GameCheck
{
    /// <exception cref="ToolException">Each problem, one a line, with its file and the missing name.</exception>
    public static void Run(GameProject project, PackOptions options, TextWriter log)
    {
        if (options.IsPartOfGame)
            return;
        var found = new Findings();
        found.Errors.AddRange(NeededFields.MissingIn(project, options));
        CheckBundles(project, found);
        CheckScripts(project, found);
        CheckBuiltIn(project, found);
        CheckFirstScene(project, found);

        foreach (var warning in found.Warnings)
            log.WriteLine($"Warning: {warning}");
        if (found.Errors.Count > 0)
            throw new ToolException(string.Join('\n', ["This game cannot start, so nothing was packed:", .. found.Errors]));
    }

    private static void CheckBundles(GameProject project, Findings found)
    {
        var named = project.Description.Bundles.Keys.Select(name => name.ToLowerInvariant()).ToHashSet();
        foreach (var bundle in StartUpBundles.Names.Where(name => !named.Contains(name)))
        {
            found.Errors.Add(
                $"{project.FilePath}: \"bundles\" has no \"{bundle}\". The launch loads it by that name; " +
                $"give it a folder, or null for an empty one: \"{bundle}\": null.");
        }
        foreach (var (folder, count) in LeftOut(project))
        {
            var path = Path.Combine(project.BundleFolder, folder);
            found.Warnings.Add(Directory.Exists(path)
                ? $"{path}: no bundle of project.json names this folder or one around it, so the pack leaves out its " +
                    $"{count} {(count == 1 ? "file" : "files")}. Give it a bundle in \"bundles\", as in \"NAME\": \"{folder}\"."
                : $"{path}: lies in no folder that a bundle of project.json names, so the pack leaves it out.");
        }
    }

    /// <summary>The outermost folders of Resources_Bundle that hold files of no bundle, with the number of such files.</summary>
    private static IEnumerable<(string Folder, int Count)> LeftOut(GameProject project)
    {
        var named = project.Description.Bundles.Values.OfType<string>().Select(folder => folder.Trim('/') + "/").ToArray();
        return GameProject.FilesIn(project.BundleFolder)
            .Where(file => !named.Any(folder => file.Name.StartsWith(folder, StringComparison.Ordinal)))
            .Select(file => OutermostUnnamed(file.Name, named))
            .GroupBy(folder => folder, StringComparer.Ordinal)
            .Select(group => (group.Key, group.Count()));
    }

    /// <summary>The shortest leading part of a file's path that no named folder lies in; the file itself at the top.</summary>
    private static string OutermostUnnamed(string file, string[] named)
    {
        for (var slash = file.IndexOf('/'); slash >= 0; slash = file.IndexOf('/', slash + 1))
        {
            var folder = file[..(slash + 1)];
            if (!named.Any(inner => inner.StartsWith(folder, StringComparison.Ordinal)))
                return folder.TrimEnd('/');
        }
        return file;
    }

    private sealed class Findings
    {
        public List<string> Errors { get; } = [];

        public List<string> Warnings { get; } = [];
    }
}
