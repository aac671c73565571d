namespace Qmr.Engine;

/// <summary>
/// An Ogg Vorbis file as it was opened once: its pages checked, its setup read and its tables built. Any number of
/// <see cref="VorbisDecoder"/>s read it at once, and none of them changes it.
/// </summary>
internal sealed class VorbisFile
{
    public VorbisFile(byte[] file)
    {
        Ogg = new OggFile(file);
        var packets = new OggPackets(Ogg);
        Setup = new VorbisSetup(packets, new VorbisBits());
        FirstAudio = packets.Mark;
        (Channels, SampleRate, Frames) = (Setup.Channels, Setup.SampleRate, Ogg.LastGranule);
        var (shortSize, longSize) = (Setup.ShortSize, Setup.LongSize);
        (ShortTransform, LongTransform) = (new VorbisTransform(shortSize), new VorbisTransform(longSize));
        (ShortSlope, LongSlope) = (Slope(shortSize / 2), Slope(longSize / 2));
    }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>The length that the last page gives; a stream cut short holds fewer.</summary>
    public long Frames { get; }

    public OggFile Ogg { get; }
    public VorbisSetup Setup { get; }

    /// <summary>Where the first packet of audio begins, after the three headers.</summary>
    public OggPackets.Position FirstAudio { get; }

    public VorbisTransform ShortTransform { get; }
    public VorbisTransform LongTransform { get; }

    /// <summary>The rising side of the window, for each block size.</summary>
    public float[] ShortSlope { get; }
    public float[] LongSlope { get; }

    private static float[] Slope(int length)
    {
        var slope = new float[length];
        for (var i = 0; i < length; i++)
        {
            var sine = Math.Sin((i + 0.5) / length * Math.PI / 2);
            slope[i] = (float)Math.Sin(Math.PI / 2 * sine * sine);
        }
        return slope;
    }
}
