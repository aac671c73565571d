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

    protected override int Run(ParseResult arguments, TextWriter log)
    {
        var path = arguments.GetValue(OutOption)?.FullName ?? Checkout.PathOf("docs/script-api.lua");
        var exports = ScriptExports.Of([typeof(SceneObject).Assembly, typeof(Main).Assembly]);
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(ScriptApi.Describe(exports)));
        log.WriteLine($"Wrote {path}.");
        return 0;
    }
}
