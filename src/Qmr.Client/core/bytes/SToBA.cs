/*
 * Collects values as bytes in one list, in the order of the calls, and gives them out once as an
 * array. The write methods end in Append, AppendArray or writeOther, and each of these reaches the
 * list through Unspent, which throws once getBytes has run. Neither counts nor types are written,
 * so a reader such as BAToS must know both. The static toByteArray methods stand apart and touch
 * no writer.
 */
using System.Runtime.InteropServices;

namespace Qmr.Client;

/// <summary>Appends little-endian values to a growing buffer. <see cref="getBytes"/> hands it out and leaves the writer spent.</summary>
public sealed class SToBA
{
    /// <summary>
    /// Null marks a writer that has handed out its bytes.
    /// </summary>
    private List<byte>? data = [];

    private List<byte> Unspent => data ?? throw new InvalidOperationException("The writer has already handed out its bytes.");

    public static byte[] toByteArray(byte value) => [value];

    /// <summary>
    /// A char takes two bytes, as one UTF-16 unit.
    /// </summary>
    public static byte[] toByteArray(char value) => BitConverter.GetBytes(value);

    public static byte[] toByteArray(short value) => BitConverter.GetBytes(value);

    public static byte[] toByteArray(ushort value) => BitConverter.GetBytes(value);

    public static byte[] toByteArray(int value) => BitConverter.GetBytes(value);

    public static byte[] toByteArray(uint value) => BitConverter.GetBytes(value);

    public static byte[] toByteArray(long value) => BitConverter.GetBytes(value);

    public static byte[] toByteArray(ulong value) => BitConverter.GetBytes(value);

    public static byte[] toByteArray(float value) => BitConverter.GetBytes(value);

    public static byte[] toByteArray(double value) => BitConverter.GetBytes(value);

    public void writeByte(byte value) => Append(value);

    public void writeChar(char value) => Append(value);

    /// <summary>
    /// The low byte comes first: 258 is 1 * 256 + 2 and is appended as 2, 1.
    /// </summary>
    public void writeInt16(short value) => Append(value);

    public void writeUInt16(ushort value) => Append(value);

    public void writeInt32(int value) => Append(value);

    public void writeUInt32(uint value) => Append(value);

    public void writeInt64(long value) => Append(value);

    public void writeUInt64(ulong value) => Append(value);

    public void writeFloat(float value) => Append(value);

    public void writeBytes(byte[] values) => AppendArray(values);

    public void writeChars(char[] values) => AppendArray(values);

    public void writeInt16s(short[] values) => AppendArray(values);

    public void writeUInt16s(ushort[] values) => AppendArray(values);

    /// <summary>
    /// Adds the elements alone, without their count: three ints make 12 bytes.
    /// </summary>
    public void writeInt32s(int[] values) => AppendArray(values);

    public void writeUInt32s(uint[] values) => AppendArray(values);

    public void writeInt64s(long[] values) => AppendArray(values);

    public void writeUInt64s(ulong[] values) => AppendArray(values);

    public void writeFloats(float[] values) => AppendArray(values);

    public void writeOther<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // Fetched before the record is asked for its bytes, so a spent writer throws first. A
        // record without IByteRecord is logged and adds nothing.
        var bytes = Unspent;
        if (record is IByteRecord writable)
            bytes.AddRange(writable.StructureToByteArray());
        else
            ZXDebug.LogError($"{typeof(T).FullName} not implement StructureToByteArray");
    }

    public void writeOthers<T>(T[] records)
    {
        ArgumentNullException.ThrowIfNull(records);
        // Records are appended one by one, so when a null element throws, those before it are
        // already in the buffer.
        foreach (var record in records)
            writeOther(record);
    }

    public byte[] getBytes()
    {
        // The array is a copy of the list, so dropping the list does not touch it. A second call
        // throws.
        var bytes = Unspent.ToArray();
        data = null;
        return bytes;
    }

    // Memory order is wire order: every processor that the client runs on is little-endian.
    private void Append<T>(T value) where T : unmanaged => Unspent.AddRange(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    private void AppendArray<T>(T[] values) where T : unmanaged
    {
        // A span made from a null array is simply empty, so without this check null would pass as
        // an array of no elements.
        ArgumentNullException.ThrowIfNull(values);
        Unspent.AddRange(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(values)));
    }
}
