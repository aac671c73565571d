/*
 * Converts a grid file's 24-byte header between bytes and fields, in the same order both ways;
 * WrdFileTool checks the data's length before reading.
 */
namespace Qmr.Client;

/// <summary>The header of a grid file, with its fields in file order.</summary>
public sealed class tagmapHEADER : IByteRecord
{
    public byte[] mapMark = "WORL"u8.ToArray();
    public int mapType;
    public int mapVersion;
    public int mapWidth;
    public int mapHeight;
    /// <summary>
    /// Bytes from one cell record to the next: with 8, the code of cell 3 lies at 24 + 3 * 8 = 48.
    /// </summary>
    public int mapStructSize = WRD_CONST.CODE_SIZE;

    public int ByteArrayToStructure(byte[] data, int startIndex)
    {
        var reader = new BAToS(data, startIndex);
        mapMark = reader.readBytes(4);
        mapType = reader.readInt32();
        mapVersion = reader.readInt32();
        mapWidth = reader.readInt32();
        mapHeight = reader.readInt32();
        mapStructSize = reader.readInt32();
        return reader.getStartIndex();
    }

    public byte[] StructureToByteArray()
    {
        var writer = new SToBA();
        writer.writeBytes(mapMark);
        writer.writeInt32(mapType);
        writer.writeInt32(mapVersion);
        writer.writeInt32(mapWidth);
        writer.writeInt32(mapHeight);
        // WrdFileTool.writeToFile sets this to CODE_SIZE beforehand, because it writes only codes.
        writer.writeInt32(mapStructSize);
        return writer.getBytes();
    }
}
