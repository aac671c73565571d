/*
 * Checks the client's packet reader, packet writer and checksum without a network, against fixed
 * frames and the sample server's WireFormat. Read feeds a byte stream to a reader in pieces of
 * chosen sizes and returns the noted messages with the final result code; Write pushes payloads
 * through a writer and collects what it hands out. Sequence numbers start at 1 for each new reader
 * and writer, so the frames of a test are numbered from 1 as well. Random conversations, cuts and
 * damage supply the cases that fixed frames do not reach.
 */
using CsCheck;
using Qmr.SampleServer;
using static Qmr.Client.NETWORK_MSG;

namespace Qmr.Client.Tests;

public sealed class FramingTests : IDisposable
{
    private static readonly Message Hello = new(2001, "hello"u8.ToArray(), UserId: 99);
    private static readonly byte[] HelloFrame = Convert.FromHexString("2d5a391f8313a09920d82cb26ae73bc46661b02ade0688");
    private static readonly byte[] LettersFrame = Convert.FromHexString("245a3d1f9e3cd0910dd84fb26ae737c45024df9c4b4c240e000036eb0f29");
    /// <summary>
    /// The 12 bytes after the 6-byte frame header and the 12-byte message header.
    /// </summary>
    private static readonly byte[] LettersStream = LettersFrame[18..];

    /// <summary>
    /// Of ten bodies about eight are small, one has any size and one has exactly the limit of
    /// 29,988 bytes. The content comes from a seed, so a failing case can be repeated.
    /// </summary>
    private static readonly Gen<Message[]> Conversations = Gen.Select(
            Gen.UShort, Gen.Frequency((8, Gen.Int[0, 80]), (1, Gen.Int[0, 29988]), (1, Gen.Const(29988))), Gen.UInt, Gen.Bool, Gen.Int)
        .Select((protocol, size, user, compressed, seed) => new Message(protocol, Noise(size, seed), user, compressed))
        .Array[1, 8];

    /// <summary>
    /// One kind of split is small enough to cut through headers, the other large enough to take
    /// several frames at once; Read goes through the sizes in rotation.
    /// </summary>
    private static readonly Gen<int[]> Splits = Gen.OneOf(Gen.Int[1, 20], Gen.Int[1, 70000]).Array[1, 6];

    private readonly TestRun _run = new();

    /// <summary>
    /// Each row follows a good HelloFrame, so its frame needs sequence number 2; HelloFrame itself,
    /// with number 1, is the repeated one. The oversized frame is cut to 7 bytes, so it must be
    /// refused on its header alone. Other rows miss a limit by one: 11 bytes of payload for a
    /// 12-byte header, a body of 29,989, and sizes of 39 and 41 for the 40 letters.
    /// </summary>
    public static TheoryData<string, byte[], int> Faults => new()
    {
        { "oversized frame", WireFormat.Frame(new byte[30001], 2)[..7], NM_INVALID_PACKAGE_DATA_SIZE },
        { "repeated sequence number", HelloFrame, NM_INVALID_PACKAGE_SEQNO },
        { "damaged payload", [.. LettersFrame[..20], 0, .. LettersFrame[21..]], NM_INVALID_PACKAGE_CHECKSUM },
        { "empty frame", [.. Second([]), 0], NM_INVALID_PROTOCOL_FORMAT },
        { "short payload", Second(new byte[11]), NM_INVALID_PROTOCOL_FORMAT },
        { "damaged header", Second([0, .. Header(0, 0)[1..]]), NM_INVALID_PROTOCOL_CHECKSUM },
        { "oversized body", Second([.. Header(29989, 12), .. LettersStream]), NM_INVALID_PROTOCOL_DATA_SIZE },
        { "raw size disagrees", Second([.. Header(2, 0), 1]), NM_INVALID_PROTOCOL_DATA_SIZE },
        { "compressed size disagrees", Second([.. Header(40, 11), .. LettersStream]), NM_INVALID_PROTOCOL_DATA_SIZE },
        { "inflates too far", Second([.. Header(39, 12), .. LettersStream]), NM_INVALID_PACKAGE_ZLIB },
        { "inflates too little", Second([.. Header(41, 12), .. LettersStream]), NM_INVALID_PACKAGE_ZLIB },
        { "cut zlib stream", Second([.. Header(40, 11), .. LettersStream[..^1]]), NM_INVALID_PACKAGE_ZLIB },
        { "rubbish for an empty body", Second([.. Header(0, 3), 1, 2, 3]), NM_INVALID_PACKAGE_ZLIB },
    };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Client_and_server_agree_with_the_documented_frames()
    {
        // Fed one byte at a time, so each header and body is cut at every place.
        var (owner, result) = Read([.. HelloFrame, .. LettersFrame], [1]);

        Assert.Equal(NM_OK, result);
        AssertSame([Hello, new(4001, [.. Enumerable.Repeat((byte)'a', 40)])], owner.Messages);
        AssertSame(owner.Messages, [WireFormat.Decode(HelloFrame, 1), WireFormat.Decode(LettersFrame, 2)]);
        Assert.Equal(HelloFrame, WireFormat.Encode(Hello, 1));
        Assert.Equal(HelloFrame, Write([Hello], [100]));
    }

    [Fact]
    public void The_checksum_equals_its_definition_at_every_length()
    {
        Assert.Equal(0x00636261, napiPACKET.getBlockCheckSum("abc"u8.ToArray(), 0, 3));
        // For four bytes the sum is the word 0x64636261 plus 4 times its upper three bytes,
        // 0x646362, which gives 0x65F4EFE9.
        Assert.Equal(0x65F4EFE9, napiPACKET.getBlockCheckSum("abcd"u8.ToArray(), 0, 4));
        var data = Noise(200, seed: 1);
        // The block starts at offset 3, so a checksum that ignored its offset would fail; the
        // largest size ends at byte 192 of 200.
        for (var size = 4; size < 190; size++)
        {
            // The definition adds the word at each byte position i, overlapping its neighbours,
            // with weight 1 + 3i, and then the last word's upper three bytes with weight 3 * size
            // - 8. Overflow wraps, as it must in the 32-bit result.
            var expected = (3 * size - 8) * (int)(BitConverter.ToUInt32(data, 3 + size - 4) >> 8);
            for (var i = 0; i <= size - 4; i++)
                expected += (1 + 3 * i) * BitConverter.ToInt32(data, 3 + i);
            Assert.Equal(expected, napiPACKET.getBlockCheckSum(data, 3, size));
        }
    }

    [Fact]
    public void Messages_arrive_whole_with_zeros_behind_them_however_the_stream_is_cut() =>
        Gen.Select(Conversations, Splits).Sample((messages, splits) =>
        {
            var (owner, result) = Read(Encode(messages), splits);

            Assert.Equal(NM_OK, result);
            AssertSame(messages, owner.Messages);
            Assert.False(owner.SawStaleBytes);
        }, iter: 300, threads: 1);

    [Fact]
    public void The_writer_keeps_order_through_its_overflow_however_little_the_socket_takes() =>
        Gen.Select(Conversations, Gen.Int[500, 70000].Array[1, 6]).Sample((messages, takes) =>
        {
            // Each conversation is sent twice and uncompressed, so bodies keep their full size and
            // more of them pile up behind small takes.
            Message[] raw = [.. messages.Concat(messages).Select(message => message with { IsCompressed = false })];
            Assert.Equal(Encode(raw), Write(raw, takes));
        }, iter: 200, threads: 1);

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_gives_its_code_after_the_messages_before_it(string fault, byte[] second, int code)
    {
        // A piece of 1000 bytes brings the good frame and the start of the faulty one together, so
        // the first message must be delivered before the error stops the reader.
        var (owner, result) = Read([.. HelloFrame, .. second], [1000]);

        // The fault's name is part of both sides only so that a failed comparison tells which case
        // it was.
        Assert.Equal((fault, getMsgString(code)), (fault, getMsgString(result)));
        AssertSame([Hello], owner.Messages);
    }

    [Fact]
    public void A_mutated_stream_never_throws_and_loses_nothing_before_the_damage() =>
        Gen.Select(Conversations, Splits, Gen.UInt, Gen.Byte[1, 255], Gen.Bool).Sample((messages, splits, place, flip, mendsFrame) =>
        {
            // One random number picks both places: 17 with three messages hits message 2, counted
            // from 0, with sequence number 3, and byte 17 / 8 = 2 of it.
            var victim = (int)(place % messages.Length);
            var sequence = (ushort)(victim + 1);
            // A frame checksum that is made to fit lets the damage reach the message header and the inflater.
            var damaged = mendsFrame ? WireFormat.Payload(messages[victim]) : WireFormat.Encode(messages[victim], sequence);
            // The flip is never zero, so the byte always changes.
            damaged[place / 8 % damaged.Length] ^= flip;

            var frame = mendsFrame ? WireFormat.Frame(damaged, sequence) : damaged;
            var (owner, result) = Read([.. Encode(messages[..victim]), .. frame], splits);

            // Zero is allowed: a damaged length can leave the reader waiting for more, and damage
            // under a mended frame checksum may pass unseen.
            Assert.Contains(result, (int[])[0, -102, -103, -106, -107, -108, -110, -111]);
            // After NM_OK the damaged message may have arrived altered, so only those before it
            // are compared; after an error nothing beyond them may have been delivered.
            AssertSame(messages[..victim], owner.Messages.Take(result == NM_OK ? victim : int.MaxValue));
        }, iter: 1000, threads: 1);

    private static byte[] Header(int bodySize, int compressedSize) => WireFormat.MessageHeader(7, bodySize, 0, compressedSize);

    private static byte[] Second(byte[] payload) => WireFormat.Frame(payload, 2);

    /// <summary>
    /// Zero is not among the values, so bytes left over from an earlier message stand out from the
    /// zeros that must follow a body.
    /// </summary>
    private static byte[] Noise(int size, int seed) => new Random(seed).GetItems<byte>([1, 2, 0x80, 0xFF], size);

    private static byte[] Encode(Message[] messages) =>
        [.. messages.SelectMany((message, i) => WireFormat.Encode(message, (ushort)(i + 1)))];

    /// <summary>
    /// Bodies are compared as hex text because arrays compare by reference; whether a message was
    /// compressed is left out.
    /// </summary>
    private static void AssertSame(IEnumerable<Message> expected, IEnumerable<Message> actual) => Assert.Equal(
        expected.Select(message => (message.Protocol, message.UserId, Convert.ToHexString(message.Body))),
        actual.Select(message => (message.Protocol, message.UserId, Convert.ToHexString(message.Body))));

    /// <summary>
    /// Copies at most the room that the reader offers, reports the size, and stops at the first
    /// code other than NM_OK. The proxy's socket is never connected; it serves only to pass
    /// messages to the owner.
    /// </summary>
    private static (RecordingOwner Owner, int Result) Read(byte[] stream, int[] splits)
    {
        var (owner, reader, result) = (new RecordingOwner(), new PelorPacketReader(), NM_OK);
        var proxy = new ConnectProxy(new TcpSocket(), true, 3, 1, null);
        proxy.callback(owner);
        for (int at = 0, piece = 0; at < stream.Length && result == NM_OK; piece++)
        {
            var buffer = reader.vBuffer(out var offset, out var room);
            // Without room nothing could be copied and the loop would never end.
            Assert.True(room > 0);
            var size = Math.Min(Math.Min(room, stream.Length - at), splits[piece % splits.Length]);
            Array.Copy(stream, at, buffer, offset, size);
            at += size;
            result = reader.vRecvLength(size, proxy);
        }
        return (owner, result);
    }

    private static byte[] Write(Message[] messages, int[] takes)
    {
        var (writer, sent, turn) = (new PelorPacketWriter(), new List<byte>(), 0);
        foreach (var payload in messages.Select(WireFormat.Payload))
        {
            Assert.Equal(NM_OK, writer.vWrite(payload, 0, payload.Length));
            // Sends in the midst of writing for some payload lengths, such as 13 but not 12, so
            // new payloads meet a queue that is partly drained.
            if (payload.Length % 3 == 1)
                Take();
        }
        while (!writer.vEmpty())
            Take();
        return [.. sent];

        // Plays a socket that takes only part of what is offered; the writer must then go on from
        // exactly the byte after it.
        void Take()
        {
            var buffer = writer.vBuffer(out var offset, out var size);
            size = Math.Min(size, takes[turn++ % takes.Length]);
            sent.AddRange(buffer.AsSpan(offset, size));
            writer.vSendLength(size);
        }
    }
}
