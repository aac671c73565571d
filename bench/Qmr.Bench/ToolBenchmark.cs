using Qmr.Client;

namespace Qmr.Bench;

/// <summary>How the map editor and the data converter take to large inputs.</summary>
public sealed class ToolBenchmark : Benchmark
{
    public override string Name => "tools";

    public override IEnumerable<Figure> Run()
    {
        var (small, large) = (Edit(40, 30, withFrames: true), Edit(400, 300, withFrames: true));
        yield return Figure.AtMost("draw calls for 40,000 wall tiles and the grid", large.FloorCalls, 3, "");
        // With the floor overlay on, the part of the frame that grows with the map. The editor is to keep a frame of 60 a
        // second on the largest map that it makes; drawing it is the device's.
        yield return Figure.AtMost(
            "the editor's frame with the floor overlay, 400 x 300, outside drawing, median of 300", large.Frame * 60, 0.5, "frames",
            $"40 x 30: {small.Frame * 1000:0.00} ms; 400 x 300: {large.Frame * 1000:0.00} ms");
        // One editor runs at a time, so each round opens the large map's and then the small one's.
        var work = Rounds.Take(() => (Edit(400, 300).Work, Edit(40, 30).Work), Target.AtMost(2));
        yield return Figure.Ratio(
            "the same frame without the floor overlay", work, "×", $"40 x 30, {work.UnderSeconds * 1000:0.000} ms");

        using TestGame few = WithTable(10_000), many = WithTable(80_000);
        var times = Measure.Ratio(Converting(many), Converting(few), Target.AtMost(10), samples: 3);
        yield return Figure.Ratio("converting 8 times the rows", times, "×", $"10,000 rows, {times.UnderSeconds * 1000:0} ms");

        static Action Converting(TestGame game) => () => GameData.SwitchDesignDataFromXMLToLuaFile(game.Project.Root);
    }

    /// <summary>The editor's draw calls for the floor, and its seconds a frame without the floor and, if asked, with it.</summary>
    private static (int FloorCalls, double Work, double Frame) Edit(int width, int height, bool withFrames = false)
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

        var frame = withFrames ? Measure.MedianSeconds(300, () => run.Step()) : double.NaN;
        var calls = Drawing.CallCount;
        foreach (var overlay in Scenes.FindComponents<FloorOverlay>())
            overlay.Enabled = false;
        Measure.Warm(() => run.Step(100));
        return (calls - Drawing.CallCount, Measure.Best(6, () => run.Step(1000)) / 1000, frame);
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
