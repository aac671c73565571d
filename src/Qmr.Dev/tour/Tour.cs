using System.Runtime.CompilerServices;
using Qmr.Client;
using Qmr.Desktop;

namespace Qmr.Dev;

/// <summary>Plays a package off screen with injected input. Objects are named by their path from a form: "WndForm_Login/Panel/Enter".</summary>
public sealed class Tour(HostedGame game, WindowlessOptions options) : WindowlessHost(
    options with { DataFolder = game.Folders.Data, Equip = machine => options.Equip(Equip(machine)) },
    typeof(Main).Assembly, typeof(DesktopPlayer).Assembly)
{
    /// <summary>The servers that the package reaches.</summary>
    public HostedGame Game => game;

    /// <summary>How much of the game's log <see cref="ShowLog"/> has looked at.</summary>
    private int _shown;

    /// <summary>Lines of the error log that the stops have brought about on purpose.</summary>
    public HashSet<string> ExpectedErrors { get; } = [];

    /// <summary>Writes the game's warnings and errors since the last call: on the tour of an author's game, they name what to mend.</summary>
    public void ShowLog(TextWriter log)
    {
        foreach (var entry in Log.Skip(_shown).Where(entry => entry.Channel != LogChannel.Info))
            log.WriteLine($"The game's log: {entry}");
        _shown = Log.Count;
    }

    /// <summary>Goes from stop to stop and saves a picture of each, of one that fails too. An error in the log fails a stop.</summary>
    /// <exception cref="ToolException">A stop was not reached.</exception>
    public void Visit(IEnumerable<TourStop> stops, string pictureFolder, TextWriter log)
    {
        Directory.CreateDirectory(pictureFolder);
        LoadFirstScene();
        foreach (var (index, stop) in stops.Index())
        {
            var failure = TryReach(stop);
            var picture = Path.Combine(pictureFolder, $"{index + 1:00}-{stop.Name}.png");
            Step();
            AtomicFile.Write(picture, Screen.Capture()!.EncodePng());
            if (failure is not null)
                throw new ToolException($"The tour did not reach \"{stop.Name}\" (see {picture}): {failure.ReplaceLineEndings(" | ")}");
            log.WriteLine($"Reached \"{stop.Name}\": {picture}");
        }
    }

    /// <summary>The object at a path, while it is shown.</summary>
    public static SceneObject? Shown(string path) =>
        WndRoot.root?.Children.Select(layer => layer.Find(path)).FirstOrDefault(found => found is { IsActiveInScene: true });

    /// <summary>Steps until something holds, and gives up at once when the game logs an error or quits.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") => StepUntil(
        () =>
        {
            ThrowOnTrouble();
            return condition();
        },
        what);

    public SceneObject WaitFor(string path)
    {
        WaitUntil(() => Shown(path) is not null, path);
        return Shown(path)!;
    }

    /// <summary>Waits until a text at or below the path shows these words.</summary>
    public void WaitForText(string path, string words) => WaitUntil(
        () => Shown(path)?.GetAllInChildren<Text>().Exists(text => text.Value.Contains(words)) == true, $"\"{words}\" in {path}");

    /// <summary>Waits until the pointer would hit the object, and clicks it.</summary>
    public void Click(string path)
    {
        var target = WaitFor(path);
        WaitUntil(() => EventSystem.Current.ObjectAt(target.ScreenCenter())?.IsWithin(target) == true, $"{path} to take the pointer");
        Click(target.ScreenCenter());
    }

    private static Machine Equip(Machine machine) => DesktopBridge.Equip(machine) with { DrawDevice = GlDrawDevice.Offscreen() };

    private string? TryReach(TourStop stop)
    {
        try
        {
            stop.Reach(this);
            ThrowOnTrouble();
            return null;
        }
        catch (Exception failure)
        {
            return failure.Message;
        }
    }

    private void ThrowOnTrouble()
    {
        if (Errors.Find(error => !ExpectedErrors.Contains(error)) is { } first)
            throw new ToolException(first);
        if (Application.IsQuitRequested)
            throw new ToolException("The game has quit.");
    }
}
