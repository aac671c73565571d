/*
 * Converts the design data found from the project's root and logs each file written. A run that
 * writes nothing ends in a ToolException instead of 0, so that a misplaced folder does not look
 * like success.
 */
using System.CommandLine;
using Qmr.Client;

namespace Qmr.Dev;

internal sealed class ConvertDataVerb() : Verb(
    "convert-data",
    "Turns the designers' XML exports, in the folder \"excel\" beside the project, into the project's data scripts.",
    ProjectOption)
{
    protected override int Run(ParseResult arguments, TextWriter log)
    {
        var project = ProjectOf(arguments);
        var written = GameData.SwitchDesignDataFromXMLToLuaFile(project.Root);
        if (written.Count == 0)
            throw new ToolException($"{Path.GetFullPath("../excel", project.Root)} has no table with both Export/NAME.xml and its schema in xmlsrc.");
        foreach (var path in written)
            log.WriteLine($"Wrote {path}.");
        return 0;
    }
}
