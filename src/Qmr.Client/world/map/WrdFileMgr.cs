using static Qmr.Client.WRD_CONST;

namespace Qmr.Client;

/// <summary>Holds the current level's grid, which path finding, the camera and the scripts read in place.</summary>
[Export]
public sealed class WrdFileMgr
{
    private WrdData? grid;

    public static WrdFileMgr Instance => field ??= new();

    private WrdData Grid => grid ?? throw new InvalidOperationException("No map grid is held: call loadLevel or newLevel first.");

    public bool loadLevel(int levelID)
    {
        grid = new WrdData(levelID);
        if (grid.LoadFile(levelID))
            return true;
        ZXDebug.LogWarning("WrdFileMgr loadLevel fail:" + levelID);
        return false;
    }

    public void newLevel(int levelID, int mapWidth, int mapHeight) => grid = new WrdData(levelID, mapWidth, mapHeight);

    public void clean() => grid = null;

    public int getMapWidth() => grid?.mapWidth ?? 0;

    public int getMapHeight() => grid?.mapHeight ?? 0;

    /// <summary>The held cells themselves: empty when no grid is held, none after a load that failed.</summary>
    public tagmapCODEDATA[]? getMapCode() => grid == null ? [] : grid.mapCodeAry;

    /// <summary>The indices of all wall cells, ascending.</summary>
    public int[] getMapBlock() => [.. Grid.HeldCodes.Index().Where(cell => cell.Item == MAP_CODE_WALL).Select(cell => cell.Index)];

    /// <summary>The held cells' codes: empty when no grid is held or its load failed.</summary>
    internal uint[] Codes => grid?.Codes ?? [];

    public void setMapSize(int _width, int _height, List<uint>? _mapCode)
    {
        if (_mapCode != null && !Fits(_mapCode, _width, _height))
            return;
        newLevel(Grid.levelID, _width, _height);
        if (_mapCode != null)
            Grid.setMapCode(_mapCode);
    }

    public void setMapCode(List<uint> _mapCode)
    {
        if (Fits(_mapCode, getMapWidth(), getMapHeight()))
            grid?.setMapCode(_mapCode);
    }

    public uint getServerMapHeight(int levelID) => WrdFileTool.getServerMapHeight(levelID);

    /// <summary>Sets the cells of a rectangle, both corners included, as far as it lies in the grid.</summary>
    public void FillIconRectData(int x1, int y1, int x2, int y2, uint MapCode)
    {
        for (var y = Math.Max(y1, 0); y <= Math.Min(y2, getMapHeight() - 1); y++)
        {
            for (var x = Math.Max(x1, 0); x <= Math.Min(x2, getMapWidth() - 1); x++)
                Grid.SetIconData(x, y, MapCode);
        }
    }

    /// <summary>The code of the cell at a position in world units. Outside the grid: false, with the wall code.</summary>
    public bool GetIconCode(int posX, int posY, out uint code)
    {
        var (column, row) = (posX / SERVER_GRID_SIZE, posY / SERVER_GRID_SIZE);
        var isInside = Grid.Contains(column, row);
        code = isInside ? Grid.HeldCodes[column + row * Grid.mapWidth] : MAP_CODE_WALL;
        return isInside;
    }

    /// <summary>Whether the position is in a wall. If so, it moves to the nearest free y; of two equally near, the larger.</summary>
    public bool CheckBlockMoveAdjustY(float posX, ref float posY)
    {
        var (x, y) = ((int)posX, (int)posY);
        if (!GetIconCode(x, y, out var code) || code != MAP_CODE_WALL)
            return false;

        for (var distance = 1; GetIconCode(x, y + distance, out var above) | GetIconCode(x, y - distance, out var below); distance++)
        {
            if (above == MAP_CODE_WALL && below == MAP_CODE_WALL)
                continue;
            posY = above != MAP_CODE_WALL ? y + distance : y - distance;
            break;
        }
        return true;
    }

    public void writeToFile()
    {
        if (grid != null)
            WrdFileTool.writeToFile(grid);
    }

    public void printData()
    {
        if (grid == null)
            return;
        WrdFileTool._printHeader(grid.mapHeader);
        WrdFileTool._printCode(grid.Cells);
    }

    public void printToFile() =>
        LevelFiles.Dump(WrdFileTool.getPath(Grid.levelID, true), writer => WrdFileTool.printToFile(writer, Grid.mapHeader, Grid.Cells));

    private static bool Fits(List<uint> codes, int width, int height)
    {
        var fits = codes.Count == (long)width * height;
        if (!fits)
            EngineLog.Error("寬高與原本地圖資料不合");
        return fits;
    }
}
