/*
 * Turns the arguments into one verb's run and an exit code: 2 when they cannot be parsed, 1 for a
 * failure that its message explains, otherwise what the verb gives. Run builds the root command
 * from Verbs, puts in a default verb when none is given, then parses and invokes.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Qmr.Desktop;

namespace Qmr.Dev;

/// <summary>The game author's command, which run.sh starts.</summary>
public static class CommandLine
{
    private static Verb[] Verbs =>
    [
        new PlayVerb(),
        new TourVerb(),
        new PackVerb(),
        new ServeVerb(),
        new EditMapVerb(),
        new SdkPanelVerb(),
        new ConvertDataVerb(),
        new ScriptApiVerb(),
    ];

    public static int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        var root = new Command("run.sh", "Plays, packs and serves a game project. Without a verb, it plays, or tours if it has no display.");
        root.Add(new HelpOption { Recursive = true });
        foreach (var verb in Verbs)
            root.Add(verb.ToCommand(errors));

        // Options alone get the default verb put before them: "--x" is parsed as "play --x" where
        // there is a display. A leading --help or -h is left alone, so it reaches the root
        // command.
        var hasVerb = arguments is [var first, ..] && (first is "--help" or "-h" || !first.StartsWith('-'));
        var parsed = root.Parse(hasVerb ? arguments : [DefaultVerb(errors), .. arguments]);
        if (parsed.Errors is [.., var mistake])
        {
            errors.WriteLine($"{mistake.Message} See --help.");
            return 2;
        }

        try
        {
            // With the library's own handler off, exceptions reach the catch below; kinds it does
            // not name leave Run.
            return parsed.Invoke(new() { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is ToolException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            errors.WriteLine(error.Message);
            return 1;
        }
    }

    private static string DefaultVerb(TextWriter log)
    {
        if (SdlWindow.HasDisplay())
            return "play";
        log.WriteLine("There is no display, so the game is played off screen: ./run.sh tour");
        return "tour";
    }
}
