/*
 * Plays sounds of constant level through a SoundProxy built from JSON and checks the loudness
 * heard, the errors logged and the reuse of sources. Level reads one channel of the last sample,
 * and listening also lets time pass, so the steps within a test depend on their order. The
 * expected levels rest on the default volume of 0.7.
 */
namespace Qmr.Client.Tests;

public sealed class SoundProxyTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly SoundProxy _proxy;

    public SoundProxyTests()
    {
        _proxy = _run.Create("""
            { "components": { "SoundProxy": { "_isMain": true } }, "children": [
                { "name": "3dSound", "active": false, "components": { "SoundSource": { "IsPositional": true } } },
                { "name": "loopRunSound", "active": false, "components": { "SoundSource": {} } } ] }
            """).Get<SoundProxy>()!;
        _run.AddLevelSound("Audio/Sounds/click");
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(null, 0.35)]
    [InlineData(1.5f, 0.5)]
    [InlineData(-0.2f, 0)]
    public void A_sound_plays_at_its_share_of_the_stored_volume(float? stored, double level)
    {
        // With nothing stored, the default gives 0.5 × 0.7 = 0.35. A stored 1.5 counts as 1 and
        // -0.2 as 0.
        if (stored is { } volume)
            Preferences.SetFloat("SoundVolume", volume);
        _run.WithScripts("SoundProxy.main:PlaySoundByName('click', 0.5, 1, false)");
        Assert.Equal(level, Level(), 0.001);
    }

    [Fact]
    public void Setting_the_volume_to_its_default_replaces_a_stored_one_that_was_never_read()
    {
        Preferences.SetFloat("SoundVolume", 0.2f);
        // The new value equals the default, so a setter that skipped it as unchanged would leave
        // the stored 0.2 in place.
        SoundProxy.masterVolume = 0.7f;
        Assert.Equal((0.7f, 0.7f), (SoundProxy.masterVolume, Preferences.GetFloat("SoundVolume")));
    }

    [Fact]
    public void Sounds_come_from_the_bundle_too_and_one_that_is_missing_or_damaged_is_logged()
    {
        // Asked for before its bundle is loaded, so this call accounts for the first of the three
        // errors.
        _proxy.PlaySoundByName("hit");
        _run.WithBundled("sound/hit.wav", Sounds.Wave(1, time => Math.Sin(Math.Tau * 400 * time))).WithBundled("sound/torn.wav", "RIFF");
        foreach (var name in new[] { "torn", "lost", "hit" })
            _proxy.PlaySoundByName(name, pitch: 2);

        // The 400 Hz tone at pitch 2 is heard at 800 Hz, which shows that the two failures before
        // it did not stop it.
        Assert.Equal(800, _run.Listen(0.4).Frequency(), 3.0);
        Assert.Collection(
            _run.Errors,
            error => Assert.Equal("The sound \"hit\" is not among the built-in Audio/Sounds, and the bundle \"sound\" is not loaded.", error),
            error => Assert.Contains("torn.wav", error),
            error => Assert.Equal("The sound \"lost\" is in neither the built-in Audio/Sounds nor the bundle \"sound\".", error));
    }

    [Fact]
    public void Ten_positional_sounds_play_at_once_and_their_sources_are_used_again()
    {
        Clock.TimeScale = 2;
        for (var i = 0; i < 11; i++)
            _proxy.Play3DSoundByName("click", 50, 0, 0, 0.1f);
        var heard = _run.Listen()[^1];
        // The sounds lie to one side, so this channel gets half of the other. There, ten sounds
        // make 10 × 0.1 × 0.7 = 0.7, where an eleventh would make it 0.77.
        Assert.Equal(0.35, heard.X, 0.001);
        Assert.Equal(0.7, heard.Y, 0.001);

        _run.StepSeconds(0.55);
        _proxy.Play3DSoundByName("click", 0, 0, 0);
        // The first sounds have fallen silent, but their sources are still taken, so this call
        // plays nothing. A moment later one is free.
        Assert.Equal(0, Level());
        _run.StepSeconds(0.05);
        _proxy.Play3DSoundByName("click", 0, 0, 0);
        Assert.Equal(0.7, Level(), 0.001);
        // The two children from the constructor and ten sources, although thirteen sounds were
        // asked for.
        Assert.Equal(2 + 10, _proxy.SceneObject.Children.Count);
    }

    [Fact]
    public void A_loop_plays_while_sounds_are_disabled_takes_new_volumes_and_can_be_stopped()
    {
        SoundProxy.Disable = true;
        _proxy.PlaySoundByName("click");
        _proxy.Play3DSoundByName("click", 0, 0, 0);
        Assert.Equal(0, Level());

        _proxy.PlaySoundForLoop("click");
        _run.StepSeconds(2.5);
        _proxy.PlayLoop("click", _run.AddSound("silence", 1, _ => 0), 0.5f, 1);
        // The running loop keeps its clip and takes only the volume, 0.5 × 0.7; had it changed to
        // the silent clip, this would be 0.
        Assert.Equal(0.35, Level(), 0.001);
        _proxy.StopSoundForLoop("click");
        Assert.Equal(0, Level());
        _proxy.PlaySoundForLoop("click");
        // The loop starts again at full volume: the earlier 0.5 is not carried over.
        Assert.Equal(0.7, Level(), 0.001);
    }

    [Fact]
    public void Clips_on_the_own_source_hold_off_unloading_and_leave_later_sounds_as_loud_as_before()
    {
        _proxy.AudioSourcePlay(_run.AddLevelSound("long", 3));
        _proxy.AudioSourcePlay(_run.AddLevelSound("short", 2));
        // One clip is heard, not two, which would give 1.4.
        Assert.Equal(0.7, Level(), 0.001);
        _run.StepSeconds(4.9);
        // The lengths add up to 3 + 2 = 5 seconds, so unloading is still held off just before
        // that, though the source itself no longer plays.
        Assert.Equal((true, false), (ResourceUnloader.idle, _proxy.isPlaying));
        _run.StepSeconds(0.2);
        Assert.False(ResourceUnloader.idle);

        _proxy.PlaySoundByName("click");
        Assert.Equal(0.7, Level(), 0.001);
    }

    private float Level() => _run.Listen()[^1].X;
}
