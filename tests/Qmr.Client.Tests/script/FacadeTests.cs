/*
 * Exercises the static helpers that scripts reach through BaseProcLua: version numbers, window
 * layers, integer reinterpretation, text cutting and replay of recorded messages. Most are plain
 * conversions checked by value. The replay test is a round trip: Record builds the bytes as the
 * connection stores them, and Replay hands them to GetTraceDataPrt, which returns a packet or
 * null.
 */
namespace Qmr.Client.Tests;

public sealed class FacadeTests : IDisposable
{
    /// <summary>
    /// Long and repetitive, so it shrinks when compressed and a wrong byte order would show.
    /// </summary>
    private static readonly byte[] Body = [.. Enumerable.Range(0, 300).Select(i => (byte)(i % 7))];

    private readonly TestRun _run = new TestRun().WithMain();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("1.2.3", 1002003)]
    [InlineData("628.17.35", 628017035)]
    [InlineData("1.2", 27028)]
    [InlineData("1.2.3.4", 27028)]
    public void The_bundle_version_is_one_number(string version, int number)
    {
        // Three parts combine as major * 1000000 + minor * 1000 + patch, so 628.17.35 gives
        // 628017035. Any other number of parts falls back to 27028 instead of failing, while a
        // part that is not a number throws.
        Main.Instance!.ConfigGeneral.BundleVersion = version;
        Assert.Equal(number, BaseProcLua.GetAppVersion());
        Main.Instance.ConfigGeneral.BundleVersion = "1.x.3";
        Assert.Throws<FormatException>(() => BaseProcLua.GetAppVersion());
    }

    [Fact]
    public void Scripts_reach_the_layers_below_the_debug_layer_and_read_bits_the_other_way()
    {
        // Layers 1 to 10 have a form; 0 and 11 lie just outside and give null.
        Assert.Equal([null, Main.systemProxyWndform, Main.arViewWndform, null], new[] { 0, 1, 10, 11 }.Select(BaseProcLua.GetProxyWndForm));
        // 4294967298 is 2^32 + 2, so the upper half is 1 and the lower half 2.
        Assert.Equal((1u, 2u), (BaseProcLua.DWORDLONG_LEFT(4294967298), BaseProcLua.DWORDLONG_RIGHT(4294967298)));
        // The bits are kept and read with the other sign rule, so no value overflows: 4294967294
        // becomes -2.
        Assert.Equal((65535, -1, uint.MaxValue, -2), (BaseProcLua.Int16ToWORD(-1), BaseProcLua.WORDToInt16(65535), BaseProcLua.Int32ToDWORD(-1), BaseProcLua.DWORDToInt32(4294967294)));
        Assert.Equal(((sbyte)-1, (byte)128), (BaseProcLua.BYTEToSBYTE(255), BaseProcLua.SBYTEToBYTE(-128)));
    }

    [Theory]
    [InlineData("ab", 2, "a", false, 1, 0)]
    [InlineData("ab", 3, "ab", true, 2, 0)]
    [InlineData("ab中", 5, "ab中", true, 2, 1)]
    [InlineData("ab中", 4, "ab", false, 2, 0)]
    [InlineData("中😀a", 4, "中😀", false, 0, 2)]
    [InlineData("", 0, "", true, 0, 0)]
    public void A_text_is_cut_to_its_budget(string text, int budget, string kept, bool isWhole, int light, int heavy)
    {
        // The rows fit a price of 1.5 for a light character and 2 for a heavy one: "ab" needs 3,
        // "ab中" needs 5. Characters are kept whole, the emoji counts as one heavy character, and
        // the two counts cover the kept text.
        var result = BaseProcLua.CheckStringLenInUTF8(text, budget, out var bOk, out var len1, out var len2);
        Assert.Equal((kept, isWhole, light, heavy), (result, bOk, len1, len2));
    }

    [Fact]
    public void A_recorded_message_is_replayed_plain_scrambled_or_compressed()
    {
        var scrambled = Replay(Record(Body, compressed: false), keep: true, out var protocol);
        // The buffer may be longer than the message, so just the body's length is compared.
        Assert.Equal(Body, scrambled!.getData()[..Body.Length]);
        Assert.Equal(7, protocol);
        Assert.Equal(Body, Replay(Record(Body, compressed: true), keep: true, out _)!.getData()[..Body.Length]);
        // The refusal comes after the header is read, which is why the protocol is still known.
        Assert.Null(Replay(Record(Body, compressed: true), keep: true, out protocol, noCompress: true));
        Assert.Equal(7, protocol);

        // Without keep, the next replay overwrites the bytes of the last.
        var (first, second) = (Replay(Record(Body, false), keep: false, out _)!, Replay(Record([9], false), keep: false, out _)!);
        Assert.Same(first.getData(), second.getData());
        Assert.NotSame(scrambled.getData(), second.getData());

        var record = Record(Body, compressed: false);
        var whole = new byte[record.Length * 2];
        var size = Zip.CompressMemoryToMemoryZIP(whole, whole.Length, record, record.Length);
        // A size other than 0 says the whole record was compressed, and the next argument is its
        // length once unpacked. One byte too many there gives null.
        Assert.Equal(Body, BaseProcLua.GetTraceDataPrt(new(whole), size, record.Length, false, false, true, out _)!.getData()[..Body.Length]);
        Assert.Null(BaseProcLua.GetTraceDataPrt(new(whole), size, record.Length + 1, false, false, true, out _));

        // One flipped bit is enough to have the record rejected.
        record[3] ^= 1;
        Assert.Null(Replay(record, keep: true, out _));
        Assert.Null(BaseProcLua.GetTraceDataPrt(new(record), 0, 11, true, false, true, out protocol));
        Assert.Equal(0, protocol);
    }

    private static NetReceivePackerBase? Replay(byte[] record, bool keep, out int protocol, bool noCompress = false) =>
        BaseProcLua.GetTraceDataPrt(new(record), 0, record.Length, false, noCompress, keep, out protocol);

    /// <summary>A message as the connection records it: a scrambled header, then the body, scrambled or compressed.</summary>
    private static byte[] Record(byte[] body, bool compressed)
    {
        // Scrambling works in place, so without the clone it would alter the shared Body.
        var stored = (byte[])body.Clone();
        if (compressed)
        {
            var packed = new byte[body.Length * 2];
            stored = packed[..Zip.CompressMemoryToMemoryZIP(packed, packed.Length, body, body.Length)];
        }
        else
        {
            proto_COMM.blockEncrypt(stored, 0, stored.Length);
        }
        var record = new byte[proto_COMM.SIZE + stored.Length];
        // A compressed size of 0 marks a body that is scrambled instead. m_pcSize holds the
        // unpacked length in both cases.
        var header = new proto_COMM { m_pcProtoco = 7, m_pcSize = (ushort)body.Length, m_pcCompressSize = (ushort)(compressed ? stored.Length : 0) };
        header.writeToByteArray(record, 0);
        stored.CopyTo(record, proto_COMM.SIZE);
        return record;
    }
}
