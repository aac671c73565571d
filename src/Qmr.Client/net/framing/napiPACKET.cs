using System.Buffers.Binary;
using System.Runtime.Intrinsics;

namespace Qmr.Client;

/// <summary>The header of a frame: the size, sequence number and checksum of its payload, masked on the wire.</summary>
public struct napiPACKET
{
    public const int SIZE = 6;
    public const int MAX_PACKET_LEN = 30000;
    public const int MAX_PACKET_LEN_TOTAL = MAX_PACKET_LEN + SIZE;
    public const int PACKAGE_TEMP_SIZE = 2 * MAX_PACKET_LEN_TOTAL;

    public ushort m_npSize;
    public ushort m_npMsgCount;
    public ushort m_npCheckSum;

    /// <summary>A check for damage: the four bytes from each index i, as one number, weighted with 1 + 3i.</summary>
    public static int getBlockCheckSum(byte[] data, int offset, int size) => size <= 0 ? 0 : CheckSum(data.AsSpan(offset, size));

    public void readFromByteArray(byte[] data, int offset)
    {
        m_npSize = (ushort)(DataConverter.readUInt16(data, offset) ^ ProtocolValues.SizeMask);
        m_npMsgCount = (ushort)(DataConverter.readUInt16(data, offset + 2) ^ (m_npSize + ProtocolValues.SequenceAddend));
        m_npCheckSum = (ushort)(DataConverter.readUInt16(data, offset + 4) ^ (m_npSize + ProtocolValues.ChecksumAddend));
    }

    public readonly void writeToByteArray(byte[] data, int offset)
    {
        DataConverter.writeUInt16((ushort)(m_npSize ^ ProtocolValues.SizeMask), data, offset);
        DataConverter.writeUInt16((ushort)(m_npMsgCount ^ (m_npSize + ProtocolValues.SequenceAddend)), data, offset + 2);
        DataConverter.writeUInt16((ushort)(m_npCheckSum ^ (m_npSize + ProtocolValues.ChecksumAddend)), data, offset + 4);
    }

    private static int CheckSum(ReadOnlySpan<byte> block)
    {
        if (block.Length < 4)
            return block[0] | (block.Length > 1 ? block[1] << 8 : 0) | (block.Length > 2 ? block[2] << 16 : 0);

        // Sixteen windows a round: each load holds every fourth one, and each further load's weights are 3 higher.
        var sums = Vector128<int>.Zero;
        var weights = Vector128.Create(1, 13, 25, 37);
        var rest = block;
        for (; rest.Length >= 16 + 4; rest = rest[16..], weights += Vector128.Create(3 * 16))
        {
            var from3 = Vector128.Create(rest[3..]).AsInt32();
            var from2 = Vector128.Create(rest[2..]).AsInt32() + from3;
            var from1 = Vector128.Create(rest[1..]).AsInt32() + from2;
            sums += (weights * (Vector128.Create(rest).AsInt32() + from1)) + ((from1 + from2 + from3) * 3);
        }

        var sum = Vector128.Sum(sums);
        var weight = weights[0];
        var window = 0u;
        for (; rest.Length >= 4; rest = rest[1..], weight += 3)
        {
            window = BinaryPrimitives.ReadUInt32LittleEndian(rest);
            sum += weight * (int)window;
        }
        return sum + (weight * (int)(window >> 8));
    }
}
