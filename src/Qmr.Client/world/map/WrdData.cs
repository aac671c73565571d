namespace Qmr.Client;

/// <summary>One level's grid: a header and its cells, row by row.</summary>
public sealed class WrdData(int levelID)
{
    public const int MaxCells = 4096 * 4096;

    public WrdData(int levelID, int mapWidth, int mapHeight) : this(levelID)
    {
        if (!CanHold(mapWidth, mapHeight))
            throw new ArgumentException($"A map cannot be {mapWidth} x {mapHeight} cells.");
        this.mapWidth = mapWidth;
        this.mapHeight = mapHeight;
        setMapCode(new uint[mapWidth * mapHeight]);
    }

    public int levelID { get; private set; } = levelID;

    public tagmapHEADER mapHeader { get; private set; } = new();

    /// <summary>None until a file is loaded, and after a load that failed.</summary>
    public tagmapCODEDATA[]? mapCodeAry { get; private set; }

    public int mapWidth { get => mapHeader.mapWidth; set => mapHeader.mapWidth = value; }

    public int mapHeight { get => mapHeader.mapHeight; set => mapHeader.mapHeight = value; }

    internal tagmapCODEDATA[] Cells =>
        mapCodeAry ?? throw new InvalidOperationException("The map grid has no cells: its level did not load.");

    public static bool CanHold(int width, int height) =>
        width is >= 0 and <= MaxCells && height is >= 0 and <= MaxCells && (long)width * height <= MaxCells;

    public bool LoadFile(int levelID)
    {
        this.levelID = levelID;
        mapHeader = new();
        mapCodeAry = WrdFileTool.readWRDFile(levelID, mapHeader);
        if (mapCodeAry != null)
            return true;

        ZXDebug.Log("WrdFileMgr LoadFile fail:" + levelID);
        clean();
        return false;
    }

    public void clean()
    {
        levelID = 0;
        mapHeader = new();
        mapCodeAry = null;
    }

    public Vector2 getMapSize() => new(mapWidth, mapHeight);

    public void setMapCode(IEnumerable<uint> mapCode) => mapCodeAry = [.. mapCode.Select(code => new tagmapCODEDATA { mapCode = code })];

    public void SetIconData(int x, int y, uint MapCode)
    {
        if (Contains(x, y))
            Cells[x + y * mapWidth].mapCode = MapCode;
    }

    public override string ToString() => $"class WrdData, levelID:{levelID},mapWidth:{mapWidth}, mapHeight:{mapHeight}";

    internal bool Contains(int x, int y) => x >= 0 && x < mapWidth && y >= 0 && y < mapHeight;
}
