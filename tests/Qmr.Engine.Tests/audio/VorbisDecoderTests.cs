using NVorbis;

namespace Qmr.Engine.Tests;

public sealed class VorbisDecoderTests
{
    public static TheoryData<string> Files =>
    [
        "sample/game/Assets/Resources_Bundle/Music/001.ogg",
        "sample/game/Assets/Resources_Bundle/Sounds/pg_item.ogg",
        "sample/game/Assets/Resources_Bundle/Sounds/spell_gather.ogg",
        "sample/game/Assets/Resources_Bundle/Sounds/spell_thunder.ogg",
        "sample/game/Assets/BuiltIn/Audio/Sounds/ClickUp.ogg",
        "tests/Qmr.Engine.Tests/audio/beep.ogg",
        "tests/Qmr.Engine.Tests/audio/tune.ogg",
    ];

    [Theory]
    [MemberData(nameof(Files))]
    public void It_decodes_as_a_second_decoder_does(string path)
    {
        var file = File.ReadAllBytes(Repository.PathOf(path));
        using var reference = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
        var expected = new float[reference.TotalSamples * reference.Channels];
        Assert.Equal(expected.Length, reference.ReadSamples(expected, 0, expected.Length));

        var decoder = new VorbisDecoder(file);
        Assert.Equal((reference.SampleRate, reference.Channels, reference.TotalSamples), (decoder.SampleRate, decoder.Channels, decoder.Frames));
        var decoded = new float[expected.Length + 1000];
        Assert.Equal(expected.Length, ReadAll(decoder, decoded));
        var worst = 0.0;
        for (var i = 0; i < expected.Length; i++)
            worst = Math.Max(worst, Math.Abs(expected[i] - decoded[i]));
        Assert.InRange(worst, 0, 1e-5);
        Assert.InRange(expected.Max(Math.Abs), 0.05, 1);
    }

    [Fact]
    public void It_reads_and_rewinds_exactly_without_allocating()
    {
        var decoder = new VorbisDecoder(File.ReadAllBytes(Repository.PathOf("sample/game/Assets/Resources_Bundle/Music/001.ogg")));
        var (first, again, block) = (new float[20_000], new float[20_000], new float[4096]);
        decoder.Read(first);
        while (decoder.Read(block) > 0)
        {
        }
        decoder.Rewind();

        var before = GC.GetAllocatedBytesForCurrentThread();
        decoder.Read(block);
        while (decoder.Read(block) > 0)
        {
        }
        decoder.Rewind();
        decoder.Read(again.AsSpan(0, 3000));
        decoder.Read(again.AsSpan(3000));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(first, again);
    }

    [Fact]
    public void A_last_page_that_ends_no_packet_leaves_the_length_as_it_was()
    {
        var original = File.ReadAllBytes(Repository.PathOf("tests/Qmr.Engine.Tests/audio/beep.ogg"));
        var file = original.ToArray();
        var last = LastPage(file);
        var closing = file[last..(last + 27)];
        file[last + 5] &= 0xFB;
        (closing[5], closing[26]) = (4, 0);
        closing.AsSpan(6, 8).Fill(0xFF);
        BitConverter.TryWriteBytes(closing.AsSpan(18), BitConverter.ToUInt32(closing, 18) + 1);

        var decoder = new VorbisDecoder(Resealed([.. file, .. closing]));
        Assert.Equal(new VorbisDecoder(original).Frames, decoder.Frames);
        Assert.Equal(decoder.Frames * decoder.Channels, decoder.Read(new float[decoder.Frames * decoder.Channels + 10]));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", file => [] },
        { "only the first page's start", file => file[..20] },
        { "cut inside the setup", file => file[..3000] },
        { "cut inside the last page", file => file[..^100] },
        { "without its last page", file => file[..LastPage(file)] },
        { "a byte of the setup changed", file => Changed(file, 2000) },
        { "a byte of the audio changed", file => Changed(file, file.Length - 200) },
        { "not Vorbis inside", file => Resealed(Changed(file, 29)) },
        { "two streams one after another", file => [.. file, .. file] },
        { "its first page dropped", file => file[FirstPageLength(file)..] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused(string damage, Func<byte[], byte[]> damaged)
    {
        var file = damaged(File.ReadAllBytes(Repository.PathOf("tests/Qmr.Engine.Tests/audio/beep.ogg")));
        Assert.NotNull(damage);
        Assert.Throws<InvalidDataException>(() => Decode(file));
    }

    [Theory]
    [InlineData("tests/Qmr.Engine.Tests/audio/beep.ogg")]
    [InlineData("sample/game/Assets/Resources_Bundle/Sounds/spell_thunder.ogg")]
    public void Damage_behind_sound_checksums_is_refused_or_decodes_to_an_end(string path)
    {
        var original = File.ReadAllBytes(Repository.PathOf(path));
        var random = new Random(7);
        for (var round = 0; round < 400; round++)
        {
            var file = original.ToArray();
            // Half of the rounds hit the headers, whose codebooks and tables steer all the rest.
            var reach = round % 2 == 0 ? Math.Min(4000, file.Length) : file.Length;
            for (var i = random.Next(1, 4); i > 0; i--)
                file[random.Next(reach)] ^= (byte)(1 << random.Next(8));
            try
            {
                Decode(Resealed(file));
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    private static void Decode(byte[] file)
    {
        var decoder = new VorbisDecoder(file);
        var block = new float[4096];
        for (var total = 0L; decoder.Read(block) is var read and > 0; total += read)
            Assert.InRange(total, 0, decoder.Frames * decoder.Channels);
    }

    private static byte[] Changed(byte[] file, int place)
    {
        var copy = file.ToArray();
        copy[place] ^= 0x24;
        return copy;
    }

    /// <summary>Gives each page the checksum of its bytes, so that damage gets past the page reader.</summary>
    private static byte[] Resealed(byte[] file)
    {
        for (var page = 0; page + 27 <= file.Length && file.AsSpan(page, 4).SequenceEqual("OggS"u8);)
        {
            var data = page + 27 + file[page + 26];
            if (data > file.Length)
                break;
            var end = data;
            for (var i = page + 27; i < data; i++)
                end += file[i];
            if (end > file.Length)
                break;
            file.AsSpan(page + 22, 4).Clear();
            var crc = 0u;
            for (var i = page; i < end; i++)
            {
                crc ^= (uint)file[i] << 24;
                for (var bit = 0; bit < 8; bit++)
                    crc = (crc & 0x8000_0000) != 0 ? (crc << 1) ^ 0x04C1_1DB7 : crc << 1;
            }
            BitConverter.TryWriteBytes(file.AsSpan(page + 22), crc);
            page = end;
        }
        return file;
    }

    private static int FirstPageLength(byte[] file)
    {
        var data = 27 + file[26];
        return data + file.AsSpan(27, file[26]).ToArray().Sum(lace => lace);
    }

    private static int LastPage(byte[] file) => file.AsSpan().LastIndexOf("OggS"u8);

    private static int ReadAll(VorbisDecoder decoder, float[] into)
    {
        var total = 0;
        // Odd pieces, so that packets are split between reads.
        for (int read; (read = decoder.Read(into.AsSpan(total, Math.Min(1234, into.Length - total)))) > 0;)
            total += read;
        return total;
    }
}
