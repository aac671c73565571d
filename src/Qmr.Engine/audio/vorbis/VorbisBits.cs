namespace Qmr.Engine;

/// <summary>Reads a packet's fields, least significant bit first; a read past its end gives 0 and marks it ended.</summary>
internal sealed class VorbisBits
{
    private byte[] _data = [];
    private long _bit, _end;

    public bool Ended { get; private set; }

    public long Remaining => _end - _bit;

    public void Start(byte[] data, int offset, int length)
    {
        (_data, _bit, _end, Ended) = (data, offset * 8L, (offset + (long)length) * 8, false);
    }

    public uint Read(int count)
    {
        if (_bit + count > _end)
        {
            (_bit, Ended) = (_end, true);
            return 0;
        }
        var value = Peek(count);
        _bit += count;
        return value;
    }

    public int ReadInt(int count) => (int)Read(count);

    public bool ReadFlag() => Read(1) != 0;

    /// <summary>The next bits without moving on, with zeros past the end.</summary>
    public uint Peek(int count)
    {
        var (value, got, bit) = (0ul, 0, _bit);
        while (got < count && bit < _end)
        {
            var shift = (int)(bit & 7);
            value |= (ulong)(_data[bit >> 3] >> shift) << got;
            got += 8 - shift;
            bit += 8 - shift;
        }
        return count == 32 ? (uint)value : (uint)value & ((1u << count) - 1);
    }

    public void Skip(int count)
    {
        if (_bit + count > _end)
            (_bit, Ended) = (_end, true);
        else
            _bit += count;
    }

    /// <summary>The number of bits that a value up to <paramref name="value"/> takes.</summary>
    public static int BitsFor(long value)
    {
        var bits = 0;
        for (; value > 0; value >>= 1)
            bits++;
        return bits;
    }
}
