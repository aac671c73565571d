namespace Qmr.Engine;

/// <summary>A reader of the packets of a checked Ogg file. Each reader has its own place and buffer, so several can read one file.</summary>
internal sealed class OggPackets
{
    private readonly byte[] _file;
    // A packet that spans pages is joined here; one that lies in one page is read where it lies.
    private readonly byte[] _joined;
    private Position _at;

    public OggPackets(OggFile file) => (_file, _joined) = (file.Bytes, new byte[file.LargestPacket]);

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
        var lacing = page + OggFile.HeaderLength;
        var data = lacing + _file[page + 26];
        var next = data;
        for (var segment = lacing; segment < data; segment++)
            next += _file[segment];
        _at = new Position(lacing, data, data, next);
    }

    /// <summary>Where reading stands: the current page's lacing values from Segment up to Data, the next packet's bytes at Offset.</summary>
    internal record struct Position(int Segment, int Data, int Offset, int NextPage);
}
