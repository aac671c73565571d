/*
 * Drives the map editor through its own buttons, fields and pointer, and judges it by the walls,
 * records, markers and files that result. A test usually has WriteLevel put a level on disk, then
 * starts an editor run, loads the level, acts on it and saves. The run's managers are reached
 * through static instances, so Editor, Records and Markers only mean something while a run is
 * open. For the same reason a run is closed before the next one starts.
 */
using Qmr.Client;
using static Qmr.Testing.MapEditorRun;

namespace Qmr.Dev.Tests;

public sealed class MapEditorTests : IDisposable
{
    /// <summary>
    /// The ids are places in the table below, counted from 1: the row with Shpae 404 is the fifth,
    /// and its error names objid 5.
    /// </summary>
    private const int Guard = 1, Tree = 2, Warp = 3, Gate = 4, Ghost = 5;
    private const string Wrd = "Resources_Bundle/Data/MapData/Level007.wrd.bytes", Bin = "Resources_Bundle/Data/MapData/Level007.bin.bytes";

    private readonly TestGame _game = GameForEditor("""
        { name = "守衛", Shpae = 1, ProcCode = 22, Data1 = 1, Data2 = "40" }, { name = "樹", Shpae = 1, ProcCode = 25 },
        { Shpae = 0, ProcCode = 26 }, { Shpae = 0, ProcCode = 28, X1 = -64, X2 = 64, Y2 = 32 }, { Shpae = 404 },
        """);

    private static MapToolMgr Editor => MapToolMgr.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_level_is_drawn_peopled_saved_and_opened_again()
    {
        // These scripts are there before the save, one named by a number and one with quotes in
        // its name. The save must list both in StageObjMap.lua beside the new level.
        _game.WriteScript("GameDataLua/stageobj/10.lua", "return 10");
        _game.WriteScript("GameDataLua/stageobj/end \"of\" all.lua", "return 'named'");
        using (var run = _game.StartEditor())
        {
            run.ClickGui("新建地圖");
            run.ClickGui("建立");
            run.FillGui("地圖ID : ", "7");
            run.ClickGui("建立");
            run.EnterSize("20", "14");
            run.StepUntil(() => Editor.isInit);
            Assert.Contains("地圖寬高 : 20 x 14", run.GuiTexts);
            Assert.NotNull(Scenes.Find("Ground"));

            run.ClickGui("開啟畫牆模式");
            // The drag walls columns 8 to 11 of row 12 and the right click clears column 9. Row 14
            // lies outside a map that is 14 high. The undo must not bring column 9 back, so the
            // walls end as cells 12 * 20 + 8 = 248, 250 and 251.
            run.Drag(PlaceOfCell(8, 12), PlaceOfCell(11, 12));
            run.ClickCell(9, 12, MouseButton.Right);
            run.ClickCell(10, 14);
            run.Tap(Key.LeftControl, Key.Z);

            run.ClickGui("開啟種NPC模式");
            // The second click on (9, 9) finds the cell taken: it adds no record and brings up the
            // first of the texts checked next.
            Place(run, Guard, (8, 9), (9, 9), (9, 9));
            // Assert.Subset takes the larger set first, so these four texts must be on the screen
            // among whatever else is there.
            Assert.Subset(run.GuiTexts.ToHashSet(), new HashSet<string> { "此位置已有NPC", "物件名稱:守衛", "對話id：40", "Data3:" });
            Place(run, Tree, (10, 9), (11, 9));
            run.ClickGui("關閉種NPC模式");
            run.ClickGui("WRD存檔");
            run.ClickGui("BIN存檔");
            run.Step();
            Assert.Contains("存檔成功！", run.GuiTexts);
            run.StepSeconds(3);
            Assert.DoesNotContain("存檔成功！", run.GuiTexts);
            // Two guards and two trees make four sprites, so the refused click left none behind.
            Assert.Equal(4, Scenes.FindComponents<AnimatedSprite>().Count());
            Assert.DoesNotContain(run.Errors, error => error.Contains("sprite"));
        }

        // The first run has ended, so what is checked from here on comes from the saved files and
        // not from the editor's memory.
        using var again = _game.StartEditor().LoadLevel(7);
        Assert.Equal([248, 250, 251], WrdFileMgr.Instance.getMapBlock());
        Assert.Equal([(Guard, 512, 576), (Guard, 576, 576), (Tree, 640, 576), (Tree, 704, 576)], Records());
        // The script groups positions by object id. It lists both guards but only the first of the
        // two trees, so it is not a full copy of the four records.
        Assert.Equal(
            [
                "local objs7={", """[1]={{["posX"]=512,["posY"]=576},{["posX"]=576,["posY"]=576}, },""",
                """[2]={{["posX"]=640,["posY"]=576}, },""", "}", "return objs7",
            ],
            File.ReadAllLines(PathOf("LuaScript/GameDataLua/stageobj/7.lua")));
        // The slice drops the first line and the last two. Level 7 comes before 10, which an order
        // by text would reverse, and the quoted name comes last.
        Assert.Equal(["[7]", "[10", "[\"e"], File.ReadAllLines(PathOf("LuaScript/GameDataLua/StageObjMap.lua"))[1..^2].Select(line => line[..3]));
        // Loading the map in Lua proves that the quotes in the name were escaped, and that the
        // second guard's 9 * 64 = 576 can be reached by level, id and index.
        Assert.Equal("576 named", again.Lua("local map = require 'GameDataLua/StageObjMap' return map[7][1][2].posX .. ' ' .. map['end \"of\" all']"));
    }

    [Fact]
    public void A_save_loses_nothing_that_the_editor_does_not_show()
    {
        // This guard stands off the grid on purpose: 517 and 636 lie inside cell (8, 9), and a
        // save that rounded to the cell would write 512 and 576.
        var odd = new tageventDATA { eveCode = Guard, eveX = 8 * 64 + 5, eveY = 9 * 64 + 60, eveHardLevel = 3 };
        (odd.eveItem[15], odd.eveData[31]) = (15, 31);
        // Ids -1 and 999 have no row in the table, one tree shares the odd guard's cell, and (50,
        // -3) lies outside the 20 x 14 grid. An untouched save must still give back the same
        // bytes.
        WriteLevel(At(-1, 1, 1), odd, At(Tree, 8, 9), At(999, 9, 9), At(Tree, 10, 9), At(Tree, 50, -3));
        var before = (File.ReadAllBytes(PathOf(Wrd)), File.ReadAllBytes(PathOf(Bin)));
        using var run = _game.StartEditor().LoadLevel(7);

        run.ClickGui("WRD存檔");
        run.ClickGui("BIN存檔");
        Assert.Equal(before.Item1, File.ReadAllBytes(PathOf(Wrd)));
        Assert.Equal(before.Item2, File.ReadAllBytes(PathOf(Bin)));

        Editor.destroyMapObjectByObjID(Tree);
        Editor.destroyMapObject(0, 0, 0, isWall: true, isSelect: false);
        run.ClickGui("WRD存檔");
        run.ClickGui("BIN存檔");
        // The wall in the first cell is gone, while the code 5 beside it stays.
        Assert.Equal([0, 5, 0], WrdFileMgr.Instance.getMapCode()![..3].Select(cell => (int)cell.mapCode));
        // From byte 8 on, the new file must equal the old one up to byte 16 + 4 * 208 = 848 and
        // end there. The deletion may shorten the tail but not move or change what stands before
        // it.
        Assert.Equal(before.Item2[8..(16 + 4 * 208)], File.ReadAllBytes(PathOf(Bin))[8..]);
    }

    [Fact]
    public void Objects_are_selected_and_deleted_by_pointer_by_rectangle_and_by_id()
    {
        WriteLevel(At(Guard, 8, 9), At(Guard, 9, 9), At(Tree, 10, 10), At(Tree, 11, 11), At(Gate, 12, 11), At(Guard, 13, 9));
        using var run = _game.StartEditor().LoadLevel(7);
        run.ClickGui("開啟編輯NPC模式");

        run.ClickCell(8, 9);
        run.StepSeconds(0.3);
        var selected = Scenes.Find($"MapToolMgr/npc_{Guard}")!.Transform;
        Assert.True(selected.LocalScale.X > 1);
        // Delete acts on the cell under the pointer and not on the selection: (9, 9) is emptied,
        // while the guard at (8, 9) stays and returns to its normal size.
        run.MovePointer(PlaceOfCell(9, 9));
        run.Tap(Key.Delete);
        Assert.Equal((true, false, Vector3.One), (Editor.haveMapObject(8, 9), Editor.haveMapObject(9, 9), selected.LocalScale));

        run.Press(Key.LeftShift);
        // The rectangle ends at column 11, so the gate at (12, 11) must survive. Nothing else in
        // this test touches the trees, so their absence at the end shows that this selection and
        // the right click with Ctrl removed them.
        run.Drag(PlaceOfCell(10, 10), PlaceOfCell(11, 11));
        run.ClickCell(8, 9);
        run.Release(Key.LeftShift);
        run.Press(Key.LeftControl);
        run.ClickCell(8, 9, MouseButton.Right);
        run.Release(Key.LeftControl);

        // Deleting by id takes the guards that are left wherever they stand, such as the one at
        // (13, 9) that no click has touched.
        run.FillGui("刪除物件 : ", $"{Guard}");
        run.ClickGui("刪除全部物件");
        run.ClickGui("關閉編輯NPC模式");
        run.ClickGui("BIN存檔");
        Assert.Equal([(Gate, 768, 704)], Records());
        Assert.Equal(["wall_0_0", "Gate_12_11"], Markers());
    }

    [Fact]
    public void Only_missing_assets_give_fallback_tiles()
    {
        // The guard's sprite loads, so it needs no tile. The warp's row gives no coordinates and
        // the ghost's shape 404 has no picture, so each logs one error and gets a tile named like
        // a wall.
        WriteLevel(At(Guard, 1, 1), At(Warp, 2, 1), At(Ghost, 3, 1));
        using var run = _game.StartEditor().LoadLevel(7);

        Assert.Equal(
            ["==== Can't load warppoint objid : 3", "==== Can't load sprite objid : 5 spriteName : body404"],
            run.Errors.Where(error => error.StartsWith("==== Can't")));
        Assert.Equal(["wall_0_0", "wall_2_1", "wall_3_1"], Markers());
    }

    [Fact]
    public void Creating_over_a_level_asks_first_keeps_a_backup_and_refuses_a_bad_size()
    {
        WriteLevel(At(Tree, 1, 1));
        var before = File.ReadAllBytes(PathOf(Bin));
        using var run = _game.StartEditor();
        run.ClickGui("新建地圖");
        // Map 8 is new but uses the objects of level 7, which exist. The question therefore warns
        // of both things at once: Level7.bin would be overwritten, and stage8 has no scene.
        run.FillGui("地圖ID : ", "8");
        run.FillGui("使用種怪地圖 : ", "7");
        run.ClickGui("建立");
        run.Step();
        Assert.Contains("Level7.bin 已經存在，建立會覆寫舊的\nstage8 場景資料不存在\n確定建立新地圖？", run.GuiTexts);
        run.ClickGui("確定");

        // A word, a zero, a negative number, and two sizes that are valid alone but whose product,
        // 65536 * 65536, wraps to 0 in 32 bits. Each pair must add one error and leave the editor
        // still asking.
        foreach (var (width, height) in ((string, string)[])[("x", "5"), ("0", "5"), ("5", "-1"), ("65536", "65536")])
            run.EnterSize(width, height);
        Assert.Equal(Enumerable.Repeat("寬高只能填有效的數字", 4), run.Errors);

        run.EnterSize("3", "2");
        run.StepUntil(() => Editor.isInit);
        Assert.Equal((8, 7, 3, 2), (Editor.curWrdID, Editor.curBinID, Editor.mapWidth, Editor.mapHeight));
        Assert.Empty(Records());
        // The level in memory is empty by now, so the old objects must be in the backup, byte for
        // byte.
        Assert.Equal(before, File.ReadAllBytes(PathOf(Bin + ".bak")));
    }

    /// <summary>
    /// The first two cases damage a map file before it is loaded, so there is nothing in memory to
    /// save. The third puts a plain file where the folder of the level's script belongs, so the
    /// save itself fails.
    /// </summary>
    [Theory]
    [InlineData(Wrd, "WRD存檔", "Level7.wrd 沒有載入，無法存檔")]
    [InlineData(Bin, "BIN存檔", "Level7.bin 沒有載入，無法存檔")]
    [InlineData("LuaScript/GameDataLua", "BIN存檔", "存檔失敗！")]
    public void A_save_that_cannot_happen_says_so_and_overwrites_nothing(string spoiled, string button, string message)
    {
        WriteLevel();
        _game.Write($"Assets/{spoiled}", "damaged");
        using var run = _game.StartEditor().LoadLevel(7);

        run.ClickGui(button);
        run.Step();

        Assert.Contains(message, run.GuiTexts);
        Assert.Equal("damaged", File.ReadAllText(PathOf(spoiled)));
        // Only the wrd and the bin may be in the folder: a failed save leaves no backup or
        // half-written file beside them.
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(PathOf(Wrd))!).Length);
    }

    [Fact]
    public void A_script_error_ends_in_the_error_view()
    {
        WriteLevel();
        _game.WriteScript("Logic/QMRLuaMgr.lua", "\nerror('broken')");
        using var run = _game.StartEditor();
        run.ClickGui("載入地圖");
        run.FillGui("地圖ID : ", "7");
        run.ClickGui("載入");
        run.Step(2);

        Assert.Contains("錯誤發生 QQ", run.GuiTexts);
        Assert.Contains(run.Errors, error => error.Contains(":2: broken"));
    }

    /// <summary>
    /// A cell is 64 units wide and high, so At(Tree, 10, 9) stands at 640, 576.
    /// </summary>
    private static tageventDATA At(int id, int x, int y) => new() { eveCode = id, eveX = x * 64, eveY = y * 64 };

    private static IEnumerable<(int, int, int)> Records() =>
        BinFileMgr.Instance.getEveData().Select(record => (record.eveCode, record.eveX, record.eveY));

    /// <summary>
    /// Except works on sets: besides dropping MouseTile, it gives a name that several tiles share
    /// only once.
    /// </summary>
    private static IEnumerable<string> Markers() => Scenes.FindComponents<GridTile>().Select(tile => tile.Name).Except(["MouseTile"]);

    /// <summary>
    /// The mode for placing NPCs must be on already, or the clicks do something else. The id stays
    /// in the field for later clicks.
    /// </summary>
    private static void Place(TestRun run, int id, params (int X, int Y)[] cells)
    {
        run.FillGui("物件ID:", $"{id}");
        foreach (var (x, y) in cells)
            run.ClickCell(x, y);
    }

    private string PathOf(string asset) => Path.Combine(_game.Project.AssetFolder, asset);

    /// <summary>Level 7, whose first cell is a wall and whose second has a code that the editor does not show.</summary>
    private void WriteLevel(params tageventDATA[] records)
    {
        // The file tools need a run that points them at this game's assets. It closes when the
        // method returns, before the test starts its editor.
        using var run = new TestRun(new() { DataFolder = _game.Project.AssetFolder, Settings = new() });
        var grid = new WrdData(7, 20, 14);
        grid.SetIconData(0, 0, WRD_CONST.MAP_CODE_WALL);
        grid.SetIconData(1, 0, 5);
        WrdFileTool.writeToFile(grid);
        var events = new BinData(7, [.. records]);
        events.headerClass.eveCombineTotal = 2;
        BinFileTool.writeToFile(events);
    }
}
