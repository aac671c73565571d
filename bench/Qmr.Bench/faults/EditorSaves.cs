using Qmr.Client;
using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>Saves a level's grid file and event file as the map editor does, into the sources of a project.</summary>
public sealed class EditorSaves : KilledWork
{
    private const int Level = 7, Width = 96, Height = 64;

    private int? _found;

    public override string Name => "editor";

    public override TimeSpan LongestLife => TimeSpan.FromMilliseconds(600);

    public override void Prepare(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, "Assets/Resources_Bundle/Data/MapData"));
        File.WriteAllText(Path.Combine(folder, "project.json"), """{ "bundles": { "mapdata": "Data/MapData" } }""");
    }

    public override void Work(string folder, int first, Action ready, Action<int> saved)
    {
        using var run = Start(folder);
        ready();
        for (var number = first; ; number++)
        {
            WrdFileTool.writeToFile(GridOf(number));
            BinFileTool.writeToFile(new(Level, [.. Enumerable.Range(0, 1 + number % 40).Select(i => new tageventDATA { eveCode = 1, eveX = number, eveY = i })]));
            saved(number);
        }
    }

    /// <summary>The next start reads the level as the editor does: through a bundle made of the project's sources.</summary>
    public override string? Check(string folder, int first, int? saved)
    {
        using var run = Start(folder).WithMain();
        UnpackedGame.Use(GameProject.Open(folder));
        var (grid, events) = (new tagmapHEADER(), new tageventHEADER());
        var cells = WrdFileTool.readWRDFile(Level, grid);
        var records = BinFileTool.readFile(Level, events);
        if (run.Errors.Count > 0)
            return $"the start logs: {run.Errors[0]}";
        int? found = records is [var record, ..] ? record.eveX : null;
        if (!Allowed(_found, first, saved).Contains(found))
            return $"the events of save {found} are stored";
        // The grid is written first, so it may be one save ahead of the events.
        int?[] grids = [found, found + 1 ?? first];
        if (found is not null && !grids.Any(number => cells is not null && cells.Select(cell => cell.mapCode).SequenceEqual(CodesOf(number!.Value))))
            return $"the grid beside the events of save {found} is of no save";
        _found = found;
        return null;
    }

    private static TestRun Start(string folder)
    {
        var project = GameProject.Open(folder);
        return new(new() { DataFolder = project.AssetFolder, Settings = MapEditor.SettingsFor(project) });
    }

    private static WrdData GridOf(int number)
    {
        var grid = new WrdData(Level, Width, Height);
        grid.setMapCode(CodesOf(number));
        return grid;
    }

    private static uint[] CodesOf(int number) => [.. Enumerable.Range(0, Width * Height).Select(i => (uint)((number + i) % 251))];
}
