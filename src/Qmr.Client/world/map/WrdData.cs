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

    private tagmapCODEDATA[]? _cells;

    /// <summary>None until a file is loaded, and after a load that failed. The same cells at every call, until new codes are set.</summary>
    public tagmapCODEDATA[]? mapCodeAry => Codes is { } codes ? _cells ??= ViewsOf(codes) : null;

    public int mapWidth { get => mapHeader.mapWidth; set => mapHeader.mapWidth = value; }

    public int mapHeight { get => mapHeader.mapHeight; set => mapHeader.mapHeight = value; }

    /// <summary>
    /// The cells' codes, row by row, which the cells write through. A large map has a million cells, and a million objects
    /// made at each load cost the collector more than their number.
    /// </summary>
    internal uint[]? Codes { get; private set; }

    internal tagmapCODEDATA[] Cells =>
        mapCodeAry ?? throw new InvalidOperationException("The map grid has no cells: its level did not load.");

    internal uint[] HeldCodes => Codes ?? throw new InvalidOperationException("The map grid has no cells: its level did not load.");

    public static bool CanHold(int width, int height) =>
        width is >= 0 and <= MaxCells && height is >= 0 and <= MaxCells && (long)width * height <= MaxCells;

    public bool LoadFile(int levelID)
    {
        this.levelID = levelID;
        mapHeader = new();
        (Codes, _cells) = (WrdFileTool.ReadCodes(levelID, mapHeader), null);
        if (Codes != null)
            return true;

        ZXDebug.Log("WrdFileMgr LoadFile fail:" + levelID);
        clean();
        return false;
    }

    public void clean()
    {
        levelID = 0;
        mapHeader = new();
        (Codes, _cells) = (null, null);
    }

    public Vector2 getMapSize() => new(mapWidth, mapHeight);

    public void setMapCode(IEnumerable<uint> mapCode) => (Codes, _cells) = ([.. mapCode], null);

    public void SetIconData(int x, int y, uint MapCode)
    {
        if (Contains(x, y))
            HeldCodes[x + y * mapWidth] = MapCode;
    }

    public override string ToString() => $"class WrdData, levelID:{levelID},mapWidth:{mapWidth}, mapHeight:{mapHeight}";

    internal static tagmapCODEDATA[] ViewsOf(uint[] codes)
    {
        var cells = new tagmapCODEDATA[codes.Length];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = new(codes, i);
        return cells;
    }

    internal bool Contains(int x, int y) => x >= 0 && x < mapWidth && y >= 0 && y < mapHeight;
}
