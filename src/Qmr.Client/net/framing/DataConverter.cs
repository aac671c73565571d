/*
 * Reads and writes numbers at a caller-given offset, in an order that does not depend on the
 * machine's own. It keeps no position, so the caller advances the offset by each value's width.
 * The remaining methods make new arrays through SToBA or turn bytes into hexadecimal text.
 */
using System.Security.Cryptography;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Qmr.Client;

/// <summary>Little-endian values at given places of a byte array, and bytes as hexadecimal text.</summary>
public static class DataConverter
{
    /// <summary>
    /// The bytes 34 12 give 0x1234, which is 4660. An offset outside the array, or too few bytes
    /// behind it, throws instead of returning a partial value; the other reads do the same.
    /// </summary>
    public static short readInt16(byte[] data, int offset) => ReadInt16LittleEndian(data.AsSpan(offset));

    /// <summary>
    /// FF FF gives 65535 here but -1 from readInt16, so the choice of method must match the field's
    /// sign.
    /// </summary>
    public static ushort readUInt16(byte[] data, int offset) => ReadUInt16LittleEndian(data.AsSpan(offset));

    public static int readInt32(byte[] data, int offset) => ReadInt32LittleEndian(data.AsSpan(offset));

    public static uint readUInt32(byte[] data, int offset) => ReadUInt32LittleEndian(data.AsSpan(offset));

    public static long readInt64(byte[] data, int offset) => ReadInt64LittleEndian(data.AsSpan(offset));

    public static ulong readUInt64(byte[] data, int offset) => ReadUInt64LittleEndian(data.AsSpan(offset));

    public static float readFloat(byte[] data, int offset) => ReadSingleLittleEndian(data.AsSpan(offset));

    public static double readDouble(byte[] data, int offset) => ReadDoubleLittleEndian(data.AsSpan(offset));

    /// <summary>
    /// The value comes first, unlike in the reads. Writes change the caller's array in place and
    /// throw when the value does not fit behind the offset.
    /// </summary>
    public static void writeInt16(short value, byte[] data, int offset) => WriteInt16LittleEndian(data.AsSpan(offset), value);

    public static void writeUInt16(ushort value, byte[] data, int offset) => WriteUInt16LittleEndian(data.AsSpan(offset), value);

    /// <summary>
    /// Writing 1 at offset 4 sets bytes 4 to 7 to 01 00 00 00.
    /// </summary>
    public static void writeInt32(int value, byte[] data, int offset) => WriteInt32LittleEndian(data.AsSpan(offset), value);

    public static void writeUInt32(uint value, byte[] data, int offset) => WriteUInt32LittleEndian(data.AsSpan(offset), value);

    public static void writeInt64(long value, byte[] data, int offset) => WriteInt64LittleEndian(data.AsSpan(offset), value);

    public static void writeUInt64(ulong value, byte[] data, int offset) => WriteUInt64LittleEndian(data.AsSpan(offset), value);

    public static void writeFloat(float value, byte[] data, int offset) => WriteSingleLittleEndian(data.AsSpan(offset), value);

    public static void writeDouble(double value, byte[] data, int offset) => WriteDoubleLittleEndian(data.AsSpan(offset), value);

    /// <summary>
    /// The argument's compile-time type picks the overload: a plain literal 5 goes to the int one
    /// unless it is cast.
    /// </summary>
    public static byte[] convertBytes(short value) => SToBA.toByteArray(value);

    public static byte[] convertBytes(ushort value) => SToBA.toByteArray(value);

    public static byte[] convertBytes(int value) => SToBA.toByteArray(value);

    public static byte[] convertBytes(uint value) => SToBA.toByteArray(value);

    public static byte[] convertBytes(long value) => SToBA.toByteArray(value);

    public static byte[] convertBytes(ulong value) => SToBA.toByteArray(value);

    public static byte[] convertBytes(float value) => SToBA.toByteArray(value);

    public static byte[] convertBytes(double value) => SToBA.toByteArray(value);

    /// <summary>
    /// The format applies to each byte separately. "x2" keeps leading zeros, so 0A FF gives "0aff",
    /// where "x" would give "aff". A range outside the array throws.
    /// </summary>
    public static string hexStr(byte[] data, int offset, int size, string format = "x2") =>
        string.Concat(new ArraySegment<byte>(data, offset, size).Select(value => value.ToString(format)));

    /// <summary>
    /// The 16-byte digest becomes 32 lower-case digits, so compare it with text of the same case.
    /// </summary>
    public static string generateMD5Digest(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));
}
