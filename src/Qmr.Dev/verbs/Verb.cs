/*
 * Turns a job's name, summary and options into a System.CommandLine command whose action calls the
 * job's Run. The static option objects both declare an option and serve as the key for reading its
 * value, so a derived class hands the ones it reads to the constructor.
 */
using System.CommandLine;

namespace Qmr.Dev;

/// <summary>One job of the command line. <see cref="CommandLine"/> lists them.</summary>
internal abstract class Verb(string name, string summary, params Option[] options)
{
    protected static readonly Option<DirectoryInfo> ProjectOption = new("--project")
    {
        Description = "The game project's folder. Default: sample/game",
        HelpName = "DIR",
    };

    protected static readonly Option<DirectoryInfo> DataOption = new("--data")
    {
        Description = "The player's persistent folder, for settings and downloads. Default: .qmr/player in the project",
        HelpName = "DIR",
    };

    protected static readonly Option<bool> PreinstallOption = new("--preinstall")
    {
        Description = "The package carries every bundle, so the launch downloads none",
    };

    public Command ToCommand(TextWriter log)
    {
        var command = new Command(name, summary);
        foreach (var option in options)
            command.Add(option);
        // Run happens only when the command is invoked, and the number it returns is the
        // invocation's exit code.
        command.SetAction(arguments => Run(arguments, log));
        return command;
    }

    /// <summary>Gives the exit code. A <see cref="ToolException"/> becomes one line and code 1.</summary>
    protected abstract int Run(ParseResult arguments, TextWriter log);

    /// <summary>
    /// A relative folder is resolved against the current directory, whereas the default comes from
    /// Checkout.
    /// </summary>
    protected static GameProject ProjectOf(ParseResult arguments) =>
        GameProject.Open(arguments.GetValue(ProjectOption)?.FullName ?? Checkout.PathOf("sample/game"));

    protected static string PersistentFolderOf(ParseResult arguments, GameProject project) =>
        arguments.GetValue(DataOption)?.FullName ?? project.WorkPath("player");
}
