/*
 * Reads a residue's setup and later decodes spectral values with it. Decode clears the channels'
 * vectors, chooses the targets (the channels themselves, or one woven vector for type 2) and hands
 * them to DecodeTargets, which reads a class for each partition and then runs up to eight passes,
 * each adding finer values through DecodePartition. The object does not change after construction;
 * what a packet needs to write lives in the VorbisWorkspace, whose class rows are sized from
 * Partitions. A packet that ends early is no error: decoding stops and what was added so far
 * stays.
 */
namespace Qmr.Engine;

/// <summary>A residue: the fine detail of the spectrum, partition by partition, each in the codebooks that its class picks.</summary>
internal sealed class VorbisResidue
{
    private readonly int _type, _begin, _end, _partitionSize, _classifications;
    private readonly VorbisCodebook _classbook;
    // Eight passes for each class, -1 where a pass leaves the class alone.
    private readonly VorbisCodebook?[] _books;

    public VorbisResidue(VorbisBits bits, VorbisCodebook[] books, int channels, int longHalf)
    {
        _type = bits.ReadInt(16);
        if (_type > 2)
            throw new InvalidDataException($"it uses a residue of type {_type}");
        (_begin, _end, _partitionSize) = (bits.ReadInt(24), bits.ReadInt(24), bits.ReadInt(24) + 1);
        _classifications = bits.ReadInt(6) + 1;
        _classbook = Book(bits.ReadInt(8), books);
        var cascade = new int[_classifications];
        for (var i = 0; i < cascade.Length; i++)
        {
            var low = bits.ReadInt(3);
            // Bit p says whether pass p has a codebook for this class. Low bits 5 and high bits 2
            // give 2 * 8 + 5 = 21, binary 10101, so passes 0, 2 and 4 have one.
            cascade[i] = bits.ReadFlag() ? bits.ReadInt(5) << 3 | low : low;
        }
        _books = new VorbisCodebook?[_classifications * 8];
        // All the cascades come before the first book number in the stream, hence a second loop. A
        // book number is present only for a set bit, in order of class and then pass.
        for (var i = 0; i < cascade.Length; i++)
        {
            for (var pass = 0; pass < 8; pass++)
            {
                if ((cascade[i] >> pass & 1) == 0)
                    continue;
                var book = Book(bits.ReadInt(8), books);
                _books[i * 8 + pass] = book.HasVectors ? book : throw new InvalidDataException("a residue names a codebook without values");
            }
        }
        if (bits.Ended)
            throw new InvalidDataException("its setup is cut short");

        var longest = _type == 2 ? longHalf * channels : longHalf;
        // Begin 0, end 2000, partitions of 32 and a long half of 1024 give 1024 / 32 = 32. A
        // shorter block or fewer woven channels can only lower the count that DecodeTargets works
        // out, so class rows of this length suffice.
        Partitions = Math.Max(0, Math.Min(_end, longest) - Math.Min(_begin, longest)) / _partitionSize;
        Weaves = _type == 2;
    }

    /// <summary>The most partitions that a vector of it can have.</summary>
    public int Partitions { get; }

    /// <summary>Whether it weaves the channels into one vector.</summary>
    public bool Weaves { get; }

    /// <summary>Decodes the vectors of the named channels, which it clears first; a channel marked to skip stays silent.</summary>
    public void Decode(VorbisBits bits, VorbisWorkspace space, float[][] vectors, int[] channels, bool[] skip, int count, int half)
    {
        // Needed before any return, since decoding only adds to the vectors and may stop at any
        // point.
        for (var i = 0; i < count; i++)
            Array.Clear(vectors[channels[i]], 0, half);
        var (targets, woven) = (space.Targets, space.Woven);
        if (_type != 2)
        {
            var decoded = 0;
            for (var i = 0; i < count; i++)
            {
                // The flags go by position in the channel list, not by channel number. Targets are
                // packed without gaps, because a skipped channel has no codewords in the packet.
                if (!skip[i])
                    targets[decoded++] = vectors[channels[i]];
            }
            DecodeTargets(bits, space, decoded, half);
            return;
        }
        // One unskipped channel is enough for the whole woven vector to be decoded, and then the
        // skipped ones receive their share of it too.
        var any = false;
        for (var i = 0; i < count; i++)
            any |= !skip[i];
        if (!any)
            return;
        var size = half * count;
        Array.Clear(woven, 0, size);
        targets[0] = woven;
        DecodeTargets(bits, space, 1, size);
        for (var i = 0; i < count; i++)
        {
            var vector = vectors[channels[i]];
            // With two channels, woven values 0, 2, 4 go to the first and 1, 3, 5 to the second.
            for (var j = 0; j < half; j++)
                vector[j] = woven[j * count + i];
        }
    }

    private void DecodeTargets(VorbisBits bits, VorbisWorkspace space, int targets, int size)
    {
        var classes = space.Classes;
        var (begin, end) = (Math.Min(_begin, size), Math.Min(_end, size));
        // The division drops an incomplete last partition, so each partition decoded lies wholly
        // within the size.
        var partitions = Math.Max(0, end - begin) / _partitionSize;
        var perWord = _classbook.Dimensions;
        // A classbook of zero dimensions must stop here, as the partition loop would otherwise not
        // advance.
        if (targets == 0 || partitions == 0 || perWord == 0)
            return;
        for (var pass = 0; pass < 8; pass++)
        {
            for (var partition = 0; partition < partitions;)
            {
                // Classes are read only in the first pass, just ahead of the partitions they
                // describe, and kept for the other seven.
                if (pass == 0)
                {
                    for (var t = 0; t < targets; t++)
                    {
                        var word = _classbook.Decode(bits);
                        if (word < 0)
                            return;
                        // The word holds one class per partition as digits in base
                        // _classifications, the last partition lowest. With 3 classes and 2
                        // partitions, word 7 gives 7 % 3 = 1 for the second and 7 / 3 = 2 for the
                        // first.
                        for (var i = perWord - 1; i >= 0; i--, word /= _classifications)
                        {
                            // The last word may describe partitions beyond the end; those digits
                            // are dropped.
                            if (partition + i < partitions)
                                classes[t][partition + i] = word % _classifications;
                        }
                    }
                }
                // This loop is what advances the partition. Vectors take turns within each
                // partition, in the order their codewords have in the packet.
                for (var i = 0; i < perWord && partition < partitions; i++, partition++)
                {
                    for (var t = 0; t < targets; t++)
                    {
                        var book = _books[classes[t][partition] * 8 + pass];
                        if (book is not null && !DecodePartition(bits, book, space.Targets[t], begin + partition * _partitionSize))
                            return;
                    }
                }
            }
        }
    }

    /// <summary>Adds one partition's values to the vector; false at the end of the packet.</summary>
    private bool DecodePartition(VorbisBits bits, VorbisCodebook book, float[] vector, int offset)
    {
        var (dimensions, values) = (book.Dimensions, book.Vectors);
        if (_type == 0)
        {
            // Type 0 scatters an entry's values across the partition. With a size of 8 and 2
            // dimensions the step is 4, so the second entry adds to places 1 and 5.
            var step = _partitionSize / dimensions;
            for (var j = 0; j < step; j++)
            {
                var entry = book.Decode(bits);
                if (entry < 0)
                    return false;
                for (var k = 0; k < dimensions; k++)
                    vector[offset + j + k * step] += values[entry * dimensions + k];
            }
            return true;
        }
        // A codeword may reach into the next partition, as the format has it, but never past the vector.
        for (var i = offset; i < offset + _partitionSize;)
        {
            var entry = book.Decode(bits);
            if (entry < 0)
                return false;
            for (var k = 0; k < dimensions && i < vector.Length; k++)
                vector[i++] += values[entry * dimensions + k];
        }
        return true;
    }

    /// <summary>
    /// The index comes from eight unsigned bits, so only the upper bound needs a check.
    /// </summary>
    private static VorbisCodebook Book(int index, VorbisCodebook[] books) =>
        index < books.Length ? books[index] : throw new InvalidDataException("a residue names a codebook that is not there");
}
