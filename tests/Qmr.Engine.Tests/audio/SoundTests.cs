/*
 * Checks sound sources, the mixer and the reading of sound files by listening to the mixed output,
 * without a real device. Tests build a clip with Tone, AddLevelSound or Fixture, attach it with
 * Source, which starts it unless the set-up says otherwise, and advance time with Listen or
 * StepSeconds. Listen returns the stereo frames mixed meanwhile, X for left and Y for right, and
 * the tests measure their level, frequency and largest jump. The last tests feed cut and damaged
 * files to the loader.
 */
namespace Qmr.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 0.5f)]
    public void Volume_scales_the_samples_and_pitch_changes_tone_and_length(float volume, float pitch)
    {
        var source = Source(Tone(0.8), it => (it.Volume, it.Pitch) = (volume, pitch));

        // The tone lasts 1 / pitch seconds. Listening stops 0.05 before its end, and the 0.1 below
        // goes past it: at pitch 2 it still plays at 0.45 and is over at 0.55.
        var heard = _run.Listen(1 / pitch - 0.05);
        Assert.Equal(0.8 * volume, heard.Max(frame => frame.Y), 0.005);
        Assert.Equal(400 * pitch, heard.Frequency(), 3.0);
        Assert.True(source.IsPlaying);
        _run.StepSeconds(0.1);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(50, 0, 0.5, 1)]
    [InlineData(-200, 0, 0.5, 0)]
    [InlineData(0, 250, 0.25, 0.25)]
    [InlineData(400, 0, 0, 0)]
    public void A_positional_sound_is_heard_by_its_side_and_distance(float x, float y, double left, double right)
    {
        var ears = new SceneObject("Ears").Add<SoundListener>().Transform;
        var source = Source(_run.AddLevelSound("level"), it => (it.IsPositional, it.NearDistance, it.FarDistance) = (true, 100, 300));
        _run.Step();
        // Both are moved after the sound has begun, and by the same 1000, so only their relative
        // place may count and it must be followed while playing.
        ears.Position = new(1000, 0, 0);
        source.Transform.Position = new(1000 + x, y, 0);

        var heard = _run.Listen()[^1];
        Assert.Equal(left, heard.X, 0.001);
        Assert.Equal(right, heard.Y, 0.001);
    }

    [Fact]
    public void One_shots_overlap_and_a_disabled_source_falls_silent_without_a_click()
    {
        var clip = _run.AddLevelSound("level");
        var source = Source(clip, it => (it.PlaysOnEnable, it.Volume) = (false, 0.5f));
        source.PlayOneShot(clip, 0.5f);
        source.PlayOneShot(clip, 0.25f);
        var heard = _run.Listen();
        // The source's volume scales its one-shots: 0.5 * (0.5 + 0.25) = 0.375.
        Assert.Equal(0.375, heard[^1].X, 0.001);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Joined to what was heard before, so that the jump at the moment of switching off is
        // measured too. With steps of at most 0.002, falling from 0.375 takes some 190 frames.
        heard.AddRange(_run.Listen());
        Assert.Equal(Vector2.Zero, heard[^1]);
        Assert.InRange(heard.LargestStep(), 0, 0.002);
    }

    [Fact]
    public void A_crowd_of_sounds_is_turned_down_undistorted_and_does_not_displace_the_music()
    {
        var tone = Tone(0.5);
        var crowd = Source(tone);
        var music = Source(tone, it => it.Priority = 0);
        for (var i = 0; i < 200; i++)
            crowd.PlayOneShot(tone);

        _run.Step();
        var heard = _run.Listen(0.5);
        Assert.True(music.IsPlaying);
        // Unreduced, even a few of these tones in step would go beyond full scale; the mix must
        // come out just at it.
        Assert.InRange(heard.Max(frame => Math.Abs(frame.X)), 0.99, 1.0001);
        // A clipped tone would lie at full scale nearly all the time; a sine's mean power is a half.
        Assert.Equal(0.5, heard.Average(frame => frame.X * frame.X), 0.05);
    }

    [Theory]
    [InlineData("beep", 0.5, 0.25)]
    [InlineData("tune", 11, 0.5)]
    public void Vorbis_sounds_and_streamed_music_loop_without_a_gap(string name, double seconds, double rightLevel)
    {
        _run.AddBuiltIn($"{name}.ogg", Fixture(name));
        var clip = BuiltInResources.Load<SoundClip>(name)!;
        Assert.Equal(seconds, clip.Length, 0.0001);
        // The long piece is streamed and so holds no decoded samples; the short one is decoded
        // whole.
        Assert.Equal(name == "tune", clip.Data.Samples.Length == 0);

        Source(clip, it => it.Loops = true);
        // Two full rounds and a half second more, so that the start can be compared with the same
        // place two rounds later, across two joins.
        var heard = _run.Listen(seconds * 2 + 0.5);
        Assert.Equal(rightLevel, heard.Max(frame => frame.Y), 0.05);
        // The tone fills the clip with whole waves, so a lost or added frame would put the rounds out of step.
        var round = (int)(seconds * SoundMixer.SampleRate);
        Assert.All(Enumerable.Range(1000, 500), i => Assert.Equal(heard[i].X, heard[i + 2 * round].X, 0.001));
        Assert.InRange(heard.LargestStep(), 0, 0.06);
    }

    [Fact]
    public void Starting_music_leaves_the_mix_nothing_to_open_and_nothing_to_allocate()
    {
        _run.AddBuiltIn("tune.ogg", Fixture("tune"));
        var clip = BuiltInResources.Load<SoundClip>("tune")!;
        var playing = Source(clip, it => it.Loops = true);
        var (mixer, block) = (SoundMixer.Current, new Vector2[512]);
        // Mixed once before measuring, so that what the first mix sets up is not counted.
        mixer.Mix(block);

        // A second playing of the same piece, with a place in it of its own; both loop on through their ends.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = Source(clip, it => it.Loops = true);
        // Starting a source may allocate. Its share is taken out, so that the assertion covers the
        // mixing alone.
        var starting = GC.GetAllocatedBytesForCurrentThread() - before;
        // 23 seconds of sound take both playings of the 11-second piece past its end twice.
        for (var i = 0; i < 23 * SoundMixer.SampleRate / block.Length; i++)
            mixer.Mix(block);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before - starting);
        Assert.True(playing.IsPlaying && second.IsPlaying);
        Assert.InRange(block.Max(frame => frame.X), 0.1, 1);
    }

    [Theory]
    [InlineData("wav", 3)]
    [InlineData("wav", 30)]
    [InlineData("wav", 500)]
    [InlineData("ogg", 0)]
    [InlineData("ogg", 100)]
    [InlineData("ogg", 3000)]
    public void A_file_that_is_cut_short_is_an_error_that_names_it(string extension, int length)
    {
        _run.AddBuiltIn($"broken.{extension}", (extension == "wav" ? Sounds.Wave(1, _ => 0) : Fixture("beep"))[..length]);
        Assert.Contains($"broken.{extension}", Assert.Throws<AssetException>(() => BuiltInResources.Load<SoundClip>("broken")).Message);
    }

    [Theory]
    [InlineData("beep")]
    [InlineData("tune")]
    public void A_file_with_any_damage_is_refused_or_plays_to_an_end(string name)
    {
        // A fixed seed, so that the same bytes are damaged in each run.
        var (random, refused, played) = (new Random(1), 0, 0);
        for (var round = 0; round < 40; round++)
        {
            var file = Fixture(name);
            var place = random.Next(file.Length);
            file[place] ^= 0x55;
            // Resealed, so that the damage gets past the pages' checksums to the decoder.
            _run.AddBuiltIn("damaged.ogg", round % 2 == 0 ? VorbisDecoderTests.Resealed(file) : file[..place]);
            try
            {
                // At pitch 100, the 0.2 seconds below cover 20 seconds of the clip, more than the
                // longest piece lasts.
                var source = Source(BuiltInResources.Load<SoundClip>("damaged")!, it => it.Pitch = 100);
                _run.StepSeconds(0.2);
                Assert.False(source.IsPlaying);
                played++;
            }
            catch (AssetException refusal)
            {
                Assert.Contains("damaged.ogg", refusal.Message);
                refused++;
            }
        }
        // Both outcomes must occur, or one of the two branches above would have gone untested.
        Assert.True(refused > 0 && played > 0, $"{refused} damaged files were refused and {played} played.");
    }

    private static byte[] Fixture(string name) => File.ReadAllBytes(Repository.PathOf($"tests/Qmr.Engine.Tests/audio/{name}.ogg"));

    /// <summary>
    /// The set-up runs inside Add, before the source starts to play, so it can still turn
    /// PlaysOnEnable off. It comes after the clip is set and may replace it.
    /// </summary>
    private static SoundSource Source(SoundClip clip, Action<SoundSource>? setUp = null) => new SceneObject("Source").Add<SoundSource>(it =>
    {
        it.Clip = clip;
        setUp?.Invoke(it);
    });

    /// <summary>
    /// One second of 400 Hz is a whole number of waves, with a peak of the given level.
    /// </summary>
    private SoundClip Tone(double level) => _run.AddSound("tone", 1, time => level * Math.Sin(Math.Tau * 400 * time));
}
