/*
 * Checks the client's binary layer: SToBA writes values and BAToS reads them back, StructConverter
 * copies struct images, Zip packs memory blocks under a mask, and the two stream operators pack
 * and unpack plain zlib. Each test makes its own buffers, so the tests share no changing state.
 * Failure is tested as closely as success: reads from BAToS throw, while StructConverter and the
 * memory forms of Zip answer 0.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Qmr.Client.Tests;

public sealed class BytesTests
{
    /// <summary>
    /// The remainder is at most 250, so the cast loses nothing, and the pattern repeats every 251
    /// bytes, which lets it compress well.
    /// </summary>
    private static readonly byte[] Text = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * i % 251))];

    [Fact]
    public void Values_are_little_endian_and_come_back()
    {
        var writer = new SToBA();
        writer.writeChar('A');
        writer.writeInt16(-2);
        writer.writeUInt32s([0x80000001]);
        writer.writeInt64(long.MinValue);
        writer.writeFloat(1.5f);
        var bytes = writer.getBytes();

        // In order: 4100 is 'A' in two bytes, FEFF is -2, 01000080 is 0x80000001, then come eight
        // bytes of the long and 0000C03F for 1.5f.
        Assert.Equal("4100FEFF0100008000000000000000800000C03F", Convert.ToHexString(bytes));
        var reader = new BAToS(bytes);
        Assert.Equal([65, -2], reader.readInt16s(2));
        Assert.Equal((-0x7FFFFFFF, long.MinValue, 1.5f), (reader.readInt32(), reader.readInt64(), reader.readFloat()));
        Assert.Empty(reader.readBytes(0));
        // Taking the bytes ends the writer: neither another write nor a second getBytes is
        // allowed.
        Assert.Throws<InvalidOperationException>(() => writer.writeByte(1));
        Assert.Throws<InvalidOperationException>(writer.getBytes);
    }

    [Fact]
    public void A_read_that_fails_leaves_the_position()
    {
        var reader = new BAToS(new byte[6], 5);
        // One byte is left at index 5. The count 1 << 29 times 8 bytes is 2^32, which wraps to 0
        // in an int, so a length check in 32 bits would let it pass. Two cells fail only at the
        // second, after the first has used the last byte, so the reader has to go back.
        Func<object>[] reads =
        [
            () => reader.readInt16(), () => reader.readBytes(2), () => reader.readBytes(-1), () => reader.readInt64s(1 << 29),
            () => reader.readOthers<Cell>(2), () => reader.readOthers2Dim<Cell>(int.MaxValue, int.MaxValue),
        ];

        Assert.All(reads, read => Assert.ThrowsAny<SystemException>(read));
        Assert.Equal(5, reader.getStartIndex());
        // The setter takes a negative index without complaint; the next read is what reports it.
        reader.setStartIndex(-1);
        Assert.Throws<EndOfStreamException>(() => reader.readByte());
    }

    [Fact]
    public void Records_nest_with_y_in_the_inner_loop()
    {
        var writer = new SToBA();
        writer.writeOthers([.. Enumerable.Range(0, 6).Select(i => new Cell { Code = (byte)i })]);

        var grid = new BAToS(writer.getBytes()).readOthers2Dim<Cell>(2, 3);

        // The cell at [x, y] comes from position x * 3 + y, so [1, 0] holds 3 and [1, 2] holds 5.
        Assert.Equal([2, 3, 5], [grid[0, 2].Code, grid[1, 0].Code, grid[1, 2].Code]);
    }

    [Fact]
    public void A_record_image_is_copied_only_where_it_fits()
    {
        byte[] bytes = [9, 9, 9, 9, 9];
        object record = new Padded { Small = 1, Wide = 0x0302 };

        // The image takes 4 bytes: from index 2 it would end at 6 in an array of 5, from index 1
        // it ends exactly at 5. The result is the number of bytes copied, not the next index.
        Assert.Equal(0, StructConverter.StructureToByteArray(bytes, 2, record));
        Assert.Equal(4, StructConverter.StructureToByteArray(bytes, 1, record));
        Assert.Equal([9, 1, 0, 2, 3], bytes);

        object read = new Padded();
        Assert.Equal(0, StructConverter.ByteArrayToStructure(ref read, bytes, 2));
        Assert.Equal(4, StructConverter.ByteArrayToStructure(ref read, bytes, 1));
        Assert.Equal(record, read);
    }

    [Fact]
    public void A_masked_stream_inflates_only_when_it_is_whole_and_fits()
    {
        var packed = new byte[6000];
        var size = Zip.CompressMemoryToMemoryZIP(packed, 3, 0, Text, 0, Text.Length);
        var (before, output) = (packed.ToArray(), new byte[5002]);
        int Inflate(int room, int start, int length) => Zip.UncompressMemoryToMemoryZIP(output, 2, room, packed, start, length);

        // A zlib stream usually opens with 0x78; here it is stored XORed with 0xA7, at the offset
        // 3 that was asked for.
        Assert.Equal(0x78 ^ 0xA7, packed[3]);
        // Four ways to fail: room one byte short, stream one byte short, start one byte late, and
        // a length that runs past the array, since 3 + 6000 exceeds 6000.
        Assert.Equal([0, 0, 0, 0], [Inflate(4999, 3, size), Inflate(5000, 3, size - 1), Inflate(5000, 4, size), Inflate(5000, 3, 6000)]);
        Assert.Equal(5000, Inflate(5000, 3, size));
        Assert.Equal(Text, output[2..]);
        // Inflating must not unmask the caller's buffer in place, or a second attempt on it would
        // fail.
        Assert.Equal(before, packed);
        Assert.Equal(0, Zip.CompressMemoryToMemoryZIP(packed, size - 1, Text, Text.Length));
    }

    [Fact]
    public void A_stream_that_inflates_beyond_its_limit_gives_0_without_growing_memory()
    {
        var (bomb, output) = (new byte[200_000], new byte[1000]);
        var size = Zip.CompressMemoryToMemoryZIP(bomb, bomb.Length, new byte[50_000_000], 50_000_000);
        // Without this check a failed compression would also give 0 below, and the test would pass
        // for the wrong reason.
        Assert.NotEqual(0, size);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, Zip.UncompressMemoryToMemoryZIP(output, output.Length, bomb, size));
        // The 50,000,000 zeros must not be inflated into a growing buffer before the limit of 1000
        // is noticed.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 50_000);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5000, 0)]
    [InlineData(5000, 1)]
    public void The_streaming_forms_speak_plain_zlib_and_notice_a_cut(int length, int cut)
    {
        var (packed, plain, unpacked) = (new MemoryStream(), new MemoryStream(), new MemoryStream());
        using var compressor = new ZLibCompressOperator(packed);
        Assert.True(compressor.Write(Text, 0, length) && compressor.Finish());
        new ZLibStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress).CopyTo(plain);

        using var inflater = new ZLibUnCompressOperator(unpacked);
        // Pieces of 7 bytes make the stream's header, data and checksum arrive split over several
        // writes.
        Assert.All(packed.ToArray()[..^cut].Chunk(7), piece => Assert.True(inflater.Write(piece, 0, piece.Length)));

        // A cut of 1 removes only the last byte of the closing checksum, so the 5000 bytes still
        // come out whole and Finish alone can tell that the stream is incomplete.
        Assert.Equal(cut == 0, inflater.Finish());
        Assert.Equal(Text[..length], plain.ToArray());
        Assert.Equal(Text[..length], unpacked.ToArray());
        Assert.Equal((compressor.TotalIn, compressor.TotalOut - cut), (inflater.TotalOut, inflater.TotalIn));
    }

    /// <summary>
    /// Sequential layout puts a padding byte after Small so that Wide starts at 2, which is the 0
    /// in the expected image.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Padded
    {
        public byte Small;
        public ushort Wide;
    }

    private sealed class Cell : IByteRecord
    {
        public byte Code { get; set; }

        /// <summary>
        /// Returns the index after the record, from which the next one is read.
        /// </summary>
        public int ByteArrayToStructure(byte[] data, int startIndex)
        {
            Code = data[startIndex];
            return startIndex + 1;
        }

        public byte[] StructureToByteArray() => [Code];
    }
}
