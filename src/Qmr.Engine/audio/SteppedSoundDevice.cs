namespace Qmr.Engine;

/// <summary>Stands in for a sound card: mixes as much as each frame lasts, so that playing times pass in silence.</summary>
public sealed class SteppedSoundDevice : ISoundDevice
{
    /// <summary>A machine that wakes from sleep has no hours of music to catch up on.</summary>
    private const double LongestStep = 30;

    private readonly Vector2[] _block = new Vector2[1024];
    private double _framesDue;

    /// <summary>When set, the mix is appended to it.</summary>
    public List<Vector2>? Recording { get; set; }

    public void Play(SoundMixer mixer, double seconds)
    {
        for (_framesDue += Math.Min(seconds, LongestStep) * SoundMixer.SampleRate; _framesDue > 0.5;)
        {
            var block = _block.AsSpan(0, (int)Math.Min(Math.Round(_framesDue), _block.Length));
            mixer.Mix(block);
            Recording?.AddRange(block);
            _framesDue -= block.Length;
        }
    }
}
