/*
 * Loads a clip by name when the component starts and plays it through SoundProxy on request or at
 * a press. Two static dictionaries, keyed by name, share the clips and count their users. OnStart
 * adds a user and OnDestroy takes one away, so the name has to stay the same between them.
 */
namespace Qmr.Client;

/// <summary>A named sound on an object of a form, played in place of the usual click. All that name it share one clip.</summary>
public sealed class WndAudioClip : Component, IPressHandler
{
    private static readonly Dictionary<string, SoundClip> loadedAudioDic = [];
    private static readonly Dictionary<string, int> audioUseTimesDic = [];

    public string _audioName = "";
    public float _volume = 1;
    public float _pitch = 1;

    /// <summary>Plays by itself at every press.</summary>
    public bool _pressEvent;

    private SoundClip? _audioClip;

    public void PlaySound() => PlaySound(_volume);

    public void PlaySound(float volume) => PlaySound(volume, _pitch);

    public void PlaySound(float volume, float pitch) => SoundProxy.main?.Play(_audioClip, volume, pitch);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_pressEvent)
            PlaySound();
    }

    protected override void OnStart()
    {
        // An empty name or a failed load leaves the count untouched, and OnDestroy then skips this
        // component because it holds no clip.
        if (_audioName == "" || (_audioClip = loadedAudioDic.GetValueOrDefault(_audioName).OrNull() ?? LoadClip()) == null)
            return;
        loadedAudioDic[_audioName] = _audioClip;
        audioUseTimesDic[_audioName] = audioUseTimesDic.GetValueOrDefault(_audioName) + 1;
    }

    protected override void OnDestroy()
    {
        // The count goes down only when the name is still listed. With two users the first
        // destruction leaves 1 and returns; the second reaches 0 and drops both entries.
        if (_audioClip is null || !audioUseTimesDic.ContainsKey(_audioName) || --audioUseTimesDic[_audioName] > 0)
            return;
        audioUseTimesDic.Remove(_audioName);
        loadedAudioDic.Remove(_audioName);
    }

    private SoundClip? LoadClip()
    {
        // A built-in sound takes precedence over one of the same name in the bundle.
        if (BuiltInResources.Load<SoundClip>($"Audio/Sounds/{_audioName}") is { } builtIn)
            return builtIn;
        var bundle = ResMgr.Instance.SoundBundleOP;
        if (bundle is null)
            ZXDebug.LogError("SoundBundleOP is null..");
        return bundle?.Load<SoundClip>(_audioName);
    }
}
