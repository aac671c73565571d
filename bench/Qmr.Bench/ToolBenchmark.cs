using Qmr.Client;

namespace Qmr.Bench;

/// <summary>How the map editor and the data converter take to large inputs.</summary>
public sealed class ToolBenchmark : Benchmark
{
    public override string Name => "tools";

    public override IEnumerable<Figure> Run()
    {
        var (small, large) = (Edit(40, 30), Edit(400, 300));
        yield return Figure.AtMost("draw calls for 40,000 wall tiles and the grid", large.FloorCalls, 3, "");
        yield return Figure.AtMost(
            "the editor's frame outside drawing, 400 x 300", large.Work / small.Work, 2, "×", $"40 x 30, {small.Work * 1000:0.000} ms");
        yield return Figure.Reported("the same frame with its vertices gathered", large.Frame * 1000, "ms", $"40 x 30, {small.Frame * 1000:0.00} ms");

        using TestGame few = WithTable(10_000), many = WithTable(80_000);
        var times = Measure.Seconds(5, Converting(few), Converting(many));
        yield return Figure.AtMost("converting 8 times the rows", times[1] / times[0], 10, "×", $"10,000 rows, {times[0] * 1000:0} ms");

        static Action Converting(TestGame game) => () => GameData.SwitchDesignDataFromXMLToLuaFile(game.Project.Root);
    }

    private static (int FloorCalls, double Work, double Frame) Edit(int width, int height)
    {
        using var game = new TestGame("""{ "bundles": { "mapdata": "Data/MapData" } }""");
        game.WriteScript("Main.lua", "function Main() end");
        game.WriteScript("Logic/QMRLuaMgr.lua", "");
        using var run = game.StartEditor();
        var grid = new WrdData(1, width, height);
        grid.setMapCode(Enumerable.Range(0, width * height).Select(cell => cell % 3 == 0 ? WRD_CONST.MAP_CODE_WALL : 0));
        WrdFileTool.writeToFile(grid);
        run.LoadLevel(1).ClickGui("開啟畫牆模式");
        run.Press(MapEditorRun.PlaceOfCell(10, 10));

        var (frame, calls) = (SecondsPerFrame(), Drawing.CallCount);
        foreach (var overlay in Scenes.FindComponents<FloorOverlay>())
            overlay.Enabled = false;
        var work = SecondsPerFrame();
        return (calls - Drawing.CallCount, work, frame);

        double SecondsPerFrame() => Measure.Seconds(30, () => run.Step(100))[0] / 100;
    }

    private static TestGame WithTable(int rows)
    {
        var game = new TestGame();
        game.Folder.Write("excel/xmlsrc/sevenday_src.xml", """<sevenday id="" name="" rewardid1="" rewardid2=""/>""");
        var export = Enumerable.Range(0, rows).Select(id => $"""<sevenday id="{id}" name="第{id}天" rewardid1="{id}" rewardid2="7"/>""");
        game.Folder.Write("excel/Export/sevenday.xml", $"<all>{string.Concat(export)}</all>");
        return game;
    }
}
