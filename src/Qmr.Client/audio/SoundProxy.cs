namespace Qmr.Client;

/// <summary>
/// Plays the game's sound effects. Its object needs two inactive children, "3dSound" and "loopRunSound", whose sound sources
/// play when they are enabled: positional sounds and loops are copies of them.
/// </summary>
public sealed partial class SoundProxy : Component
{
    public const string CPrefKey_SoundVolume = "SoundVolume";
    [Export] public const float CMinVolume = 0;
    [Export] public const float CMaxVoulume = 1;

    private static readonly Dictionary<string, SoundClip> Clips = [];

    /// <summary>The sounds that were not found, each logged once.</summary>
    private static readonly HashSet<string> Missing = [];

    [Export] public bool _isMain;

    private float _pauseUnloadTimer;

    [Export]
    public static SoundProxy? main { get => field.OrNull(); private set; }

    /// <summary>Silences the sounds that are played by name, except loops.</summary>
    [Export]
    public static bool Disable { get; set; }

    [Export]
    public static float masterVolume
    {
        get => Volume.Value;
        set => Volume.Change(value);
    }

    [Export]
    public bool isPlaying => Source.IsPlaying;

    private static StoredVolume Volume => field ??= new(CPrefKey_SoundVolume, 0.7f);

    /// <summary>Sounds follow the time scale, but are still heard while the game stands still.</summary>
    private static float Speed => Clock.TimeScale == 0 ? 1 : Clock.TimeScale;

    private SoundSource Source => field ??= SceneObject.GetOrAdd<SoundSource>();

    /// <summary>Like setting <see cref="masterVolume"/>, but without clamping.</summary>
    [Export]
    public static void Save(float newVolume) => Volume.Save(newVolume);

    /// <summary>Plays a clip once, over those that are playing. False without a clip.</summary>
    [Export]
    public bool Play(SoundClip? clip, float volume = 1, float pitch = 1)
    {
        if (clip == null)
            return false;
        if (masterVolume * volume > 0)
        {
            Source.Pitch = pitch;
            Source.PlayOneShot(clip, masterVolume * volume);
        }
        return true;
    }

    [Export]
    public void PlaySoundByName(string? name, float volume = 1, float pitch = 1, bool fullPath = false)
    {
        if (!Disable && !string.IsNullOrEmpty(name))
            Play(loadAudioClip(name), volume, pitch);
    }

    /// <summary>Plays a source of the caller's. Each call multiplies its volume and pitch by the master volume and time scale.</summary>
    [Export]
    public void PlaySound(SoundSource? andioSource)
    {
        if (andioSource == null)
            return;
        andioSource.Volume *= masterVolume;
        andioSource.Pitch *= Speed;
        andioSource.Play();
    }

    /// <summary>Plays a clip in place of the one that was last started this way.</summary>
    [Export]
    public void AudioSourcePlay(SoundClip? clip)
    {
        // The volume goes with this playing alone: left on the source, it would lower every later one-shot a second time.
        Source.Clip = clip;
        Source.Play(masterVolume);
        PauseUnload(clip);
    }

    [Export]
    public void AudioSourceStop()
    {
        Source.Stop();
        Source.Clip = null;
    }

    /// <summary>Holds off the unloading of unused assets for the length of a clip.</summary>
    public void PauseUnload(SoundClip? clip)
    {
        if (clip == null)
            return;
        ResourceUnloader.idle = true;
        _pauseUnloadTimer += clip.Length;
    }

    /// <summary>Looks in the cache, the built-in resources and the sound bundle. A failure is logged and not remembered.</summary>
    /// <param name="fullPath">Is ignored, here and wherever a sound is played by name.</param>
    public SoundClip? loadAudioClip(string name, bool fullPath = false)
    {
        try
        {
            var clip = Clips.GetValueOrDefault(name).OrNull()
                ?? BuiltInResources.Load<SoundClip>($"Audio/Sounds/{name}")
                ?? FromBundle(name);
            return clip is null ? null : Clips[name] = clip;
        }
        catch (AssetException damage)
        {
            ZXDebug.LogError(damage.Message);
            return null;
        }
    }

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        if (_isMain)
            main = this;
        _ = Source;
    }

    protected override void OnFrame()
    {
        ReleaseFinishedSources();
        if (_pauseUnloadTimer > 0 && (_pauseUnloadTimer -= RealTime.deltaTime) <= 0)
            ResourceUnloader.idle = false;
    }

    private static SoundClip? FromBundle(string name)
    {
        var bundle = ResMgr.Instance.SoundBundleOP;
        var clip = bundle?.Load<SoundClip>(name);
        if (clip is null && Missing.Add(name))
        {
            var asker = LuaManager.ScriptPlace is { Length: > 0 } place ? $", asked for at {place}" : "";
            ZXDebug.LogError(bundle is null
                ? $"The sound \"{name}\" is not among the built-in Audio/Sounds, and the bundle \"sound\" is not loaded{asker}."
                : $"The sound \"{name}\" is in neither the built-in Audio/Sounds nor the bundle \"sound\"{asker}.");
        }
        return clip;
    }
}
