namespace Qmr.Client;

/// <summary>The sizes and cell codes of the map grid.</summary>
public static class WRD_CONST
{
    public const int HEADER_SIZE = 24;
    public const int CODE_SIZE = 4;

    /// <summary>The only code that blocks movement.</summary>
    public const uint MAP_CODE_WALL = 0xFFFFFFFF;
    public const uint MAP_CODE_FREE = 0xFFFFFFFE;
    public const uint MAP_CODE_EMPTY = 0;

    /// <summary>World units to a cell.</summary>
    public const int SERVER_GRID_SIZE = 64;
    public const int CLIENT_GRID_SIZE = 1;
}
