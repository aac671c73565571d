namespace Qmr.Client;

/// <summary>One cell of the map grid.</summary>
[Export]
public sealed class tagmapCODEDATA : IByteRecord
{
    public uint mapCode;

    internal bool IsWall => mapCode == WRD_CONST.MAP_CODE_WALL;

    public int ByteArrayToStructure(byte[] data, int startIndex)
    {
        var reader = new BAToS(data, startIndex);
        mapCode = reader.readUInt32();
        return reader.getStartIndex();
    }

    public byte[] StructureToByteArray()
    {
        var writer = new SToBA();
        writer.writeUInt32(mapCode);
        return writer.getBytes();
    }
}
