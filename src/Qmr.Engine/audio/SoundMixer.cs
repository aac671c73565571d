namespace Qmr.Engine;

/// <summary>Adds everything that plays into one stereo stream. Only <see cref="Mix"/> may be called off the main thread.</summary>
public sealed class SoundMixer
{
    public const int SampleRate = 48_000;

    private const int VoiceCount = 64;
    private const int BlockFrames = 1024;

    private readonly Lock _lock = new();
    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Limiter _limiter = new();

    internal static SoundMixer Current => field ??= new();

    internal bool IsPaused { get; set; }

    /// <summary>Writes the next frames of the stream, left in X and right in Y, none of them beyond full scale.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        for (var start = 0; start < frames.Length && !IsPaused; start += BlockFrames)
        {
            var block = frames.Slice(start, Math.Min(BlockFrames, frames.Length - start));
            lock (_lock)
            {
                foreach (var voice in _voices)
                {
                    if (!voice.IsFree)
                        voice.AddTo(block);
                }
                _limiter.Apply(block);
            }
        }
    }

    /// <summary>Brings the voices up to date with their sources and the listener, once a frame.</summary>
    internal void FollowSources()
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.Source?.Steer(voice);
                if (voice.TakeFault() is { } fault)
                    EngineLog.Error(fault);
            }
        }
    }

    /// <summary>A streamed clip's stream is made and begun before the lock is taken, so that the mix never waits for it.</summary>
    internal void Start(SoundSource source, SoundClip clip, bool isOneShot, float volume)
    {
        var stream = clip.Data.Streamed is { } file ? new VorbisStream(file) : null;
        lock (_lock)
        {
            if (VoiceFor(source) is not { } voice)
                return;
            voice.Start(source, clip, stream, isOneShot, volume);
            source.Steer(voice);
        }
    }

    internal void Stop(SoundSource source, bool oneShotsToo)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (ReferenceEquals(voice.Source, source) && (oneShotsToo || !voice.IsOneShot))
                    voice.Stop();
            }
        }
    }

    internal bool IsPlaying(SoundSource source)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (ReferenceEquals(voice.Source, source))
                    return true;
            }
            return false;
        }
    }

    /// <summary>A free voice, or else the least important one, unless all are more important than the newcomer.</summary>
    private Voice? VoiceFor(SoundSource source)
    {
        var least = _voices[0];
        foreach (var voice in _voices)
        {
            if (voice.IsFree)
                return voice;
            if (Rank(voice.Source, voice.IsOneShot) > Rank(least.Source, least.IsOneShot))
                least = voice;
        }
        return Rank(least.Source, least.IsOneShot) > Rank(source, isOneShot: false) ? least : null;

        static long Rank(SoundSource? source, bool isOneShot) =>
            source is null ? long.MaxValue : source.Priority * 2L + (isOneShot ? 1 : 0);
    }
}
