/*
 * Plays pieces of constant level through a MusicProxy and judges fades, volume and choice of piece
 * by the last sample heard. AssertLevel lets the given time pass while it listens, so the times in
 * a test add up and the order of its steps matters.
 */
namespace Qmr.Client.Tests;

/// <summary>Piece 001 stays at full scale and 002 at the opposite one, so a sample tells which plays and how loud.</summary>
public sealed class MusicProxyTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly MusicProxy _music;

    public MusicProxyTests()
    {
        _run.AddSound("Audio/Musics/001", 0.3, _ => 1);
        _run.AddSound("Audio/Musics/002", 0.3, _ => -1);
        _music = new SceneObject("Music").Add<MusicProxy>(proxy => proxy._isMain = true);
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void One_piece_fades_out_and_the_next_fades_in_smoothly_while_the_game_stands_still()
    {
        // With game time stopped, the fades below can only pass if they run on real time.
        Clock.TimeScale = 0;
        new SceneObject("Town").Add<MusicTrigger>(trigger => trigger._musicName = "1");
        AssertLevel(0.125, after: 0.05);
        AssertLevel(0.25, after: 1);
        // "001" is the piece already playing as "1". A new fade would show 0.125 after half a
        // second, as the next Play does.
        _music.Play("001");
        AssertLevel(0.25, after: 0.5);

        _music.Play("2", 0.8f);
        AssertLevel(0.125, after: 0.5);
        Assert.InRange(_run.Listen(0.4).LargestStep(), 0, 0.0001);
        // 0.8 of the usual 0.25, and negative because it is piece 002.
        AssertLevel(-0.2, after: 0.3);

        _music.PlayPreMusic(0);
        AssertLevel(0.25, after: 1.2);
        _music.Stop(false);
        AssertLevel(0.125, after: 0.5);
        _music.Stop(true);
        AssertLevel(0);
    }

    [Fact]
    public void The_master_volume_is_applied_at_once_and_waits_behind_a_mute()
    {
        _run.WithScripts("MusicProxy.main:Play('1')").StepSeconds(0.2);
        MusicProxy.masterVolume = 2;
        // Full volume is heard as 0.5, so 2 was limited to 1. Likewise 0.8 gives 0.4 further down.
        AssertLevel(0.5);
        MusicProxy.Save(0.1f);
        AssertLevel(0.5);

        _music.SetMute(true);
        MusicProxy.masterVolume = 0.8f;
        AssertLevel(0);
        _music.SetMute(false);
        AssertLevel(0.4);
        Assert.Equal(0.8f, Preferences.GetFloat("MusicVolume"));
    }

    [Theory]
    [InlineData("3", 0.125)]
    [InlineData("3 2", -0.25)]
    [InlineData("3 1", 0.25)]
    [InlineData("2 1", 0.25)]
    [InlineData("404", 0.25)]
    public void The_last_piece_asked_for_is_the_one_that_plays(string requests, double level)
    {
        // Piece 003 comes from a bundle at half scale, so it settles at 0.125. A request made
        // after it has to win even if the bundle's piece is ready later.
        _run.WithMain().WithBundled("music/003/003.wav", Sounds.Wave(0.3, _ => 0.5));
        _music.Play("1");
        _run.StepSeconds(0.2);

        foreach (var name in requests.Split())
            _music.Play(name);
        AssertLevel(level, after: 2);
        // Comparing the two truths also fails the test if the error appears for a piece that
        // exists.
        Assert.Equal(requests == "404", _run.Errors.Exists(error => error.StartsWith("Music load is null: the piece \"404\" is in neither the built-in Audio/Musics nor a bundle \"music/404\"")));
    }

    private void AssertLevel(double level, double after = WindowlessHost.FrameSeconds) =>
        Assert.Equal(level, _run.Listen(after)[^1].X, 0.001);
}
