/*
 * Plays one built-in clip through the sample's sound proxy, once at a position and once as a named
 * loop, then looks among the playing sources under the proxy for one of each kind.
 */
using Qmr.Client;

namespace Qmr.Dev.Tests;

public sealed class SampleSoundTests
{
    [Fact]
    public void The_first_scene_of_the_sample_plays_a_positional_sound_and_a_loop()
    {
        using var game = TestGame.Sample().Pack();
        using var run = game.Start();
        run.LoadFirstScene();
        run.Step();
        var proxy = SoundProxy.main!;
        var clip = BuiltInResources.Load<SoundClip>("Audio/Sounds/ClickUp")!;

        proxy.Play3D(clip, 10, 0, 0);
        Assert.True(proxy.PlayLoop("steps", clip, 1, 1));
        run.Step();

        var playing = proxy.SceneObject.GetAllInChildren<SoundSource>().Where(source => source.IsPlaying).ToList();
        // The 10 passed as x must arrive as the source's local position.
        Assert.Contains(playing, source => source.IsPositional && source.Transform.LocalPosition.X == 10);
        Assert.Contains(playing, source => source.Loops);
        Assert.DoesNotContain(run.Errors, error => error.Contains("loopRunSound"));
    }
}
