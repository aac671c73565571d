/*
 * Walks through a byte array with startIndex as its cursor. Single values and arrays of numbers go
 * through Take, which checks the bounds and moves the cursor. Records are given the whole array
 * and the index instead, and answer where they end. The data holds no counts that this class reads
 * by itself, so the caller must ask for the same types and counts, in the same order, as were
 * written.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Qmr.Client;

/// <summary>Reads little-endian values one after another from a byte array. A read that fails leaves the position as it was.</summary>
public sealed class BAToS(byte[] data, int startIndex = 0)
{
    public int getStartIndex() => startIndex;

    /// <summary>
    /// Accepts any index; one outside the data shows only at the next read of a number, which
    /// throws.
    /// </summary>
    public void setStartIndex(int index) => startIndex = index;

    public byte[] getData() => data;

    public byte readByte() => Take(1)[0];

    public sbyte readSByte() => (sbyte)Take(1)[0];

    public short readInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public ushort readUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public int readInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public uint readUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public long readInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public ulong readUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));

    public float readFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double readDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public byte[] readBytes(int count) => ReadArray<byte>(count);

    public sbyte[] readSBytes(int count) => ReadArray<sbyte>(count);

    public short[] readInt16s(int count) => ReadArray<short>(count);

    public ushort[] readUInt16s(int count) => ReadArray<ushort>(count);

    public int[] readInt32s(int count) => ReadArray<int>(count);

    public uint[] readUInt32s(int count) => ReadArray<uint>(count);

    public long[] readInt64s(int count) => ReadArray<long>(count);

    /// <summary>
    /// Shares its name with the single read; the count argument selects the array.
    /// </summary>
    public ulong[] readUInt64(int count) => ReadArray<ulong>(count);

    public T readOther<T>() where T : IByteRecord, new()
    {
        var record = new T();
        // The answer is an index into the whole array, not a length: a record of 6 bytes at index
        // 10 must answer 16. If the record throws, the cursor has not moved.
        startIndex = record.ByteArrayToStructure(data, startIndex);
        return record;
    }

    public T[] readOthers<T>(int count) where T : IByteRecord, new() => [.. ReadRecords<T>(count, 1)];

    /// <summary>Reads every y of x = 0, then every y of x = 1, and so on.</summary>
    public T[,] readOthers2Dim<T>(int countX, int countY) where T : IByteRecord, new()
    {
        var records = ReadRecords<T>(countX, countY);
        var grid = new T[countX, countY];
        // With countY = 3, record 4 goes to [4 / 3, 4 % 3] = [1, 1]. A countY of 0 gives no
        // records, so nothing is divided by it.
        for (var i = 0; i < records.Count; i++)
            grid[i / countY, i % countY] = records[i];
        return grid;
    }

    // The list grows with what is really there, so a damaged count cannot claim gigabytes.
    private List<T> ReadRecords<T>(int countX, int countY) where T : IByteRecord, new()
    {
        ArgumentOutOfRangeException.ThrowIfNegative(countX);
        ArgumentOutOfRangeException.ThrowIfNegative(countY);
        // A second reader goes ahead, so that a failure in a later record leaves this one's cursor
        // at the first.
        var ahead = new BAToS(data, startIndex);
        var records = new List<T>();
        // The product is taken as a long: 65536 by 65536 would wrap to 0 as an int.
        while (records.Count < (long)countX * countY)
            records.Add(ahead.readOther<T>());
        startIndex = ahead.getStartIndex();
        return records;
    }

    // One block copy: every processor that the client runs on is little-endian.
    private T[] ReadArray<T>(int count) where T : unmanaged
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // The size is a long as well, so a huge count fails the check in Take instead of wrapping.
        // ToArray makes the result independent of the data.
        return MemoryMarshal.Cast<byte, T>(Take((long)count * Unsafe.SizeOf<T>())).ToArray();
    }

    private ReadOnlySpan<byte> Take(long size)
    {
        // Subtracting avoids an overflow of startIndex + size. An index past the end leaves a
        // negative rest, so even a read of 0 bytes throws there, while at the very end it gives an
        // empty result.
        if (startIndex < 0 || size > data.Length - startIndex)
            throw new EndOfStreamException($"Cannot read {size} bytes at index {startIndex} of {data.Length} bytes.");
        // The cast loses nothing, since the size is by now at most the length of the data.
        var bytes = data.AsSpan(startIndex, (int)size);
        startIndex += bytes.Length;
        return bytes;
    }
}
