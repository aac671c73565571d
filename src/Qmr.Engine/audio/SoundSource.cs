namespace Qmr.Engine;

/// <summary>Plays its clip, and any number of one-shots over it. It is silent unless it is live.</summary>
[Export]
public sealed class SoundSource : Component
{
    private const float HighestPitch = 100;

    /// <summary>What <see cref="Play"/> plays. Changing it leaves a sound that has begun alone.</summary>
    [Stored]
    public SoundClip? Clip { get; set; }

    [Stored]
    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1;

    /// <summary>The speed of playing: 2 is an octave up and half as long.</summary>
    [Stored]
    public float Pitch { get; set => field = value > 0 ? MathF.Min(value, HighestPitch) : 0; } = 1;

    [Stored]
    public bool Loops { get; set; }

    [Stored]
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>When more sounds play than the mixer has voices, the highest numbers give way.</summary>
    [Stored]
    public int Priority { get; set; } = 128;

    /// <summary>Heard from its place around the <see cref="SoundListener"/>, and not alike in both ears.</summary>
    [Stored]
    public bool IsPositional { get; set; }

    /// <summary>A positional sound is at its full volume up to here, and fades evenly to nothing at <see cref="FarDistance"/>.</summary>
    [Stored]
    public float NearDistance { get; set; } = 100;

    [Stored]
    public float FarDistance { get; set; } = 2000;

    /// <summary>The clip or a one-shot.</summary>
    public bool IsPlaying => SoundMixer.Current.IsPlaying(this);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play() => Play(1);

    /// <summary>Starts the clip at this share of the source's volume.</summary>
    public void Play(float volume)
    {
        SoundMixer.Current.Stop(this, oneShotsToo: false);
        if (IsLive && Clip != null)
            SoundMixer.Current.Start(this, Clip, isOneShot: false, Scalar.Clamp01(volume));
    }

    /// <summary>Plays a clip once over whatever else the source plays, at this share of the source's volume.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1)
    {
        if (IsLive && clip != null && volume > 0 && float.IsFinite(volume))
            SoundMixer.Current.Start(this, clip, isOneShot: true, volume);
    }

    public void Stop() => SoundMixer.Current.Stop(this, oneShotsToo: true);

    internal void Steer(Voice voice) => voice.Set(Placement() * Volume * voice.Volume, Pitch, Loops && !voice.IsOneShot);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>The share that reaches the left and the right ear.</summary>
    private Vector2 Placement()
    {
        if (!IsPositional)
            return Vector2.One;
        var place = SoundListener.Locate(Transform.Position);
        var distance = place.Length();
        if (!float.IsFinite(distance))
            return Vector2.Zero;

        // Within the near distance a sound moves through the middle, and does not leap from ear to ear as it passes.
        var side = place.X / MathF.Max(distance, NearDistance);
        var loudness = distance <= NearDistance ? 1 : Scalar.InverseLerp(MathF.Max(FarDistance, NearDistance), NearDistance, distance);
        return loudness * new Vector2(1 - Scalar.Clamp01(side), 1 - Scalar.Clamp01(-side));
    }
}
