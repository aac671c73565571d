/*
 * Packs the project and plays the result in a window, in one process with the servers it needs.
 */
using System.CommandLine;
using Qmr.Desktop;

namespace Qmr.Dev;

internal sealed class PlayVerb() : Verb(
    "play",
    "Packs the project, serves it and the sample's servers on loopback, and opens the game's window.",
    ProjectOption, DataOption, PreinstallOption)
{
    protected override int Run(ParseResult arguments, TextWriter log)
    {
        var project = ProjectOf(arguments);
        var persistentFolder = PersistentFolderOf(arguments, project);
        // Lives until Run returns, so the servers outlast the window: Play's result is taken
        // before the game is disposed of.
        using var game = new HostedGame(project);
        game.Pack(game.Options with { Preinstall = arguments.GetValue(PreinstallOption) }, log);
        Environment.CurrentDirectory = project.Root;
        return DesktopPlayer.Play(game.Folders.Data, persistentFolder);
    }
}
