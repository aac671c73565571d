namespace Qmr.Client;

/// <summary>Plays the background music in a loop. One piece fades out before the next fades in, in real time.</summary>
public sealed partial class MusicProxy : Component
{
    public const string CPrefKey_MusicVolume = "MusicVolume";
    [Export] public const float CMinVolume = 0;
    [Export] public const float CMaxVoulume = 1;

    /// <summary>The share of the requested volume at which a piece plays.</summary>
    private const float Headroom = 0.5f;

    /// <summary>Counts the changes of the master volume, so that each proxy notices one that it has not applied.</summary>
    private static int s_volumeMask;

    [Export] public bool _isMain;

    [Stored] private float _fadeIntervalIn = 0.1f;
    [Stored] private float _fadeIntervalOut = 1;

    private float _volume = 1;
    private int _volumeMask = s_volumeMask - 1;
    private bool _mute;
    private float _muteVolume = 1;
    private Fade _fade;

    /// <summary>The time left of a fade-out, or gone of a fade-in.</summary>
    private float _fadeTime;

    private WaitingPiece? _next;

    private enum Fade
    {
        None,
        Out,
        In,
    }

    [Export]
    public static MusicProxy? main { get => field.OrNull(); private set; }

    [Export]
    public static float masterVolume
    {
        get => Volume.Value;
        set => s_volumeMask += Volume.Change(value) ? 1 : 0;
    }

    private static StoredVolume Volume => field ??= new(CPrefKey_MusicVolume, 0.5f);

    private SoundSource Source => field ??= SceneObject.Get<SoundSource>() ?? SceneObject.Add<SoundSource>(added => added.Priority = 0);

    /// <summary>Stores a master volume without clamping it. A piece that is playing keeps its loudness.</summary>
    [Export]
    public static void Save(float newVolume) => Volume.Save(newVolume);

    /// <summary>Has the clip follow the present piece. False without a clip.</summary>
    /// <param name="bundleOp">The handle that keeps the clip's bundle loaded, which stays its owner's to release.</param>
    [Export]
    public bool Play(SoundClip? clip, float volume = 1, AssetBundleOP? bundleOp = null)
    {
        if (clip == null)
            return false;
        _awaitedMask = null;
        // A piece that is fading out is on its way to being replaced, so asking for it again is a change.
        if (Source.IsPlaying && Source.Clip == clip && _fade != Fade.Out)
            return true;
        _next = new(clip, volume * Headroom, bundleOp);
        EndPiece(atOnce: false);
        return true;
    }

    /// <summary>Ends the present piece. One that is waiting for its turn still starts.</summary>
    [Export]
    public void Stop(bool froced)
    {
        if (!Source.IsPlaying)
            return;
        _musicName = "";
        EndPiece(atOnce: froced);
    }

    public void SetVolume(float volume)
    {
        if (_mute)
            _muteVolume = volume;
        Source.Volume = _mute ? 0 : volume;
    }

    [Export]
    public void SetMute(bool mute)
    {
        if (_mute == mute)
            return;
        _mute = mute;
        SetVolume(mute ? Source.Volume : _muteVolume);
    }

    protected override void OnStart()
    {
        Source.Loops = true;
        SceneObject.KeepAcrossScenes();
        if (_isMain)
            main = this;
    }

    protected override void OnFrame()
    {
        if (_fade == Fade.Out)
            FadeOut();
        if (_next is { } piece && !Source.IsPlaying)
            Begin(piece);
        if (_fade == Fade.In)
            FadeIn();
        if (_volumeMask != s_volumeMask)
            ApplyVolume(1);
    }

    private void EndPiece(bool atOnce)
    {
        if (!atOnce && _fadeIntervalOut > 0 && Source.IsPlaying)
            (_fade, _fadeTime) = (Fade.Out, _fadeIntervalOut);
        else
            Source.Stop();
    }

    private void Begin(WaitingPiece piece)
    {
        (Source.Clip, _volume, _next) = (piece.Clip, piece.Volume, null);
        // A proxy without a fade-out has no fade-in either.
        (_fade, _fadeTime) = (_fadeIntervalOut > 0 ? Fade.In : Fade.None, 0);
        ApplyVolume(_fade == Fade.In ? 0 : 1);
        Source.Play();
    }

    private void FadeOut()
    {
        _fadeTime -= RealTime.deltaTime;
        ApplyVolume(Math.Max(_fadeTime, 0) / _fadeIntervalOut);
        if (_fadeTime > 0)
            return;
        _fade = Fade.None;
        Source.Stop();
    }

    private void FadeIn()
    {
        _fadeTime += RealTime.deltaTime;
        if (_fadeTime >= _fadeIntervalIn)
            _fade = Fade.None;
        ApplyVolume(_fade == Fade.In ? _fadeTime / _fadeIntervalIn : 1);
    }

    private void ApplyVolume(float share)
    {
        _volumeMask = s_volumeMask;
        SetVolume(masterVolume * _volume * share);
    }

    private sealed record WaitingPiece(SoundClip Clip, float Volume, AssetBundleOP? BundleOP);
}
