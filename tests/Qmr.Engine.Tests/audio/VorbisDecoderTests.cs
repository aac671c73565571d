/*
 * Checks VorbisDecoder in three ways: sample by sample against NVorbis, by loudness against
 * recorded figures for files of other encoders, and by its behaviour on broken input. Sound files
 * are read to the end in odd pieces through ReadAll, while damaged ones go through Decode, which
 * also bounds how much may come out. The damage is made in memory from sound files. Ogg pages
 * carry a checksum, so a changed byte is normally caught there; Resealed recomputes the checksums
 * when the damage has to reach the code behind the page reader.
 */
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
        // NVorbis counts samples per channel, so the count is multiplied by the channels to hold
        // interleaved values. The next line makes sure the reference filled the whole array, as a
        // short read would leave zeros to compare with.
        var expected = new float[reference.TotalSamples * reference.Channels];
        Assert.Equal(expected.Length, reference.ReadSamples(expected, 0, expected.Length));

        var decoder = new VorbisDecoder(file);
        Assert.Equal((reference.SampleRate, reference.Channels, reference.TotalSamples), (decoder.SampleRate, decoder.Channels, decoder.Frames));
        // The spare 1000 values give a decoder that runs past the end room to do so, and the count
        // below then exposes it. A buffer of the exact length would hide the surplus.
        var decoded = new float[expected.Length + 1000];
        Assert.Equal(expected.Length, ReadAll(decoder, decoded));
        var worst = 0.0;
        for (var i = 0; i < expected.Length; i++)
            worst = Math.Max(worst, Math.Abs(expected[i] - decoded[i]));
        // One step of 16-bit sound is 1/32768, about 3.05e-5, so the largest difference allowed is
        // about a third of such a step.
        Assert.InRange(worst, 0, 1e-5);
        // The reference must peak at 0.05 or more, otherwise two silent results would agree and
        // prove nothing.
        Assert.InRange(expected.Max(Math.Abs), 0.05, 1);
    }

    /// <summary>
    /// Files of a second encoder, and of the usual one at its lowest and highest quality, with a managed bitrate and at narrow
    /// and wide sample rates, with their lengths and the loudness (root mean square) of each eighth of each channel as the
    /// reference decoder gave them at 16 bits.
    /// </summary>
    public static TheoryData<string, int, int, long, double[]> OtherEncoders => new()
    {
        { "second-encoder", 44100, 2, 52928, [0.25858, 0.24443, 0.23726, 0.24386, 0.23731, 0.24240, 0.24367, 0.23734, 0.17575, 0.16824, 0.15891, 0.16765, 0.15919, 0.16649, 0.16790, 0.15898] },
        { "second-encoder-22k", 22050, 2, 26496, [0.25982, 0.24285, 0.23780, 0.24225, 0.23769, 0.24347, 0.24420, 0.23472, 0.17295, 0.16404, 0.15816, 0.16526, 0.15844, 0.16443, 0.16809, 0.15816] },
        { "low-quality", 44100, 2, 52920, [0.26123, 0.24545, 0.23901, 0.24435, 0.23692, 0.24609, 0.24168, 0.23567, 0.17560, 0.16873, 0.15820, 0.16701, 0.15800, 0.16884, 0.16557, 0.15703] },
        { "high-quality", 48000, 1, 48000, [0.26969, 0.23706, 0.24823, 0.24042, 0.24948, 0.23987, 0.24859, 0.24017] },
        { "managed-bitrate", 22050, 2, 26460, [0.25927, 0.24473, 0.23714, 0.24558, 0.23735, 0.24483, 0.24614, 0.23693, 0.17647, 0.17003, 0.15865, 0.16950, 0.15910, 0.17023, 0.17217, 0.15860] },
        { "narrow-band", 8000, 1, 12000, [0.25719, 0.24476, 0.24345, 0.23940, 0.24112, 0.24179, 0.24294, 0.23721] },
        { "wide-band", 96000, 2, 57600, [0.24616, 0.26574, 0.24069, 0.24021, 0.23790, 0.23910, 0.24308, 0.23700, 0.16824, 0.17464, 0.16045, 0.16444, 0.15875, 0.15970, 0.16420, 0.15923] },
    };

    [Theory]
    [MemberData(nameof(OtherEncoders))]
    public void Files_of_other_encoders_and_settings_decode_as_the_reference_decoder_measured(
        string name, int rate, int channels, long frames, double[] levels)
    {
        var decoder = new VorbisDecoder(File.ReadAllBytes(Repository.PathOf($"tests/Qmr.Engine.Tests/audio/encoders/{name}.ogg")));
        Assert.Equal((rate, channels, frames), (decoder.SampleRate, decoder.Channels, decoder.Frames));
        var samples = new float[frames * channels + 1000];
        Assert.Equal(frames * channels, ReadAll(decoder, samples));

        const int Parts = 8;
        var measured = new double[channels * Parts];
        for (var channel = 0; channel < channels; channel++)
        {
            for (var part = 0; part < Parts; part++)
            {
                // Integer division lets neighbouring parts share a border, so no frame is skipped
                // or counted twice even when the length is no multiple of eight. For 26460 frames
                // the first part is 0 to 3307 and the second 3307 to 6615.
                var (from, to) = (frames * part / Parts, frames * (part + 1) / Parts);
                var sum = 0.0;
                for (var frame = from; frame < to; frame++)
                    sum += Math.Pow(samples[frame * channels + channel], 2);
                // The figures lie channel after channel, eight for each, in the order of the
                // expected levels: the third part of the second channel is at 1 * 8 + 2 = 10. The
                // samples themselves are interleaved by frame.
                measured[channel * Parts + part] = Math.Sqrt(sum / (to - from));
            }
        }
        // Rounding and 16-bit samples move the figures by less than this; a wrongly decoded block moves one by far more.
        Assert.All(levels.Zip(measured), pair => Assert.Equal(pair.First, pair.Second, 5e-5));
    }

    [Fact]
    public void It_reads_and_rewinds_exactly_without_allocating()
    {
        var decoder = new VorbisDecoder(File.ReadAllBytes(Repository.PathOf("sample/game/Assets/Resources_Bundle/Music/001.ogg")));
        // All three buffers are made before the allocation count is taken, so they don't add to
        // it.
        var (first, again, block) = (new float[20_000], new float[20_000], new float[4096]);
        decoder.Read(first);
        // One whole pass runs before measuring, so whatever is allocated once on first use is
        // already there and only the steady state is counted.
        while (decoder.Read(block) > 0)
        {
        }
        decoder.Rewind();

        // The counter covers the current thread alone, so tests running beside this one don't
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        decoder.Read(block);
        while (decoder.Read(block) > 0)
        {
        }
        decoder.Rewind();
        // The same 20,000 values are now read in two pieces, so equality with the first read also
        // shows that the decoder keeps its place inside a packet. The returned counts are ignored:
        // a read that left its span partly unfilled would show up as a difference.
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
        // The fixed part of an Ogg page header is 27 bytes. The copy keeps the stream's serial
        // number, so the new page belongs to the same stream.
        var closing = file[last..(last + 27)];
        // Clears the end-of-stream flag, 4, on the page that was last, since the appended page
        // carries it instead. The appended page has no segments, so its 27 bytes are the whole
        // page.
        file[last + 5] &= 0xFB;
        (closing[5], closing[26]) = (4, 0);
        // Bytes 6 to 13 are the granule position, the running sample count. All ones means -1,
        // which Ogg uses for a page on which no packet ends, so it must not be taken for the
        // length.
        closing.AsSpan(6, 8).Fill(0xFF);
        // Bytes 18 to 21 number the pages of a stream. The new page takes the next number,
        // otherwise it would look as if a page were missing.
        BitConverter.TryWriteBytes(closing.AsSpan(18), BitConverter.ToUInt32(closing, 18) + 1);

        // Both pages were edited, so their old checksums no longer hold.
        var decoder = new VorbisDecoder(Resealed([.. file, .. closing]));
        Assert.Equal(new VorbisDecoder(original).Frames, decoder.Frames);
        Assert.Equal(decoder.Frames * decoder.Channels, decoder.Read(new float[decoder.Frames * decoder.Channels + 10]));
    }

    /// <summary>
    /// Each entry makes a broken file from a sound one. The plain byte changes leave the page
    /// checksum stale. The "not Vorbis inside" case is resealed, so only the content can give it
    /// away: with one segment in the first page the data starts at 28, and byte 29 is the first
    /// letter of the "vorbis" mark.
    /// </summary>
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
        // Decode both opens and reads to the end, so the refusal may come from the constructor or
        // from a later Read.
        Assert.Throws<InvalidDataException>(() => Decode(file));
    }

    [Theory]
    [InlineData("tests/Qmr.Engine.Tests/audio/beep.ogg")]
    [InlineData("sample/game/Assets/Resources_Bundle/Sounds/spell_thunder.ogg")]
    public void Damage_behind_sound_checksums_is_refused_or_decodes_to_an_end(string path)
    {
        var original = File.ReadAllBytes(Repository.PathOf(path));
        // The fixed seed makes each run try the same damage, so a failure can be repeated.
        var random = new Random(7);
        for (var round = 0; round < 400; round++)
        {
            var file = original.ToArray();
            // Half of the rounds hit the headers, whose codebooks and tables steer all the rest.
            var reach = round % 2 == 0 ? Math.Min(4000, file.Length) : file.Length;
            // Flips one to three single bits, as the upper bound of Next is exclusive.
            for (var i = random.Next(1, 4); i > 0; i--)
                file[random.Next(reach)] ^= (byte)(1 << random.Next(8));
            // Decoding to an end is as good as a refusal here. Any other exception, such as an
            // index out of range, or a failed assertion in Decode leaves the loop and fails the
            // test.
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
        // The total of the blocks before the current one must stay within the announced length, so
        // a decoder that damage has sent round in circles fails instead of running forever.
        for (var total = 0L; decoder.Read(block) is var read and > 0; total += read)
            Assert.InRange(total, 0, decoder.Frames * decoder.Channels);
    }

    private static byte[] Changed(byte[] file, int place)
    {
        var copy = file.ToArray();
        // The mask has two bits set, so the byte is certain to differ from what it was. The copy
        // leaves the caller's array alone.
        copy[place] ^= 0x24;
        return copy;
    }

    /// <summary>Gives each page the checksum of its bytes, so that damage gets past the page reader.</summary>
    internal static byte[] Resealed(byte[] file)
    {
        // Goes from page to page, working in the given array, and stops at the first place that
        // holds no full page header. Damage may have hit a page mark or a length, in which case
        // the rest keeps its old checksums.
        for (var page = 0; page + 27 <= file.Length && file.AsSpan(page, 4).SequenceEqual("OggS"u8);)
        {
            var data = page + 27 + file[page + 26];
            if (data > file.Length)
                break;
            var end = data;
            // A page has no length field: its data is as long as the sum of its segment table. Two
            // segments of 255 and 10 make a page of 27 + 2 + 265 = 294 bytes.
            for (var i = page + 27; i < data; i++)
                end += file[i];
            if (end > file.Length)
                break;
            // The checksum is defined over the page with its own field set to zero, so the old
            // value has to go first.
            file.AsSpan(page + 22, 4).Clear();
            var crc = 0u;
            for (var i = page; i < end; i++)
            {
                // Ogg's CRC-32 takes the highest bit first, starts at zero and isn't inverted at
                // the end, so the CRC-32 used by zip files would give other values.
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
        // Header and segment table come first, then the data. A first page with a single packet of
        // 30 bytes is 27 + 1 + 30 = 58 bytes long.
        var data = 27 + file[26];
        return data + file.AsSpan(27, file[26]).ToArray().Sum(lace => lace);
    }

    /// <summary>
    /// Searches from the end for the page mark, which relies on the last page's data not containing
    /// those four bytes itself.
    /// </summary>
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
