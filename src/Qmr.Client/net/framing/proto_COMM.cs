using System.Runtime.Intrinsics;

namespace Qmr.Client;

/// <summary>The header of a message: the first twelve bytes of a frame's payload, scrambled on the wire.</summary>
public struct proto_COMM
{
    public const int SIZE = 12;
    public const int MAX_SENDDATA_LEN = napiPACKET.MAX_PACKET_LEN - SIZE;

    private const int TableLength = 10;
    private const int CheckSumOffset = 10;

    // Three times over, so that sixteen key bytes can be loaded from any place in the table.
    private static readonly byte[] Keys = [.. CRYPT_TABLE, .. CRYPT_TABLE, .. CRYPT_TABLE];
    private static readonly byte[] HEADER_TEMP = new byte[SIZE];

    public ushort m_pcProtoco;

    /// <summary>The size of the body before compression.</summary>
    public ushort m_pcSize;

    public uint m_pcUID;

    /// <summary>The size of the compressed body, or 0 when the body is raw.</summary>
    public ushort m_pcCompressSize;

    public ushort m_pcCheckSum;

    public static ReadOnlySpan<byte> CRYPT_TABLE => ProtocolValues.ScrambleTable;

    /// <summary>Scrambles a block in place, or unscrambles it.</summary>
    public static void blockEncrypt(byte[] data, int offset, int size)
    {
        if (size > 0)
            Scramble(data.AsSpan(offset, size), data.AsSpan(offset, size));
    }

    /// <summary>Reads the fields from a copy of the bytes. An intact header's checksum equals <paramref name="crc"/>.</summary>
    public void readFromByteArray(out ushort crc, byte[] data, int offset, bool noEncrypt)
    {
        var plain = HEADER_TEMP;
        if (noEncrypt)
            data.AsSpan(offset, SIZE).CopyTo(plain);
        else
            Scramble(data.AsSpan(offset, SIZE), plain);

        m_pcProtoco = DataConverter.readUInt16(plain, 0);
        m_pcSize = DataConverter.readUInt16(plain, 2);
        m_pcUID = DataConverter.readUInt32(plain, 4);
        m_pcCompressSize = DataConverter.readUInt16(plain, 8);
        m_pcCheckSum = DataConverter.readUInt16(plain, CheckSumOffset);
        crc = CheckSumOf(plain, 0);
    }

    public void writeToByteArray(byte[] data, int offset)
    {
        DataConverter.writeUInt16(m_pcProtoco, data, offset);
        DataConverter.writeUInt16(m_pcSize, data, offset + 2);
        DataConverter.writeUInt32(m_pcUID, data, offset + 4);
        DataConverter.writeUInt16(m_pcCompressSize, data, offset + 8);
        m_pcCheckSum = CheckSumOf(data, offset);
        DataConverter.writeUInt16(m_pcCheckSum, data, offset + CheckSumOffset);
        blockEncrypt(data, offset, SIZE);
    }

    /// <summary>Copies a block, combining its byte i with the table's byte (length + i) mod 10.</summary>
    internal static void Scramble(ReadOnlySpan<byte> source, Span<byte> target)
    {
        ReadOnlySpan<byte> keys = Keys;
        var phase = source.Length % TableLength;
        var i = 0;
        for (; i <= source.Length - 16; i += 16)
        {
            (Vector128.Create(source[i..]) ^ Vector128.Create(keys[phase..])).CopyTo(target[i..]);
            phase += phase < 4 ? 6 : -4; // (phase + 16) mod 10
        }
        for (; i < source.Length; i++)
            target[i] = (byte)(source[i] ^ keys[phase++]);
    }

    private static ushort CheckSumOf(byte[] plain, int offset)
    {
        DataConverter.writeUInt16(0, plain, offset + CheckSumOffset);
        return (ushort)napiPACKET.getBlockCheckSum(plain, offset, SIZE);
    }
}
