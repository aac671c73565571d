/*
 * The constructor walks the byte array from front to back. CheckPage proves one page whole and
 * gives the bounds of its lacing values and data, then the loop checks how that page follows the
 * one before and measures packets across page borders. A failed check throws InvalidDataException.
 * OggPackets later walks the same array without repeating these checks and sizes its joining
 * buffer by LargestPacket, so the bytes must not change once the constructor has returned.
 */
using System.Buffers.Binary;

namespace Qmr.Engine;

/// <summary>A file of a single Ogg stream, held whole in memory, whose every page was checked once, when it was opened.</summary>
internal sealed class OggFile
{
    public const int HeaderLength = 27;
    private static readonly uint[] CrcTable = MakeCrcTable();

    private readonly byte[] _file;

    public OggFile(byte[] file)
    {
        _file = file;
        var (largest, open, ended, first) = (0, false, false, true);
        var (packet, serial, sequence, granule) = (0, 0u, 0u, -1L);
        // CheckPage puts the next page at least 27 bytes on, so the walk ends. An empty array
        // skips the loop and fails below, as no last page was seen.
        for (var page = 0; page < file.Length;)
        {
            if (ended)
                throw new InvalidDataException("it goes on after its last page");
            var (lacing, data, next) = CheckPage(page);
            var flags = file[page + 5];
            var (pageSerial, pageSequence) = (ReadUInt32(page + 14), ReadUInt32(page + 18));
            // Flag 2 must stand on the first page and on no other. The first page may carry any
            // sequence number, and later ones count on from it.
            if (first != ((flags & 2) != 0) || (!first && (pageSerial != serial || pageSequence != sequence + 1)))
                throw new InvalidDataException("its pages are out of order or from more than one stream");
            if (((flags & 1) != 0) != open)
                throw new InvalidDataException("a packet that goes on to another page is broken off");
            for (var segment = lacing; segment < data; segment++)
            {
                // A value of 255 means that the packet goes on: 600 bytes are laced as 255, 255,
                // 90, and exactly 255 bytes as 255, 0.
                packet += file[segment];
                open = file[segment] == 255;
                if (!open)
                    (largest, packet) = (Math.Max(largest, packet), 0);
            }
            largest = Math.Max(largest, packet);
            (serial, sequence, first, ended) = (pageSerial, pageSequence, false, (flags & 4) != 0);
            // A page on which no packet ends has no position of its own.
            if ((long)ReadUInt64(page + 6) is var position and not -1)
                granule = position;
            page = next;
        }
        if (!ended || open)
            throw new InvalidDataException("a part of it is missing");
        // The starting -1 remains if no page gave a position; a position with its top bit set is
        // negative too.
        if (granule < 0)
            throw new InvalidDataException("its last page does not say how long it is");
        (LastGranule, LargestPacket) = (granule, largest);
    }

    public byte[] Bytes => _file;

    /// <summary>The position of the last sample, from the last page: the number of frames in a stream that starts at 0.</summary>
    public long LastGranule { get; }

    /// <summary>The length of the longest packet, which a reader may have to join from several pages.</summary>
    public int LargestPacket { get; }

    private (int Lacing, int Data, int Next) CheckPage(int page)
    {
        // The length is tested first, so the header bytes read here and in the constructor lie
        // inside the array.
        if (page + HeaderLength > _file.Length || _file[page] != 'O' || _file[page + 1] != 'g' || _file[page + 2] != 'g' || _file[page + 3] != 'S')
            throw new InvalidDataException(page + HeaderLength > _file.Length ? "a part of it is missing" : "it is not an Ogg file, or a page of it is damaged");
        if (_file[page + 4] != 0)
            throw new InvalidDataException($"its pages are of Ogg version {_file[page + 4]}");
        var lacing = page + HeaderLength;
        var data = lacing + _file[page + 26];
        if (data > _file.Length)
            throw new InvalidDataException("a part of it is missing");
        var next = data;
        for (var segment = lacing; segment < data; segment++)
            next += _file[segment];
        if (next > _file.Length)
            throw new InvalidDataException("a part of it is missing");
        var crc = 0u;
        // The checksum's own four bytes, 22 to 25 of the page, count as zero, because the stored
        // value was made that way.
        for (var i = page; i < next; i++)
            crc = (crc << 8) ^ CrcTable[(crc >> 24) ^ (i - page is >= 22 and < 26 ? 0 : _file[i])];
        if (crc != ReadUInt32(page + 22))
            throw new InvalidDataException($"its page at byte {page} is damaged");
        return (lacing, data, next);
    }

    private uint ReadUInt32(int at) => BinaryPrimitives.ReadUInt32LittleEndian(_file.AsSpan(at));

    private ulong ReadUInt64(int at) => BinaryPrimitives.ReadUInt64LittleEndian(_file.AsSpan(at));

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            // The byte enters at the top because CheckPage shifts left. For 1, seven shifts reach
            // the top bit and the eighth leaves just the polynomial, so entry 1 is 0x04C11DB7.
            var value = i << 24;
            for (var bit = 0; bit < 8; bit++)
                value = (value & 0x8000_0000) != 0 ? (value << 1) ^ 0x04C1_1DB7 : value << 1;
            table[i] = value;
        }
        return table;
    }
}
