/*
 * Checks that a level survives a kill in the middle of saving. Prepare writes an empty level with
 * two placed objects and leaves the project's path in the file "project", through which the other
 * methods open it. Work writes a rising number into the first three cells and saves; Check reopens
 * the level, decodes that number and compares the objects and their script with what was placed.
 */
using Qmr.Client;
using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>Saves a level again and again in the map editor, each time with a new number in the codes of its first cells.</summary>
public sealed class EditorSaves : KilledWork
{
    /// <summary>
    /// Three digits of base 200 tell 8,000,000 saves apart.
    /// </summary>
    private const int Level = 7, Digits = 3, Base = 200;

    private TestGame? _game;
    /// <summary>
    /// The number that the last successful check read from the level, or null while no save has
    /// been found. It carries over to the next check, whose round may be killed before it saves
    /// anything.
    /// </summary>
    private int? _found;

    public override string Name => "editor";

    public override TimeSpan LongestLife => TimeSpan.FromMilliseconds(800);

    private static (int Code, int X, int Y)[] Placed => [(1, 512, 576), (2, 640, 576)];

    public override void Prepare(string folder)
    {
        var game = _game = MapEditorRun.GameForEditor("""{ name = "守衛", Shpae = 1, ProcCode = 22, Data1 = 1 }, { name = "樹", Shpae = 1, ProcCode = 25 }""");
        using var run = new TestRun(new() { DataFolder = game.Project.AssetFolder, Settings = new() });
        WrdFileTool.writeToFile(new WrdData(Level, 20, 14));
        BinFileTool.writeToFile(new(Level, [.. Placed.Select(placed => new tageventDATA { eveCode = placed.Code, eveX = placed.X, eveY = placed.Y })]));
        File.WriteAllText(Path.Combine(folder, "project"), game.Project.Root);
    }

    public override void Work(string folder, int first, Action ready, Action<int> saved)
    {
        using var run = Project(folder).StartEditor().LoadLevel(Level);
        ready();
        for (var number = first; ; number++)
        {
            // Lowest digit first, each stored plus 1 so that a code of 0 can mean "never saved".
            // Number 70,405 has the digits 5, 152 and 1 and gives the codes 6, 153 and 2.
            for (var (digit, rest) = (0, number); digit < Digits; (digit, rest) = (digit + 1, rest / Base))
                WrdFileMgr.Instance.FillIconRectData(digit, 0, digit, 0, (uint)(1 + (rest % Base)));
            // The number goes out with the WRD and the objects with the BIN after it. It is
            // reported only once both are saved, so a kill in between can leave a number on disk
            // that was never reported.
            if (!MapToolMgr.Instance.saveDataToWRD() || !MapToolMgr.Instance.saveDataToBIN())
                throw new InvalidOperationException("The editor refused to save.");
            saved(number);
        }
    }

    /// <summary>The next start of the editor opens the level, with its objects and their script.</summary>
    public override string? Check(string folder, int first, int? saved)
    {
        using var run = Project(folder).StartEditor().LoadLevel(Level);
        var cells = WrdFileMgr.Instance.getMapCode()!;
        // Undoes the coding in Work: codes 6, 153 and 2 give 5 + 152 × 200 + 1 × 40,000 = 70,405.
        int? found = cells[0].mapCode == 0 ? null : Enumerable.Range(0, Digits).Sum(digit => (int)(cells[digit].mapCode - 1) * (int)Math.Pow(Base, digit));
        var records = BinFileMgr.Instance.getEveData().Select(record => (record.eveCode, record.eveX, record.eveY));
        if (run.Errors.Count > 0)
            return $"the start logs: {run.Errors[0]}";
        if (!Allowed(_found, first, saved).Contains(found))
            return $"save {found} is stored";
        if (!records.SequenceEqual(Placed))
            return "the placed objects have changed";
        // The script is asked for only once a save is known, from this round or an earlier one.
        if ((saved ?? _found) is not null && run.Lua<double>("return require('GameDataLua/StageObjMap')[7][1][1].posX") != Placed[0].X)
            return "the objects' script has lost them";
        _found = found;
        return null;
    }

    public override string WrittenFolder(string folder) => Project(folder).AssetFolder;

    public override void Finish(string folder) => _game?.Dispose();

    private static GameProject Project(string folder) => GameProject.Open(File.ReadAllText(Path.Combine(folder, "project")));
}
