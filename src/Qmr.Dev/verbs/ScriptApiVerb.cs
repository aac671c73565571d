using System.CommandLine;
using System.Text;
using Qmr.Client;
using Qmr.Lua;

namespace Qmr.Dev;

internal sealed class ScriptApiVerb() : Verb(
    "script-api",
    "Writes what scripts can reach as annotations for the Lua language server.",
    OutOption, ProjectOption)
{
    private static readonly Option<FileInfo> OutOption = new("--out")
    {
        Description = "The file to write. Default: docs/script-api.lua, or script-api.lua in the project that --project names",
        HelpName = "FILE",
    };

    /// <summary>Where the repository keeps the annotations, which a test compares with the exports.</summary>
    public const string DocumentPath = "docs/script-api.lua";

    /// <summary>The annotations of everything that the engine and the client export.</summary>
    public static string Describe() => ScriptApi.Describe(ScriptExports.Of([typeof(SceneObject).Assembly, typeof(Main).Assembly]));

    protected override int Run(ParseResult arguments, TextWriter log)
    {
        // What scripts can reach is the client's, the same for every game: a game's project gets a copy of its own.
        var project = arguments.GetValue(ProjectOption) is { } folder ? GameProject.Open(folder.FullName) : null;
        var path = arguments.GetValue(OutOption)?.FullName
            ?? (project is null ? Checkout.PathOf(DocumentPath) : Path.Combine(project.Root, "script-api.lua"));
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(Describe()));
        log.WriteLine($"Wrote {path}.");
        return 0;
    }
}
