using Qmr.Client;
using Qmr.Dev;

namespace Qmr.Testing;

/// <summary>Works the map editor as its user does: <c>using var run = game.StartEditor().LoadLevel(1);</c></summary>
public static class MapEditorRun
{
    /// <summary>A game with a scene, two sprite sheets and the design tables that the editor reads, whose object table has these rows.</summary>
    public static TestGame GameForEditor(string objectRows)
    {
        var game = new TestGame("""{ "bundles": { "mapdata": "Data/MapData", "model/*": "Models", "scene/*": "Scenes/map" } }""");
        game.WriteAsset("Scenes/map/stage7.scene.json", """{ "children": [{ "name": "Ground" }] }""");
        foreach (var name in (string[])["body9", "object1"])
        {
            game.WritePicture($"Models/{name}/sheet");
            game.WriteAsset($"Models/{name}/{name}_manager.template.json", """{ "components": { "SpriteManager": { "Sheet": "sheet" } } }""");
            game.WriteAsset($"Models/{name}/{name}.template.json", """{ "components": { "AnimatedSprite": { "FrameSize": [8, 8] } } }""");
        }
        game.WriteScript("Logic/QMRLuaMgr.lua", "");
        game.WriteScript("Main.lua", $$"""
            local function tableOf(rows)
                local ids = {}
                for id in ipairs(rows) do ids[id] = id end
                return { GetDataForCSharp = function() return { rows, ids, #ids, #ids } end }
            end
            obsDesignData = tableOf { {{objectRows}} }
            playersDesignData, npcTalkDesignData = tableOf { { wid = 9 } }, tableOf {}
            function Main() end
            """);
        return game;
    }

    public static TestRun StartEditor(this TestGame game, TestOptions? options = null) => game.Project.StartEditor(options);

    public static TestRun StartEditor(this GameProject project, TestOptions? options = null)
    {
        var run = new TestRun((options ?? new()) with { DataFolder = project.AssetFolder, Settings = MapEditor.SettingsFor(project) });
        MapEditor.Open(project);
        run.Step(2);
        return run;
    }

    /// <summary>Goes through the start dialog, and confirms any warning.</summary>
    public static TestRun LoadLevel(this TestRun run, int id)
    {
        run.ClickGui("載入地圖");
        run.FillGui("地圖ID : ", $"{id}");
        run.ClickGui("載入");
        run.Step();
        if (run.GuiTexts.Contains("確定"))
            run.ClickGui("確定");
        run.StepUntil(() => MapToolMgr.Instance.isInit);
        run.Step();
        return run;
    }

    /// <summary>Answers the start dialog's last question.</summary>
    public static void EnterSize(this TestRun run, string width, string height)
    {
        run.FillGui("地圖寬 : ", width);
        run.FillGui("地圖高 : ", height);
        run.ClickGui("確定");
        run.Step();
    }

    public static void ClickCell(this TestRun run, int x, int y, MouseButton button = MouseButton.Left) => run.Click(PlaceOfCell(x, y), button);

    /// <summary>Where the middle of a cell is on the screen.</summary>
    public static Vector2 PlaceOfCell(int x, int y)
    {
        var center = MapToolMgr.getCenterXYFromGridXY(x, y);
        return Camera.Main!.WorldToScreen(new(center.X, 0.5f, -center.Y)).AsVector2();
    }
}
