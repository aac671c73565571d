/*
 * Lets many sounds play at once by giving each its own copy of a child's source. A positional
 * sound takes a free copy or makes one, and then waits in the active queue with the time at which
 * it is due back. ReleaseFinishedSources, which OnFrame calls, moves the copies past that time to
 * the free queue. Loops have no due time: they stay in a static table under their name and are
 * switched on and off there.
 */
namespace Qmr.Client;

// Positional sounds and loops, each on a copy of a child's source that plays for as long as its object is active.
public sealed partial class SoundProxy
{
    private const int MostPositionalSounds = 10;
    private const float ReleaseMargin = 0.1f;
    private const string LoopTemplate = SceneNames.LoopSound;

    /// <summary>
    /// Static, so a name means the same loop to every proxy, whichever of them made the copy.
    /// </summary>
    private static readonly Dictionary<string, SoundSource> Loops = [];

    /// <summary>
    /// Copies that are switched off and wait for the next positional sound.
    /// </summary>
    private readonly Queue<SoundSource> _freeSource3Ds = [];
    private readonly Queue<ActiveInfo> _activeSource3Ds = [];

    /// <summary>The source that those of positional sounds are copied from.</summary>
    [Export]
    public SoundSource? audio3D => field = field.OrNull() ?? SceneObject.Find(SceneNames.PositionalSound)?.Get<SoundSource>();

    [Export]
    public void Play3DSoundByName(
        string? name, float pos_x, float pos_y, float pos_z, float volume = 1, float pitch = 1, bool fullPath = false)
    {
        if (!Disable && !string.IsNullOrEmpty(name))
            Play3D(loadAudioClip(name), pos_x, pos_y, pos_z, volume, pitch);
    }

    /// <summary>Plays a clip at a place relative to the proxy. It is dropped while ten others are playing.</summary>
    [Export]
    public void Play3D(SoundClip? clip, float pos_x, float pos_y, float pos_z, float volume = 1, float pitch = 1)
    {
        // The master volume is worked in once, at the start, so a later change of it leaves this
        // sound as it is.
        volume *= masterVolume;
        if (audio3D is not { } template || volume <= 0 || clip == null)
            return;
        if (!_freeSource3Ds.TryDequeue(out var source))
        {
            // A copy is made only when none is free and fewer than ten are active, so the two
            // queues together never hold more than ten.
            if (_activeSource3Ds.Count >= MostPositionalSounds)
                return;
            source = InactiveCopyOf(template);
        }

        source.Transform.LocalPosition = new(pos_x, pos_y, pos_z);
        (source.Clip, source.Volume, source.Pitch) = (clip, volume, pitch * Speed);
        // Activating the object starts the sound, so the place, clip, volume and pitch have to be
        // set before.
        source.SceneObject.Active = true;
        // A higher speed shortens the wait: at time scale 2, a clip of 3 seconds is due after 3 /
        // 2 + 0.1 = 1.6 seconds.
        _activeSource3Ds.Enqueue(new(Clock.RealTime + clip.Length / Speed + ReleaseMargin, source));
    }

    [Export]
    public void PlaySoundForLoop(string? name, float volume = 1, float pitch = 1, bool fullPath = false)
    {
        if (!string.IsNullOrEmpty(name))
            PlayLoop(name, loadAudioClip(name), volume, pitch);
    }

    /// <summary>A name keeps the clip that it was first played with; later calls change its volume. Loops take no pitch.</summary>
    public bool PlayLoop(string name, SoundClip? clip, float volume, float pitch)
    {
        if (clip == null)
            return false;
        volume *= masterVolume;
        if (volume <= 0)
            return true;

        if (Loops.GetValueOrDefault(name).OrNull() is not { } source)
        {
            if (SceneObject.Find(LoopTemplate)?.Get<SoundSource>() is not { } template)
            {
                ZXDebug.LogError($"\"{SceneObject.Path}\" has no child \"{LoopTemplate}\" with a SoundSource to loop {name} on.");
                return false;
            }
            source = Loops[name] = InactiveCopyOf(template);
            (source.Clip, source.Loops) = (clip, true);
        }
        source.Volume = volume;
        source.SceneObject.Active = true;
        return true;
    }

    /// <summary>
    /// The copy stays in the table with its clip, so the next PlayLoop of that name only sets the
    /// volume and activates it. An unknown name does nothing.
    /// </summary>
    [Export]
    public void StopSoundForLoop(string name) => Loops.GetValueOrDefault(name).OrNull()?.SceneObject.Active = false;

    private SoundSource InactiveCopyOf(SoundSource template)
    {
        var copy = template.SceneObject.Copy(SceneObject);
        // An active copy would start before the caller has given it its clip.
        copy.Active = false;
        (copy.Transform.LocalScale, copy.Transform.LocalRotation) = (Vector3.One, Quaternion.Identity);
        return copy.Get<SoundSource>()!;
    }

    private void ReleaseFinishedSources()
    {
        // The count is taken first because unfinished sounds rejoin the same queue. The front
        // alone does not tell enough: a clip of 5 seconds may stand before one of 1 second that is
        // due sooner.
        for (var left = _activeSource3Ds.Count; left > 0; left--)
        {
            var active = _activeSource3Ds.Dequeue();
            if (active.DueDate < Clock.RealTime)
            {
                active.Source.SceneObject.Active = false;
                _freeSource3Ds.Enqueue(active.Source);
            }
            else
            {
                _activeSource3Ds.Enqueue(active);
            }
        }
    }

    private readonly record struct ActiveInfo(float DueDate, SoundSource Source);
}
