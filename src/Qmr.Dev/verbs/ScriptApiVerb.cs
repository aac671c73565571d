using System.CommandLine;
using System.Text;
using Qmr.Client;
using Qmr.Lua;

namespace Qmr.Dev;

internal sealed class ScriptApiVerb() : Verb(
    "script-api",
    "Writes what scripts can reach as annotations for the Lua language server.",
    OutOption)
{
    private static readonly Option<FileInfo> OutOption = new("--out")
    {
        Description = "The file to write. Default: docs/script-api.lua",
        HelpName = "FILE",
    };

    /// <summary>Where the repository keeps the annotations, which a test compares with the exports.</summary>
    public const string DocumentPath = "docs/script-api.lua";

    /// <summary>The annotations of everything that the engine and the client export.</summary>
    public static string Describe() => ScriptApi.Describe(ScriptExports.Of([typeof(SceneObject).Assembly, typeof(Main).Assembly]));

    protected override int Run(ParseResult arguments, TextWriter log)
    {
        var path = arguments.GetValue(OutOption)?.FullName ?? Checkout.PathOf(DocumentPath);
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(Describe()));
        log.WriteLine($"Wrote {path}.");
        return 0;
    }
}
