/*
 * Plays a short sound through the SDL device, once with SDL's disk driver, which writes the mix to
 * a file, and once with a driver that does not exist. The sound must end in both cases.
 */
using System.Runtime.InteropServices;
using Qmr.Desktop;
using static SDL.SDL3;

namespace Qmr.Engine.Tests;

public sealed class SoundDeviceTests
{
    [Theory]
    [InlineData("disk")]
    [InlineData("none such")]
    public void A_sound_plays_to_its_end_with_a_device_and_without_from_before_the_device_opened(string driver)
    {
        using var folder = new TemporaryFolder();
        var output = folder.PathOf("mix.raw");
        // Override priority lets this win over a driver set in the environment.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, output);
        // Floats, so that the file's bytes can be read back as samples below.
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        using (var device = new SdlSoundDevice())
        using (var run = new TestRun(new() { Equip = machine => machine with { SoundDevice = device } }))
        {
            var source = new SceneObject("Source").Add<SoundSource>();
            source.PlayOneShot(run.AddLevelSound("level", 0.2), 0.5f);
            // The player opens its device after the first frame: what began before waits for it, and none of it is lost.
            run.Step(30);
            // The sound lasts 0.2 seconds, yet it has not run out while the device is closed.
            Assert.True(source.IsPlaying);
            device.Open();
            run.StepUntil(() => !source.IsPlaying);
        }
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);

        if (driver == "disk")
            Assert.Contains(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(output)).ToArray(), sample => Math.Abs(sample - 0.5) < 0.001);
    }
}
