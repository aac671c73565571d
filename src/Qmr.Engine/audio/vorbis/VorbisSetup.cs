/*
 * Reads the three header packets in their fixed order and builds the tables that decoding uses.
 * Start moves the shared bit reader to the next packet and checks its type and signature, after
 * which the constructor reads the fields in sequence. Each stage needs the ones before it: floors
 * and residues refer to codebooks, mappings to floors and residues, and modes to mappings. Bad
 * data throws InvalidDataException, so a finished object has passed the checks here.
 */
namespace Qmr.Engine;

/// <summary>A stream's three header packets: its format, its comments, which are skipped, and its codebooks and decoding setup.</summary>
internal sealed class VorbisSetup
{
    public VorbisSetup(OggPackets packets, VorbisBits bits)
    {
        Start(packets, bits, 1);
        if (bits.ReadInt(32) != 0)
            throw new InvalidDataException("it is of a later Vorbis version");
        (Channels, SampleRate) = (bits.ReadInt(8), bits.ReadInt(32));
        // The three bitrate fields are passed over so that the block sizes are read next.
        bits.Read(32);
        bits.Read(32);
        bits.Read(32);
        (ShortSize, LongSize) = (1 << bits.ReadInt(4), 1 << bits.ReadInt(4));
        // A rate above int.MaxValue turns negative and fails here too. The sizes are powers of two
        // by construction, and the three comparisons together keep both within 64 to 8192. The
        // flag is the packet's closing bit, so it has to be read last.
        if (Channels == 0 || SampleRate <= 0 || ShortSize < 64 || LongSize > 8192 || ShortSize > LongSize || !bits.ReadFlag())
            throw new InvalidDataException("its format header is damaged");
        // Only the start of the comment packet is checked; the next Start leaves the rest unread.
        Start(packets, bits, 3);

        Start(packets, bits, 5);
        Codebooks = new VorbisCodebook[bits.ReadInt(8) + 1];
        // Shared by all the codebooks, so that a small damaged header cannot ask for gigabytes.
        var room = VorbisCodebook.Room;
        for (var i = 0; i < Codebooks.Length; i++)
            Codebooks[i] = new VorbisCodebook(bits, ref room);
        // These entries carry no data for the decoder, but each must be zero and must be read to
        // reach the floors.
        var times = bits.ReadInt(6) + 1;
        for (var i = 0; i < times; i++)
        {
            if (bits.ReadInt(16) != 0)
                throw new InvalidDataException("its setup is damaged");
        }
        var floors = new VorbisFloor[bits.ReadInt(6) + 1];
        for (var i = 0; i < floors.Length; i++)
            floors[i] = new VorbisFloor(bits, Codebooks);
        var residues = new VorbisResidue[bits.ReadInt(6) + 1];
        // The largest partition count over all residues lets one workspace serve any of them.
        var (partitions, weaves) = (0, false);
        for (var i = 0; i < residues.Length; i++)
        {
            residues[i] = new VorbisResidue(bits, Codebooks, Channels, LongSize / 2);
            (partitions, weaves) = (Math.Max(partitions, residues[i].Partitions), weaves || residues[i].Weaves);
        }
        (ResiduePartitions, ResiduesWeave) = (partitions, weaves);
        var mappings = new VorbisMapping[bits.ReadInt(6) + 1];
        for (var i = 0; i < mappings.Length; i++)
            mappings[i] = new VorbisMapping(bits, Channels, floors, residues);
        var modes = bits.ReadInt(6) + 1;
        (LongModes, ModeMappings) = (new bool[modes], new VorbisMapping[modes]);
        for (var i = 0; i < modes; i++)
        {
            LongModes[i] = bits.ReadFlag();
            var (window, transform, mapping) = (bits.ReadInt(16), bits.ReadInt(16), bits.ReadInt(8));
            if (window != 0 || transform != 0 || mapping >= mappings.Length)
                throw new InvalidDataException("a mode of its setup is damaged");
            ModeMappings[i] = mappings[mapping];
        }
        // The closing bit must be set, and Ended reveals whether an earlier read ran past the
        // packet.
        if (!bits.ReadFlag() || bits.Ended)
            throw new InvalidDataException("its setup is damaged");
    }

    public int Channels { get; }
    public int SampleRate { get; }
    public int ShortSize { get; }
    public int LongSize { get; }
    public VorbisCodebook[] Codebooks { get; }

    /// <summary>The most partitions that a residue's vector has, and whether a residue weaves the channels into one.</summary>
    public int ResiduePartitions { get; }
    public bool ResiduesWeave { get; }

    /// <summary>For each mode, whether it takes long blocks, and its mapping.</summary>
    public bool[] LongModes { get; }
    public VorbisMapping[] ModeMappings { get; }

    /// <summary>
    /// Leaves the reader just after the seven bytes of type and signature, at the packet's first
    /// field. The previous packet's position is lost, so it must be finished with.
    /// </summary>
    private static void Start(OggPackets packets, VorbisBits bits, int type)
    {
        if (!packets.Next(out var buffer, out var offset, out var length))
            throw new InvalidDataException("its headers are missing");
        bits.Start(buffer, offset, length);
        if (bits.ReadInt(8) != type || bits.ReadInt(8) != 'v' || bits.ReadInt(8) != 'o' || bits.ReadInt(8) != 'r'
            || bits.ReadInt(8) != 'b' || bits.ReadInt(8) != 'i' || bits.ReadInt(8) != 's')
            throw new InvalidDataException("it is not an Ogg Vorbis file");
    }
}
