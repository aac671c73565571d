namespace Qmr.Engine;

/// <summary>
/// The working space of one reader of a stream, made with it: the residues' classes and woven vector, the floor's points, and
/// the transform's halves. The stream's setup only reads its tables, so readers of one stream never share anything they write.
/// </summary>
internal sealed class VorbisWorkspace
{
    public VorbisWorkspace(VorbisSetup setup)
    {
        var (channels, longHalf) = (setup.Channels, setup.LongSize / 2);
        Classes = new int[channels][];
        for (var i = 0; i < channels; i++)
            Classes[i] = new int[setup.ResiduePartitions];
        (Woven, Targets) = (new float[setup.ResiduesWeave ? channels * longHalf : 0], new float[channels][]);
        (FloorY, FloorFinalY, FloorUsed) = (new int[VorbisFloor.MostPoints], new int[VorbisFloor.MostPoints], new bool[VorbisFloor.MostPoints]);
        (Real, Imaginary, Turned) = (new float[longHalf / 2], new float[longHalf / 2], new float[longHalf]);
    }

    public int[][] Classes { get; }
    public float[] Woven { get; }

    /// <summary>The vectors being decoded.</summary>
    public float[][] Targets { get; }

    /// <summary>A floor's points as read, as predicted and placed, and whether each is drawn.</summary>
    public int[] FloorY { get; }
    public int[] FloorFinalY { get; }
    public bool[] FloorUsed { get; }

    /// <summary>The transform's complex values, and its output before the symmetries unfold it.</summary>
    public float[] Real { get; }
    public float[] Imaginary { get; }
    public float[] Turned { get; }
}
