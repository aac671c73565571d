namespace Qmr.Client;

/// <summary>One object placed on a map: its code, its position in world units and its parameters.</summary>
[Export]
public sealed class tageventDATA : IByteRecord
{
    private const int ItemCount = 16;
    private const int DataCount = 32;

    public int eveHardLevel;
    public int eveCode;
    public int eveX;
    public int eveY;
    public int[] eveItem = new int[ItemCount];
    public int[] eveData = new int[DataCount];

    public int ByteArrayToStructure(byte[] data, int startIndex)
    {
        var reader = new BAToS(data, startIndex);
        eveHardLevel = reader.readInt32();
        eveCode = reader.readInt32();
        eveX = reader.readInt32();
        eveY = reader.readInt32();
        eveItem = reader.readInt32s(ItemCount);
        eveData = reader.readInt32s(DataCount);
        return reader.getStartIndex();
    }

    public byte[] StructureToByteArray()
    {
        // A record of another size would shift every record after it in the file.
        if (eveItem?.Length != ItemCount || eveData?.Length != DataCount)
            throw new InvalidOperationException($"The event {eveCode} needs {ItemCount} values in eveItem and {DataCount} in eveData.");
        var writer = new SToBA();
        foreach (var value in (int[])[eveHardLevel, eveCode, eveX, eveY, .. eveItem, .. eveData])
            writer.writeInt32(value);
        return writer.getBytes();
    }
}
