using System.Runtime.InteropServices;

namespace Qmr.Engine;

/// <summary>Turns a mix down just ahead of a peak above full scale and slowly up again, so that loud moments do not crackle.</summary>
internal sealed class Limiter
{
    private const float AttackPerFrame = 1 / (0.002f * SoundMixer.SampleRate);
    private const float ReleasePerFrame = 1 / (0.5f * SoundMixer.SampleRate);

    private float _gain = 1;

    public void Apply(Span<Vector2> block)
    {
        if (_gain == 1 && !MemoryMarshal.AsBytes(block).ContainsAnyExcept((byte)0))
            return;

        Span<float> allowed = stackalloc float[block.Length];
        var ahead = 1f;
        for (var i = block.Length - 1; i >= 0; i--)
        {
            var peak = Math.Max(Math.Abs(block[i].X), Math.Abs(block[i].Y));
            allowed[i] = ahead = Math.Min(ahead + AttackPerFrame, peak > 1 ? 1 / peak : 1);
        }
        for (var i = 0; i < block.Length; i++)
        {
            _gain = Math.Min(_gain + ReleasePerFrame, allowed[i]);
            block[i] *= _gain;
        }
    }
}
