/*
 * Packs a project once into a folder that the caller names, for publishing, and starts no server.
 * Run only turns the arguments into PackFolders and PackOptions; Packer does the work.
 */
using System.CommandLine;

namespace Qmr.Dev;

internal sealed class PackVerb() : Verb(
    "pack",
    "Writes DIR/site, a document root for any static web server, and DIR/package, which a player starts as DIR/package/Qmr.",
    OutOption, PatchUrlOption, ProjectOption, PreinstallOption)
{
    /// <summary>
    /// Static, because the arguments to the base constructor cannot read instance members.
    /// </summary>
    private static readonly Option<DirectoryInfo> OutOption = new("--out")
    {
        Description = "The folder to write to",
        HelpName = "DIR",
        Required = true,
    };

    private static readonly Option<string> PatchUrlOption = new("--patch-url")
    {
        Description = "The http or https address at which players reach the site",
        HelpName = "URL",
        Required = true,
    };

    protected override int Run(ParseResult arguments, TextWriter log)
    {
        // Neither this nor the address needs a check for absence: both options are required, so
        // parsing fails before Run without them.
        var output = new PackFolders(arguments.GetRequiredValue(OutOption).FullName);
        var options = new PackOptions(arguments.GetRequiredValue(PatchUrlOption))
        {
            Preinstall = arguments.GetValue(PreinstallOption),
            IsForPlayers = true,
        };
        Packer.Pack(ProjectOf(arguments), output, options, log);
        log.WriteLine($"Publish {output.Site} at {options.PatchUrl}, and give players {output.Package}.");
        return 0;
    }
}
