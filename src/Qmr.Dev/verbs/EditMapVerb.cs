/*
 * Runs the map editor in the desktop player on the project's unpacked assets, with the project's
 * root as current directory and a work folder of its own.
 */
using System.CommandLine;
using Qmr.Desktop;

namespace Qmr.Dev;

internal sealed class EditMapVerb() : Verb("edit-map", "Opens the map editor on the project's own files.", ProjectOption)
{
    protected override int Run(ParseResult arguments, TextWriter log)
    {
        var project = ProjectOf(arguments);
        Environment.CurrentDirectory = project.Root;
        return DesktopPlayer.Play(project.AssetFolder, project.WorkPath("editor"), MapEditor.SettingsFor(project), () => MapEditor.Open(project));
    }
}
