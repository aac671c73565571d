/*
 * Follows the output of the design tools into a real launch. The constructor lays out the sample's
 * tables plus a new one named task, and the test converts them to Lua, saves levels 1 and 2 in the
 * editor, packs the game and launches it. The order matters: the pack can only carry what was
 * converted and saved before it, and the last Lua query reads from all of these at once.
 */
using Qmr.Client;
using static Qmr.Testing.MapEditorRun;

namespace Qmr.Dev.Tests;

/// <summary>The sample's own scripts, after a designer has converted a new table and saved levels in the editor.</summary>
public sealed class SampleToolOutputTests : IDisposable
{
    private readonly TestGame _game = TestGame.CopyOfSample();

    public SampleToolOutputTests()
    {
        foreach (var file in GameProject.FilesIn(Repository.PathOf("sample/excel")))
            _game.Folder.Write($"excel/{file.Name}", File.ReadAllText(file.Path));
        // The source names the columns of the new table and the export holds its rows. Row 7 is
        // the one that the launched game is asked for at the end.
        _game.Folder.Write("excel/xmlsrc/task_src.xml", """<root><task id="" goal=""/></root>""");
        _game.Folder.Write("excel/Export/task.xml", """<root><task id="7" goal="點燈"/><task id="8" goal="賞月"/></root>""");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_editor_draws_the_sample_s_objects_and_the_launch_reads_every_file_that_the_tools_wrote()
    {
        GameData.SwitchDesignDataFromXMLToLuaFile(_game.Project.Root);
        using (var run = _game.StartEditor().LoadLevel(1))
        {
            Assert.Equal([1001, 2001, 3001, 3002], LuaData.Instance!.obsTable!.keyList);
            // Object 3002 is in the table but not in level 1, so it has no root here. It is placed
            // in level 2 below.
            Assert.Equal(["npc_1001", "npc_2001", "npc_3001"], Placed().Select(root => root.Name));
            Assert.All(Placed(), root => Assert.NotEmpty(root.Children));
            run.ClickGui("BIN存檔");
            Assert.Empty(run.Errors);
        }
        using (var run = _game.StartEditor().LoadLevel(2))
        {
            run.ClickGui("開啟種NPC模式");
            run.FillGui("物件ID:", "3002");
            run.ClickCell(4, 4);
            run.ClickGui("關閉種NPC模式");
            run.ClickGui("BIN存檔");
            var ingot = Placed().Single().GetInChildren<WndTransformAnimation>()!.Transform;
            var heights = new List<float>();
            // Eight samples a quarter of a second apart follow the ingot for two seconds. It must
            // rise above 62 and be at least 4 below its peak at the last sample, so a still object
            // fails.
            for (var step = 0; step < 8; step++, run.StepSeconds(0.25))
                heights.Add(ingot.LocalPosition.Y);
            Assert.True(heights.Max() > 62 && heights[^1] < heights.Max() - 4, $"the ingot stood at {string.Join(", ", heights)}");
            // Level 2 may complain about its missing scene, but about nothing else.
            Assert.DoesNotContain(run.Errors, error => !error.StartsWith("The scene \"stage2\"", StringComparison.Ordinal));
        }

        using var game = _game.Pack(preinstall: true).Launch(out var end);
        Assert.Equal(LaunchEnd.Login, end);
        Assert.True(ResMgr.Instance.IsLoadLuaFinish(out _, out _));
        // The goal comes from the converted table, the 1 counts object 1001 in level 1, and 256 is
        // the ingot's column 4 * 64.
        Assert.Equal(
            "點燈 1 256",
            game.Lua<string>("""
                local stages = require "GameDataLua/StageObjMap"
                return GameDataMgr.Table("task")[1][7].goal .. " " .. #stages[1][1001] .. " " .. stages[2][3002][1].posX
                """));
    }

    private static IEnumerable<SceneObject> Placed() =>
        Scenes.Find("MapToolMgr")!.Children.Where(child => child.Name.StartsWith("npc_", StringComparison.Ordinal));
}
