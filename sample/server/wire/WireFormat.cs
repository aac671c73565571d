/*
 * Turns a Message into bytes in two steps: Payload builds a scrambled message header and body, and
 * Frame puts a masked size, sequence number and checksum before them. Decode undoes this from the
 * outside in, checking each layer before it relies on the next. The class keeps no state, so each
 * side of a connection must count its own sequence numbers. A reader calls PayloadSize on the
 * frame header first, to learn how much more to read.
 */
using System.IO.Compression;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Qmr.SampleServer;

/// <summary>
/// Frames and unframes messages as docs/protocol.md describes. It shares no code with the client and favours plainness over
/// speed, so that each is a check on the other. A damaged frame is an <see cref="InvalidDataException"/>.
/// </summary>
public static class WireFormat
{
    public const int FrameHeaderSize = 6;
    public const int MessageHeaderSize = 12;
    public const int LargestPayload = 30000;
    public const int LargestBody = LargestPayload - MessageHeaderSize;

    private const int SizeMask = 0x5A3C;
    private const int SequenceAddend = 0x1F27;
    private const int ChecksumAddend = 0x6B91;
    private const byte ZlibMask = 0xA7;

    private static ReadOnlySpan<byte> ScrambleTable => [0x3B, 0xC4, 0x71, 0x9E, 0x25, 0xD8, 0x4F, 0xB2, 0x6A, 0xE7];

    public static byte[] Encode(Message message, ushort sequence) => Frame(Payload(message), sequence);

    /// <summary>The message header and the body, as they travel.</summary>
    public static byte[] Payload(Message message)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(message.Body.Length, LargestBody);
        // An empty result stands for "not compressed". The header then carries a compressed size
        // of 0, which tells Decode to unscramble the body instead of inflating it. An empty body
        // takes this way too.
        var packed = message.IsCompressed && Deflate(message.Body) is { Length: <= LargestBody } fitting ? fitting : [];
        var header = MessageHeader(message.Protocol, message.Body.Length, message.UserId, packed.Length);
        return [.. header, .. packed.Length > 0 ? packed : Scramble(message.Body)];
    }

    public static byte[] MessageHeader(ushort protocol, int bodySize, uint userId, int compressedSize)
    {
        Span<byte> header = stackalloc byte[MessageHeaderSize];
        WriteUInt16LittleEndian(header, protocol);
        WriteUInt16LittleEndian(header[2..], (ushort)bodySize);
        WriteUInt32LittleEndian(header[4..], userId);
        WriteUInt16LittleEndian(header[8..], (ushort)compressedSize);
        // The sum is taken while its own two bytes are still zero, so Decode must clear them
        // before it compares.
        WriteUInt16LittleEndian(header[10..], Checksum(header));
        return Scramble(header);
    }

    public static byte[] Frame(ReadOnlySpan<byte> payload, ushort sequence)
    {
        Span<byte> header = stackalloc byte[FrameHeaderSize];
        // The length also enters the other two fields, so it must be recovered first. With 12
        // bytes and sequence 1, the size field is 0x5A30 and the sequence field 0x1F33 ^ 1 =
        // 0x1F32.
        WriteUInt16LittleEndian(header, (ushort)(payload.Length ^ SizeMask));
        WriteUInt16LittleEndian(header[2..], (ushort)(sequence ^ (payload.Length + SequenceAddend)));
        WriteUInt16LittleEndian(header[4..], (ushort)(Checksum(payload) ^ (payload.Length + ChecksumAddend)));
        return [.. header, .. payload];
    }

    /// <summary>The number of bytes that follow a frame's header.</summary>
    public static int PayloadSize(ReadOnlySpan<byte> frameHeader)
    {
        var size = ReadUInt16LittleEndian(frameHeader) ^ SizeMask;
        // The lower bound lets Decode slice a whole message header; the upper one keeps the
        // payload within a receive buffer of the largest size.
        Require(size is >= MessageHeaderSize and <= LargestPayload, "its size is out of range");
        return size;
    }

    /// <summary>Reads one whole frame, which must carry the given sequence number.</summary>
    public static Message Decode(ReadOnlySpan<byte> frame, ushort sequence)
    {
        // The span may be longer than the frame, as with a reused receive buffer, so the size
        // comes from the header.
        var payload = frame.Slice(FrameHeaderSize, PayloadSize(frame));
        Require((ushort)(ReadUInt16LittleEndian(frame[2..]) ^ (payload.Length + SequenceAddend)) == sequence, "it is out of sequence");
        var checksum = (ushort)(ReadUInt16LittleEndian(frame[4..]) ^ (payload.Length + ChecksumAddend));
        Require(checksum == Checksum(payload), "its checksum is wrong");

        // The header is unscrambled apart from the body because the key depends on a block's
        // length. The result is a new array, so clearing bytes in it leaves the frame intact.
        Span<byte> header = Scramble(payload[..MessageHeaderSize]);
        var headerChecksum = ReadUInt16LittleEndian(header[10..]);
        header[10..].Clear();
        Require(headerChecksum == Checksum(header), "its message header's checksum is wrong");

        var (bodySize, compressedSize) = (ReadUInt16LittleEndian(header[2..]), ReadUInt16LittleEndian(header[8..]));
        var rest = payload[MessageHeaderSize..];
        Require(bodySize <= LargestBody && rest.Length == (compressedSize > 0 ? compressedSize : bodySize), "its sizes disagree");
        // Inflate changes its input's first byte, hence the copy.
        var body = compressedSize > 0 ? Inflate(rest.ToArray(), bodySize) : Scramble(rest);
        return new Message(ReadUInt16LittleEndian(header), body, ReadUInt32LittleEndian(header[4..]), compressedSize > 0);
    }

    // The low 16 bits of the sum depend only on the first two bytes of each window.
    private static ushort Checksum(ReadOnlySpan<byte> block)
    {
        if (block.Length < 3)
            return (ushort)((block.Length > 0 ? block[0] : 0) | (block.Length > 1 ? block[1] << 8 : 0));

        var sum = 0;
        // The weights run 1, 4, 7 and so on: for 1, 2, 3, 4 the sum is 1 * 0x0201 + 4 * 0x0302 =
        // 3593. Wrapping is harmless, since only the low 16 bits are kept.
        for (var i = 0; i <= block.Length - 3; i++)
            sum += (1 + 3 * i) * (block[i] | block[i + 1] << 8);
        return (ushort)sum;
    }

    private static byte[] Scramble(ReadOnlySpan<byte> block)
    {
        var result = new byte[block.Length];
        // The key starts at the length modulo 10, so a 12-byte block begins with 0x71. XOR makes a
        // second pass over a block of equal length restore it.
        for (var i = 0; i < block.Length; i++)
            result[i] = (byte)(block[i] ^ ScrambleTable[(block.Length + i) % ScrambleTable.Length]);
        return result;
    }

    private static byte[] Deflate(byte[] body)
    {
        if (body.Length == 0)
            return [];

        var output = new MemoryStream();
        // The stream must be closed before the output is read, since closing writes the end of the
        // zlib data.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
            zlib.Write(body);
        var packed = output.ToArray();
        packed[0] ^= ZlibMask;
        return packed;
    }

    private static byte[] Inflate(byte[] packed, int size)
    {
        packed[0] ^= ZlibMask;
        using var zlib = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        var body = new byte[size];
        // One Read may return only part, so this reads on until the size is reached or the data
        // ends. The further ReadByte catches a stream that holds more than was declared.
        var count = zlib.ReadAtLeast(body, size, throwOnEndOfStream: false);
        Require(count == size && zlib.ReadByte() < 0, "its body inflates to another size");
        return body;
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidDataException($"A frame is refused: {fault}.");
    }
}
