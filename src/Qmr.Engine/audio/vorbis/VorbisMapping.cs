/*
 * Parses one channel mapping from the setup header and turns its floor and residue numbers into
 * references to the objects already built. The constructor does all the work, reading fields in
 * stream order, so each read depends on those before it having taken exactly their own bits.
 * Numbers that index channels, submaps, floors or residues are checked here, so a decoder can use
 * them as they are.
 */
namespace Qmr.Engine;

/// <summary>How a packet's channels are coupled and which floor and residue each group of them takes.</summary>
internal sealed class VorbisMapping
{
    public VorbisMapping(VorbisBits bits, int channels, VorbisFloor[] floors, VorbisResidue[] residues)
    {
        var type = bits.ReadInt(16);
        if (type != 0)
            throw new InvalidDataException($"it uses a channel mapping of type {type}");
        var submaps = bits.ReadFlag() ? bits.ReadInt(4) + 1 : 1;
        var steps = bits.ReadFlag() ? bits.ReadInt(8) + 1 : 0;
        (Magnitude, Angle) = (new int[steps], new int[steps]);
        // Stereo gives BitsFor(1), one bit per channel number. With one channel, any coupling step
        // fails below, as both numbers would have to be 0 and yet differ.
        var channelBits = VorbisBits.BitsFor(channels - 1);
        for (var i = 0; i < steps; i++)
        {
            (Magnitude[i], Angle[i]) = (bits.ReadInt(channelBits), bits.ReadInt(channelBits));
            if (Magnitude[i] == Angle[i] || Magnitude[i] >= channels || Angle[i] >= channels)
                throw new InvalidDataException("a channel coupling of its setup is damaged");
        }
        if (bits.ReadInt(2) != 0)
            throw new InvalidDataException("a channel mapping of its setup is damaged");
        // With a single submap the loop is skipped and the zeros stay, which puts each channel in
        // submap 0.
        Submap = new int[channels];
        for (var i = 0; submaps > 1 && i < channels; i++)
        {
            if ((Submap[i] = bits.ReadInt(4)) >= submaps)
                throw new InvalidDataException("a channel mapping of its setup is damaged");
        }
        (Floors, Residues) = (new VorbisFloor[submaps], new VorbisResidue[submaps]);
        for (var i = 0; i < submaps; i++)
        {
            // These eight bits are unused but must be consumed, or the floor and residue numbers
            // would be read from the wrong place.
            bits.Read(8);
            var (floor, residue) = (bits.ReadInt(8), bits.ReadInt(8));
            if (floor >= floors.Length || residue >= residues.Length)
                throw new InvalidDataException("a channel mapping names a floor or residue that is not there");
            (Floors[i], Residues[i]) = (floors[floor], residues[residue]);
        }
    }

    /// <summary>The coupled pairs of channels, applied in order by the encoder and undone in reverse.</summary>
    public int[] Magnitude { get; }
    public int[] Angle { get; }

    /// <summary>Each channel's submap.</summary>
    public int[] Submap { get; }

    public VorbisFloor[] Floors { get; }
    public VorbisResidue[] Residues { get; }
}
