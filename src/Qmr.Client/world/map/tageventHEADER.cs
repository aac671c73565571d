/*
 * Converts an event file's 16-byte header between bytes and fields: a four-byte mark, then three
 * 32-bit integers, in an order both methods must share.
 */
namespace Qmr.Client;

/// <summary>The header of an event file, with its fields in file order.</summary>
public sealed class tageventHEADER : IByteRecord
{
    public byte[] eveMark = "EVEF"u8.ToArray();
    public int eveTotalNumber;
    public int eveCombineTotal;
    public int eveCombineOffset;

    public int ByteArrayToStructure(byte[] data, int startIndex)
    {
        var reader = new BAToS(data, startIndex);
        eveMark = reader.readBytes(4);
        eveTotalNumber = reader.readInt32();
        eveCombineTotal = reader.readInt32();
        eveCombineOffset = reader.readInt32();
        return reader.getStartIndex();
    }

    public byte[] StructureToByteArray()
    {
        var writer = new SToBA();
        // The mark's length is not stored, so it must stay four bytes or the integers after it
        // shift.
        writer.writeBytes(eveMark);
        writer.writeInt32(eveTotalNumber);
        writer.writeInt32(eveCombineTotal);
        writer.writeInt32(eveCombineOffset);
        return writer.getBytes();
    }
}
