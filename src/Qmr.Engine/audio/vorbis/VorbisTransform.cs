/*
 * Turns a block's spectrum into time samples. The constructor builds the tables for one size, and
 * Inverse then rotates pairs of values into complex numbers, runs Transform on them in place,
 * rotates the result back and unfolds it into the full block. The tables are not written after
 * construction; intermediate values go to the caller's workspace, which must hold at least a half
 * block and is overwritten by each call. No step scales the result by the block's length.
 */
namespace Qmr.Engine;

/// <summary>The inverse modified cosine transform of one block size, through a complex transform of a quarter of its length.</summary>
internal sealed class VorbisTransform
{
    /// <summary>
    /// The size must be a power of two, as the bit reversal and the doubling stages of Transform
    /// rely on it.
    /// </summary>
    private readonly int _size, _half, _quarter;
    private readonly float[] _preCos, _preSin, _postCos, _postSin, _rootCos, _rootSin;
    private readonly int[] _reversed;

    public VorbisTransform(int size)
    {
        (_size, _half, _quarter) = (size, size / 2, size / 4);
        (_preCos, _preSin, _postCos, _postSin) = (new float[_quarter], new float[_quarter], new float[_quarter], new float[_quarter]);
        (_rootCos, _rootSin) = (new float[_quarter / 2], new float[_quarter / 2]);
        for (var i = 0; i < _quarter; i++)
        {
            (_preSin[i], _preCos[i]) = SinCos(Math.PI * i / _half);
            (_postSin[i], _postCos[i]) = SinCos(Math.PI * (i + 0.25) / _half);
        }
        // Half a turn of roots is enough, since a butterfly gets the opposite root by subtracting.
        for (var i = 0; i < _quarter / 2; i++)
            (_rootSin[i], _rootCos[i]) = SinCos(2 * Math.PI * i / _quarter);
        _reversed = new int[_quarter];
        var bits = VorbisBits.BitsFor(_quarter - 1);
        for (var i = 0; i < _quarter; i++)
        {
            // With a quarter of 16 there are 4 bits, so index 1 (0001) maps to 8 (1000) and 3
            // (0011) to 12 (1100).
            for (var bit = 0; bit < bits; bit++)
                _reversed[i] |= (i >> bit & 1) << (bits - 1 - bit);
        }
    }

    /// <summary>Turns the first half-size spectral values of <paramref name="spectrum"/> into <paramref name="output"/>'s size samples.</summary>
    public void Inverse(float[] spectrum, float[] output, VorbisWorkspace space)
    {
        var (half, quarter) = (_half, _quarter);
        var (real, imaginary, turned) = (space.Real, space.Imaginary, space.Turned);
        // The cosine transform of the fourth kind, with even and odd values paired into complex ones.
        for (var p = 0; p < quarter; p++)
        {
            // Even places are taken from the front and odd ones from the back, so each value is
            // used once. With a half of 32, p = 0 takes 0 and 31, and p = 15 takes 30 and 1.
            var (a, b) = (spectrum[2 * p], spectrum[half - 1 - 2 * p]);
            var (c, s) = (_preCos[p], _preSin[p]);
            // Storing in bit-reversed order here is what makes Transform's results come out in
            // natural order.
            var at = _reversed[p];
            (real[at], imaginary[at]) = (a * c + b * s, b * c - a * s);
        }
        Transform(real, imaginary);
        for (var q = 0; q < quarter; q++)
        {
            var (r, i) = (real[q], imaginary[q]);
            var (c, s) = (_postCos[q], _postSin[q]);
            turned[2 * q] = r * c + i * s;
            turned[half - 1 - 2 * q] = -(i * c - r * s);
        }
        // The block's samples follow from that by its symmetries.
        var (halfOfHalf, threeHalves) = (half / 2, half + half / 2);
        // For size 64, samples 0 to 15 are turned[16..31], samples 16 to 47 are turned[31] down to
        // turned[0] negated, and samples 48 to 63 are turned[0..15] negated.
        for (var n = 0; n < halfOfHalf; n++)
            output[n] = turned[n + halfOfHalf];
        for (var n = halfOfHalf; n < threeHalves; n++)
            output[n] = -turned[threeHalves - 1 - n];
        for (var n = threeHalves; n < _size; n++)
            output[n] = -turned[n - threeHalves];
    }

    private void Transform(float[] real, float[] imaginary)
    {
        var count = _quarter;
        // Each stage joins pairs of finished transforms into ones of twice the length. The stride
        // picks the stage's roots from the one table: entry j * stride has the angle 2πj / size.
        for (var size = 2; size <= count; size *= 2)
        {
            var (halfSize, stride) = (size / 2, count / size);
            for (var start = 0; start < count; start += size)
            {
                for (var j = 0; j < halfSize; j++)
                {
                    var (c, s) = (_rootCos[j * stride], _rootSin[j * stride]);
                    var (a, b) = (start + j, start + j + halfSize);
                    // Multiplied by the root e^(-i angle).
                    var tr = real[b] * c + imaginary[b] * s;
                    // Both products need the old values at b, so they are finished before b is
                    // overwritten. Likewise b is written before a, because both results use the
                    // old a.
                    var ti = imaginary[b] * c - real[b] * s;
                    (real[b], imaginary[b]) = (real[a] - tr, imaginary[a] - ti);
                    (real[a], imaginary[a]) = (real[a] + tr, imaginary[a] + ti);
                }
            }
        }
    }

    /// <summary>
    /// Angles are worked out in double and rounded to float only at the end, which keeps the table
    /// entries accurate.
    /// </summary>
    private static (float Sin, float Cos) SinCos(double angle) => ((float)Math.Sin(angle), (float)Math.Cos(angle));
}
