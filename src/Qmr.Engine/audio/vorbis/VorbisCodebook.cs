namespace Qmr.Engine;

/// <summary>One of a stream's codebooks: its prefix code, and the vector of values that each entry stands for.</summary>
internal sealed class VorbisCodebook
{
    private const int FastBits = 10;
    /// <summary>The values that a stream's codebooks may hold together: many times what encoders write.</summary>
    public const long Room = 1 << 23;

    // For the next FastBits bits, the entry whose code they begin with, or -1 when its code is longer.
    private readonly int[] _fast = new int[1 << FastBits];
    private readonly byte[] _fastLength = new byte[1 << FastBits];
    // Pairs of children: 0 for none, a node's index, or a leaf as the complement of its entry.
    private readonly int[] _tree;
    private readonly float[] _vectors = [];

    public VorbisCodebook(VorbisBits bits, ref long room)
    {
        if (bits.Read(24) != 0x564342)
            throw new InvalidDataException("a codebook of its setup is damaged");
        Dimensions = bits.ReadInt(16);
        Entries = bits.ReadInt(24);
        var lengths = ReadLengths(bits, Entries);
        if (bits.Ended)
            throw new InvalidDataException("its setup is cut short");
        _tree = BuildCode(lengths, ref room);

        var lookup = bits.ReadInt(4);
        if (lookup > 2)
            throw new InvalidDataException($"a codebook has lookup type {lookup}");
        if (lookup == 0)
            return;
        if (Dimensions == 0 || (room -= (long)Entries * Dimensions) < 0)
            throw new InvalidDataException("its codebooks are too large");
        HasVectors = true;
        var minimum = Unpack(bits.Read(32));
        var delta = Unpack(bits.Read(32));
        var valueBits = bits.ReadInt(4) + 1;
        var sequential = bits.ReadFlag();
        var count = lookup == 1 ? LookupValues(Entries, Dimensions) : Entries * Dimensions;
        if (count * (long)valueBits > bits.Remaining)
            throw new InvalidDataException("its setup is cut short");
        var multiplicands = new int[count];
        for (var i = 0; i < count; i++)
            multiplicands[i] = bits.ReadInt(valueBits);
        _vectors = new float[Entries * Dimensions];
        for (var entry = 0; entry < Entries; entry++)
        {
            var (last, divisor) = (0f, 1L);
            for (var i = 0; i < Dimensions; i++)
            {
                var index = lookup == 1 ? (int)(entry / divisor % count) : entry * Dimensions + i;
                var value = multiplicands[index] * delta + minimum + last;
                _vectors[entry * Dimensions + i] = value;
                if (sequential)
                    last = value;
                divisor *= count;
            }
        }
    }

    public int Dimensions { get; }
    public int Entries { get; }
    public bool HasVectors { get; }

    /// <summary>The values of each entry, Dimensions of them in a row.</summary>
    public float[] Vectors => _vectors;

    /// <summary>The next entry, or -1 at the end of the packet or on a code that no entry has.</summary>
    public int Decode(VorbisBits bits)
    {
        var next = bits.Peek(FastBits);
        var entry = _fast[next];
        if (entry >= 0)
        {
            if (_fastLength[next] > bits.Remaining)
            {
                bits.Skip(_fastLength[next]);
                return -1;
            }
            bits.Skip(_fastLength[next]);
            return entry;
        }
        for (var node = 0; ;)
        {
            var bit = bits.Read(1);
            if (bits.Ended)
                return -1;
            var child = _tree[node * 2 + (int)bit];
            if (child <= 0)
                return child == 0 ? -1 : ~child;
            node = child;
        }
    }

    private static byte[] ReadLengths(VorbisBits bits, int entries)
    {
        var lengths = new byte[entries];
        if (bits.ReadFlag())
        {
            // Ordered: runs of entries, each run's codes one bit longer than the run before.
            var (entry, length) = (0, bits.ReadInt(5) + 1);
            while (entry < entries && !bits.Ended)
            {
                var run = bits.ReadInt(VorbisBits.BitsFor(entries - entry));
                if (entry + run > entries || length > 32)
                    throw new InvalidDataException("a codebook's lengths are damaged");
                lengths.AsSpan(entry, run).Fill((byte)length);
                (entry, length) = (entry + run, length + 1);
            }
            return lengths;
        }
        var sparse = bits.ReadFlag();
        for (var i = 0; i < entries && !bits.Ended; i++)
            lengths[i] = !sparse || bits.ReadFlag() ? (byte)(bits.ReadInt(5) + 1) : (byte)0;
        return lengths;
    }

    /// <summary>Gives each entry, in order, the lowest code of its length that is still free, as a tree and a table of short codes.</summary>
    private int[] BuildCode(byte[] lengths, ref long room)
    {
        var total = 1L;
        foreach (var length in lengths)
            total += length;
        if ((room -= total * 2) < 0)
            throw new InvalidDataException("its codebooks are too large");
        var tree = new int[total * 2];
        var nodes = 1;
        var free = new uint[33];
        Array.Fill(_fast, -1);
        for (var entry = 0; entry < lengths.Length; entry++)
        {
            int length = lengths[entry];
            if (length == 0)
                continue;
            var code = free[length];
            if (length < 32 && code >> length != 0)
                throw new InvalidDataException("a codebook has more codes than fit");
            for (var j = length; j > 0; j--)
            {
                if ((free[j] & 1) != 0)
                {
                    free[j] = j == 1 ? free[1] + 1 : free[j - 1] << 1;
                    break;
                }
                free[j]++;
            }
            var taken = code;
            for (var j = length + 1; j < 33 && free[j] >> 1 == taken; j++)
                (taken, free[j]) = (free[j], free[j - 1] << 1);

            var node = 0;
            for (var depth = length - 1; depth >= 0; depth--)
            {
                var slot = node * 2 + (int)((code >> depth) & 1);
                if (depth == 0)
                {
                    if (tree[slot] != 0)
                        throw new InvalidDataException("a codebook has more codes than fit");
                    tree[slot] = ~entry;
                }
                else
                {
                    if (tree[slot] < 0)
                        throw new InvalidDataException("a codebook has more codes than fit");
                    if (tree[slot] == 0)
                        tree[slot] = nodes++;
                    node = tree[slot];
                }
            }
            if (length <= FastBits)
            {
                var reversed = 0;
                for (var i = 0; i < length; i++)
                    reversed |= (int)((code >> i) & 1) << (length - 1 - i);
                for (var index = reversed; index < _fast.Length; index += 1 << length)
                    (_fast[index], _fastLength[index]) = (entry, (byte)length);
            }
        }
        return tree;
    }

    private static float Unpack(uint value)
    {
        var mantissa = (double)(value & 0x1F_FFFF);
        var exponent = (int)((value >> 21) & 0x3FF);
        return (float)Math.ScaleB((value & 0x8000_0000) != 0 ? -mantissa : mantissa, exponent - 788);
    }

    /// <summary>The largest count of values whose power by the dimensions is no more than the entries.</summary>
    private static int LookupValues(int entries, int dimensions)
    {
        var values = (int)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (Math.Pow(values + 1, dimensions) <= entries)
            values++;
        while (values > 0 && Math.Pow(values, dimensions) > entries)
            values--;
        return values;
    }
}
