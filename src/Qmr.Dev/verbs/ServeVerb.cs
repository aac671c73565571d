/*
 * Packs a project and keeps its servers running until a signal ends the process in order. With
 * --site-url another web server delivers the site, and with --out the pack is kept and made for
 * players. Run blocks in Wait; the signal lets it return, which disposes of the game and then of
 * the signal handlers.
 */
using System.CommandLine;

namespace Qmr.Dev;

internal sealed class ServeVerb() : Verb(
    "serve",
    "Packs the project, then runs its patch site and the sample's servers on loopback for packaged clients, until Ctrl+C.",
    PortOption, OutOption, SiteUrlOption, ProjectOption, PreinstallOption)
{
    private static readonly Option<ushort> PortOption = new("--port")
    {
        Description = "The site's port, to match the --patch-url of an earlier pack. Default: any free one",
        HelpName = "PORT",
    };

    private static readonly Option<DirectoryInfo> OutOption = new("--out")
    {
        Description = "Keeps the site here, beside a package that reaches these servers",
        HelpName = "DIR",
    };

    private static readonly Option<string> SiteUrlOption = new("--site-url")
    {
        Description = "Another web server serves DIR/site at this address; then only the game's servers and the account service run here",
        HelpName = "URL",
    };

    protected override int Run(ParseResult arguments, TextWriter log)
    {
        var (keep, siteUrl) = (arguments.GetValue(OutOption)?.FullName, arguments.GetValue(SiteUrlOption));
        // Checked before anything is started or packed, as the other server would have no folder
        // to deliver.
        if (siteUrl is not null && keep is null)
            throw new ToolException("--site-url needs --out DIR, whose site folder the other web server serves.");
        // Made before the game, so a Ctrl+C during packing is remembered: packing finishes, then
        // Wait returns at once. Being disposed of last, it also covers the game's shutdown.
        using var stop = new StopSignal();
        // Without --port the value is 0, the default of ushort.
        using var game = new HostedGame(ProjectOf(arguments), keep, arguments.GetValue(PortOption), siteUrl: siteUrl);
        game.Pack(game.Options with { Preinstall = arguments.GetValue(PreinstallOption), IsForPlayers = keep is not null }, log);
        log.WriteLine(siteUrl is null
            ? $"Serving {game.Options.PatchUrl} until Ctrl+C."
            : $"Serving the game's servers for {siteUrl} until Ctrl+C.");
        log.WriteLine(keep is null
            // A package of pack logs in where project.json says, which is not here.
            ? "To make a client for these servers, serve with --out DIR."
            : $"Start a client with {Path.Combine(game.Folders.Package, "Qmr")}");
        stop.Wait();
        return 0;
    }
}
