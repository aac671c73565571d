using System.Buffers.Binary;

namespace Qmr.Engine;

/// <summary>The packets of a single Ogg stream in a file held whole in memory; every page is checked once, when it is opened.</summary>
internal sealed class OggPackets
{
    private const int HeaderLength = 27;
    private static readonly uint[] CrcTable = MakeCrcTable();

    private readonly byte[] _file;
    // A packet that spans pages is joined here; one that lies in one page is read where it lies.
    private readonly byte[] _joined;
    private Position _at;

    public OggPackets(byte[] file)
    {
        _file = file;
        var (largest, open, ended, first) = (0, false, false, true);
        var (packet, serial, sequence, granule) = (0, 0u, 0u, -1L);
        for (var page = 0; page < file.Length;)
        {
            if (ended)
                throw new InvalidDataException("it goes on after its last page");
            var (lacing, data, next) = CheckPage(page);
            var flags = file[page + 5];
            var (pageSerial, pageSequence) = (ReadUInt32(page + 14), ReadUInt32(page + 18));
            if (first != ((flags & 2) != 0) || (!first && (pageSerial != serial || pageSequence != sequence + 1)))
                throw new InvalidDataException("its pages are out of order or from more than one stream");
            if (((flags & 1) != 0) != open)
                throw new InvalidDataException("a packet that goes on to another page is broken off");
            for (var segment = lacing; segment < data; segment++)
            {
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
        if (granule < 0)
            throw new InvalidDataException("its last page does not say how long it is");
        (LastGranule, _joined) = (granule, new byte[largest]);
        _at = new Position(0, 0, 0, 0);
    }

    /// <summary>The position of the last sample, from the last page: the number of frames in a stream that starts at 0.</summary>
    public long LastGranule { get; }

    public Position Mark => _at;

    public void Return(Position position) => _at = position;

    /// <summary>The next packet, or false after the last one.</summary>
    public bool Next(out byte[] buffer, out int offset, out int length)
    {
        var (joined, spanning) = (0, false);
        (buffer, offset, length) = (_file, 0, 0);
        while (true)
        {
            if (_at.Segment == _at.Data)
            {
                if (_at.NextPage >= _file.Length)
                    return false;
                Open(_at.NextPage);
            }
            var (start, size, closed) = (_at.Offset, 0, false);
            while (_at.Segment < _at.Data && !closed)
            {
                var lace = _file[_at.Segment++];
                size += lace;
                closed = lace < 255;
            }
            _at = _at with { Offset = start + size };
            if (closed && !spanning)
            {
                (offset, length) = (start, size);
                return true;
            }
            Buffer.BlockCopy(_file, start, _joined, joined, size);
            (joined, spanning) = (joined + size, true);
            if (closed)
            {
                (buffer, length) = (_joined, joined);
                return true;
            }
        }
    }

    private void Open(int page)
    {
        var lacing = page + HeaderLength;
        var data = lacing + _file[page + 26];
        var next = data;
        for (var segment = lacing; segment < data; segment++)
            next += _file[segment];
        _at = new Position(lacing, data, data, next);
    }

    private (int Lacing, int Data, int Next) CheckPage(int page)
    {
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
            var value = i << 24;
            for (var bit = 0; bit < 8; bit++)
                value = (value & 0x8000_0000) != 0 ? (value << 1) ^ 0x04C1_1DB7 : value << 1;
            table[i] = value;
        }
        return table;
    }

    /// <summary>Where reading stands: the current page's lacing values from Segment up to Data, the next packet's bytes at Offset.</summary>
    internal record struct Position(int Segment, int Data, int Offset, int NextPage);
}
