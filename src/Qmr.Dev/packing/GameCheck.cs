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
    }

    private sealed class Findings
    {
        public List<string> Errors { get; } = [];

        public List<string> Warnings { get; } = [];
    }
}
