namespace Qmr.Client;

/// <summary>One cell of the map grid. A held grid's cell is a view of its place in the grid's codes, made when it is asked for.</summary>
[Export]
public sealed class tagmapCODEDATA : IByteRecord
{
    private readonly uint[] _codes;
    private readonly int _index;

    /// <summary>A record of its own, in no grid.</summary>
    public tagmapCODEDATA()
        : this(new uint[1], 0)
    {
    }

    internal tagmapCODEDATA(uint[] codes, int index) => (_codes, _index) = (codes, index);

    public uint mapCode { get => _codes[_index]; set => _codes[_index] = value; }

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
