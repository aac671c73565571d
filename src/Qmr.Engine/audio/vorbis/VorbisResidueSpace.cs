namespace Qmr.Engine;

/// <summary>The working space of a stream's residues, made once: each vector's classes, and the channels woven into one.</summary>
internal sealed class VorbisResidueSpace
{
    public VorbisResidueSpace(int channels, int partitions, int woven)
    {
        Classes = new int[channels][];
        for (var i = 0; i < channels; i++)
            Classes[i] = new int[partitions];
        (Woven, Targets) = (new float[woven], new float[channels][]);
    }

    public int[][] Classes { get; }
    public float[] Woven { get; }

    /// <summary>The vectors being decoded.</summary>
    public float[][] Targets { get; }
}
