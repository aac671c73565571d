/*
 * Packs a game project, plays it off screen and saves pictures of it. Run reads the options, packs
 * the project, then hands one Tour to either the sample's fixed stops or the tour for other games.
 * A window or asset failure during the tour leaves as a ToolException, with the first error kept
 * inside.
 */
using System.CommandLine;
using Qmr.Desktop;

namespace Qmr.Dev;

internal sealed class TourVerb() : Verb(
    "tour",
    "Plays the game off screen from a first launch on, and saves pictures: the sample's tour, or any other game's until its first form.",
    ProjectOption, PlayerOption, PreinstallOption, OutOption, SizeOption)
{
    /// <summary>
    /// Takes DataOption's name but stands in for it here, because this verb defaults to a scratch
    /// folder instead of the project's own player folder.
    /// </summary>
    private static readonly Option<DirectoryInfo> PlayerOption = new(DataOption.Name)
    {
        Description = "The player's persistent folder. Default: an empty one, as on a first launch",
        HelpName = "DIR",
    };

    private static readonly Option<DirectoryInfo> OutOption = new("--out")
    {
        Description = "Where the pictures go. Default: a new folder in artifacts/tour",
        HelpName = "DIR",
    };

    private static readonly Option<string> SizeOption = new("--size")
    {
        Description = "The screen's size",
        HelpName = "WIDTHxHEIGHT",
        DefaultValueFactory = _ => "1280x720",
    };

    protected override int Run(ParseResult arguments, TextWriter log)
    {
        var project = ProjectOf(arguments);
        var (width, height) = SizeOf(arguments.GetValue(SizeOption)!);
        // The process id keeps apart two runs that start within the same second.
        var pictures = arguments.GetValue(OutOption)?.FullName
            ?? Checkout.PathOf($"artifacts/tour/{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}");
        // Declared before the game and the tour, so it is disposed after both.
        using var newPlayer = new ScratchFolder(project.WorkPath("runs"));
        using var game = new HostedGame(project);
        game.Pack(game.Options with { Preinstall = arguments.GetValue(PreinstallOption) }, log);
        try
        {
            using var tour = new Tour(game, new()
            {
                PersistentFolder = arguments.GetValue(PlayerOption)?.FullName ?? newPlayer.Root,
                Width = width,
                Height = height,
            });
            if (project.Root == GameProject.Open(Checkout.PathOf("sample/game")).Root)
                tour.Visit(SampleTour.Stops, pictures, log);
            else
                FirstFormTour.Visit(tour, pictures, log);
            return 0;
        }
        catch (Exception error) when (error is WindowException or AssetException)
        {
            throw new ToolException(error.Message, error);
        }
    }

    /// <summary>
    /// Text that is no number counts as 0 and so fails the range test. "1280x720" gives (1280,
    /// 720); "1280", "800x600x2" and "800X600" fail, since the list pattern wants exactly two parts
    /// around a small x.
    /// </summary>
    private static (int Width, int Height) SizeOf(string size) =>
        Array.ConvertAll(size.Split('x'), side => int.TryParse(side, out var pixels) ? pixels : 0) is [>= 240 and <= 8192, >= 240 and <= 8192] sides
            ? (sides[0], sides[1])
            : throw new ToolException($"The size must be like 1024x768, each side from 240 to 8192, not \"{size}\".");
}
