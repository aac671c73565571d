/*
 * Checks loading, editing and saving of the two binary files of a level: the cell grid (.wrd) and
 * the events (.bin). Words builds file contents from 32-bit integers and Bundle makes them
 * loadable under the level's name. The tests then call the two managers directly or from Lua and
 * compare cells, logged errors and written bytes. Both managers are reached through static
 * instances, so a fresh run is set up for each test and disposed after it.
 */
using System.Runtime.InteropServices;

namespace Qmr.Client.Tests;

public sealed class MapFileTests : IDisposable
{
    private const uint Wall = WRD_CONST.MAP_CODE_WALL;

    private readonly TestRun _run = new TestRun().WithScripts();

    private static WrdFileMgr Grid => WrdFileMgr.Instance;

    private static BinFileMgr Events => BinFileMgr.Instance;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Numbers below 1000 are padded to three digits; from 1000 an underscore comes first. The name
    /// must also turn back into the same number.
    /// </summary>
    [Theory]
    [InlineData(9, "Level009")]
    [InlineData(10, "Level010")]
    [InlineData(999, "Level999")]
    [InlineData(1000, "Level_1000")]
    public void Both_files_of_a_level_lie_in_one_folder(int level, string stem)
    {
        var path = $"{Application.DataFolder}/Resources_Bundle/Data/MapData/{stem}";
        Assert.Equal([$"{path}.wrd", $"{path}.bin"], [WrdFileTool.getPath(level, true), BinFileTool.getPath(level, true)]);
        Assert.Equal(level, BinFileTool.FileNameToLevelID($"{stem}.bin"));
    }

    [Fact]
    public void A_grid_of_wide_records_and_old_walls_loads_and_is_written_back_readable()
    {
        // Six header words, with width 2, height 1 and a record size of 8 bytes, then two records.
        // The first word of a record is its code, the 99s are dropped. The code 0xFFFF is
        // converted to Wall, which logs an error. Saving shrinks the record size to 4 and writes
        // Wall as -1.
        Bundle("Level007.wrd", Words(0x41414141, 5, 6, 2, 1, 8, 0xFFFF, 99, 3, 99));

        Assert.True(Grid.loadLevel(7));
        Assert.Equal([Wall, 3], Grid.getMapCode()!.Select(cell => cell.mapCode));
        Assert.Contains("Wall bug fix", Assert.Single(_run.Errors));
        Assert.Equal(64u, Grid.getServerMapHeight(7));

        Grid.writeToFile();
        Grid.printToFile();
        Assert.Equal(Words(0x41414141, 5, 6, 2, 1, 4, -1, 3), File.ReadAllBytes(WrdFileTool.getPath(7, true) + ".bytes"));
        Assert.Equal("x:1,y:0,mapCode:3", File.ReadLines(WrdFileTool.getPath(7, true) + ".txt").Last());
    }

    /// <summary>
    /// In order: a header cut short; three cells where 2 x 2 needs four; negative sides whose
    /// product is 1; sides whose product wraps to 0 in 32 bits; zero width; a record size of 0; a
    /// record size whose total overflows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 0, 2, 2, 4, 0, 0, 0)]
    [InlineData(0, 0, 0, -1, -1, 4, 0)]
    [InlineData(0, 0, 0, 65536, 65536, 4)]
    [InlineData(0, 0, 0, 0, int.MaxValue, 4)]
    [InlineData(0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 0, 2, 1, int.MaxValue, 0)]
    public void A_damaged_grid_file_fails_the_load_and_cannot_be_saved(params int[] words)
    {
        Bundle("Level001.wrd", Words(words));
        // An existing grid must be gone after the failed load, so that a later save cannot write
        // stale cells.
        Grid.newLevel(1, 3, 3);

        Assert.False(Grid.loadLevel(1));

        Assert.Contains("Level001.wrd", Assert.Single(_run.Errors));
        Assert.Equal((0, 0, null), (Grid.getMapWidth(), Grid.getMapHeight(), Grid.getMapCode()));
        Assert.Throws<InvalidOperationException>(Grid.writeToFile);
    }

    [Fact]
    public void Scripts_fill_and_query_cells()
    {
        // The first fill is clipped to column 0, rows 0 and 1; the second runs from column 1 back
        // to 0 and fills nothing. Two codes for six cells are refused with the logged error.
        _run.Lua("""
            local grid = WrdFileMgr.Instance
            grid:newLevel(1, 2, 3)
            grid:FillIconRectData(-5, -5, 0, 1, 0xFFFFFFFF)
            grid:FillIconRectData(1, 0, 0, 2, 7)
            grid:setMapCode({ 1, 2 })
            Note(grid:GetIconCode(-63, 10))
            Note(grid:GetIconCode(-64, 10))
            Note(grid:GetIconCode(64, 10))
            Note(grid:CheckBlockMoveAdjustY(0, 10))
            Note(grid:CheckBlockMoveAdjustY(64, 10.5))
            grid:setMapSize(1, 3, { 0, 0xFFFFFFFF, 0 })
            Note(grid:CheckBlockMoveAdjustY(0, 70))
            grid:FillIconRectData(0, 0, 0, 2, 0xFFFFFFFF)
            Note(grid:CheckBlockMoveAdjustY(0, 70))
            """);

        // Division by 64 drops the fraction, so -63 is still column 0, while -64 lies outside and
        // reads as wall. A blocked y moves to the nearest free row: 10 goes to 128, the start of
        // row 2, and 70 to 63, the end of row 0. In a fully walled column it stays.
        Assert.Equal(["true 4294967295", "false 4294967295", "true 0", "true 128", "false 10.5", "true 63", "true 70"], _run.Notes());
        Assert.Equal(["寬高與原本地圖資料不合"], _run.Errors);
    }

    [Fact]
    public void A_cell_that_a_script_holds_writes_through_to_the_grid_until_the_grid_gets_new_codes()
    {
        // Cells fetched earlier are live views, but setMapCode detaches them: writing 7 to the old
        // cell leaves the grid at 6. A cell made by a script alone just keeps its own code.
        _run.Lua("""
            local grid = WrdFileMgr.Instance
            grid:newLevel(1, 2, 1)
            local cells = grid:getMapCode()
            cells[1].mapCode = 0xFFFFFFFF
            Note(grid:getMapBlock()[0], grid:getMapCode() == cells, grid:GetIconCode(64, 0))
            grid:setMapCode({ 5, 6 })
            cells[1].mapCode = 7
            Note(grid:getMapCode()[1].mapCode, grid:getMapCode() == cells, grid:GetIconCode(64, 0))
            local loose = tagmapCODEDATA()
            loose.mapCode = 9
            Note(loose.mapCode)
            """);

        Assert.Equal(["1 true true 4294967295", "6 false true 6", "9"], _run.Notes());
    }

    [Fact]
    public void An_event_file_is_written_back_as_it_was_read_and_backed_up()
    {
        // Four header words, the second being the record count, then two records of 52 words. The
        // second record starts at 53, so its second word is 54 and its last 104.
        var file = Words([0x46455645, 2, 7, 8, .. Enumerable.Range(1, 104)]);
        var path = BinFileTool.getPath(3, true) + ".bytes";
        Bundle("Level003.bin", file);

        Assert.True(Events.loadLevel(3));
        _run.Lua("local e = BinFileMgr.Instance:getEveData()[1] Note(e.eveCode, e.eveX, e.eveItem[0], e.eveData[31])");
        Assert.Equal(["54 55 57 104"], _run.Notes());
        Events.writeToFile();
        // The backup has to be taken before the next save overwrites the file with an empty list,
        // which leaves the magic word and twelve zero bytes.
        BinFileTool.backToFile(3);
        Events.setEveData([]);
        Events.writeToFile();

        Assert.Equal(file, File.ReadAllBytes(path + ".bak"));
        Assert.Equal([.. "EVEF"u8, .. new byte[12]], File.ReadAllBytes(path));
    }

    /// <summary>
    /// In order: a header cut short, one record announced with a single word present, a negative
    /// count, and a count whose byte size overflows.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1, 0, 0, 0)]
    [InlineData(0, -1, 0, 0)]
    [InlineData(0, int.MaxValue, 0, 0)]
    public void A_damaged_event_file_fails_the_load(params int[] words)
    {
        Bundle("Level001.bin", Words(words));

        Assert.False(Events.loadLevel(1));

        Assert.Contains("Level001.bin", Assert.Single(_run.Errors));
        Assert.Null(Events.binData);
    }

    private static byte[] Words(params int[] words) => MemoryMarshal.AsBytes(words.AsSpan()).ToArray();

    private void Bundle(string name, byte[] content) => _run.WithBundled($"mapdata/{name}.bytes", content);
}
