namespace Qmr.Engine;

/// <summary>One playing of one clip. The mixer owns a fixed number of them and guards them with its lock.</summary>
internal sealed class Voice
{
    /// <summary>A change of loudness, a stop included, is spread over 5 ms: a sudden one would click.</summary>
    private const int RampFrames = SoundMixer.SampleRate / 200;

    private string _clipName = "";
    private SoundData? _data;
    private VorbisStream? _stream;
    private float[] _samples = [];
    private int _sampleCount;
    private int _nextSample;

    // The output lies between two frames of the clip, _fraction of the way from the one to the other.
    private Vector2 _before;
    private Vector2? _after;
    private double _fraction;
    private double _step;

    private Vector2 _gain;
    private Vector2 _wantedGain;
    private int _rampLeft;
    private bool _loops;
    private bool _hasSounded;

    /// <summary>Why decoding ended early, kept for the main thread to report.</summary>
    private Exception? _damage;

    /// <summary>None once it was stopped or has ended.</summary>
    public SoundSource? Source { get; private set; }

    public bool IsOneShot { get; private set; }
    public float Volume { get; private set; }
    public bool IsFree => _data is null;

    /// <summary>Called on the main thread, which makes whatever the voice will need.</summary>
    /// <param name="stream">For a streamed clip, a stream of its own, its first block decoded.</param>
    public void Start(SoundSource source, SoundClip clip, VorbisStream? stream, bool isOneShot, float volume)
    {
        (Source, _clipName, IsOneShot, Volume) = (source, clip.Name, isOneShot, volume);
        (_data, _stream, _damage) = (clip.Data, stream, null);
        (_samples, _sampleCount) = stream is null ? (_data.Samples, _data.Samples.Length) : (stream.Block, stream.Count);
        _nextSample = 0;
        // Two steps before the first frame, so that mixing begins by fetching both of its neighbours.
        (_after, _fraction) = (Vector2.Zero, 2);
        (_hasSounded, _rampLeft) = (false, 0);
    }

    public void Set(Vector2 gain, float pitch, bool loops)
    {
        _step = (double)pitch * _data!.SampleRate / SoundMixer.SampleRate;
        _loops = loops;
        if (!_hasSounded)
            _gain = _wantedGain = gain;
        else if (gain != _wantedGain)
            (_wantedGain, _rampLeft) = (gain, RampFrames);
    }

    /// <summary>Says once why the sound ended early, on the main thread.</summary>
    public string? TakeFault()
    {
        var damage = _damage;
        _damage = null;
        return damage is null ? null : $"{_clipName}: the sound is damaged: {damage.Message}";
    }

    public void Stop()
    {
        (Source, _wantedGain, _rampLeft) = (null, Vector2.Zero, RampFrames);
        if (!_hasSounded)
            Free();
    }

    public void AddTo(Span<Vector2> mix)
    {
        _hasSounded = true;
        foreach (ref var frame in mix)
        {
            if (!Advance() || (Source is null && _rampLeft == 0))
            {
                Free();
                return;
            }
            if (_rampLeft > 0)
                _gain += (_wantedGain - _gain) / _rampLeft--;
            frame += Vector2.Lerp(_before, _after.GetValueOrDefault(), (float)_fraction) * _gain;
            _fraction += _step;
        }
    }

    private bool Advance()
    {
        for (; _fraction >= 1; _fraction--)
        {
            if (_after is not { } next)
                return false;
            (_before, _after) = (next, ReadFrame());
        }
        return true;
    }

    private Vector2? ReadFrame()
    {
        if (_nextSample >= _sampleCount && !Refill())
            return null;
        var channels = _data!.Channels;
        _nextSample += channels;
        return new Vector2(_samples[_nextSample - channels], _samples[_nextSample - 1]);
    }

    private bool Refill()
    {
        _nextSample = 0;
        if (_stream is null)
            return _loops;
        _sampleCount = _stream.Fill(_loops);
        _damage ??= _stream.Damage;
        return _sampleCount > 0;
    }

    private void Free() => (Source, _data, _stream, _samples) = (null, null, null, []);
}
