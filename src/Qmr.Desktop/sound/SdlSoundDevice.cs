using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Qmr.Desktop;

/// <summary>
/// The machine's sound output, which draws the mix on a thread of its own once it is opened. Without one the game runs silently.
/// </summary>
public sealed unsafe class SdlSoundDevice : ISoundDevice, IDisposable
{
    /// <summary>The frames mixed at a time: one mixing period.</summary>
    public const int BlockFrames = 512;

    private readonly SteppedSoundDevice _silence = new();
    private bool _isOpened, _isInitialised;
    private GCHandle<SdlSoundDevice> _self;
    private SDL_AudioStream* _stream;
    private volatile SoundMixer? _mixer;

    /// <summary>
    /// Opens the machine's device, on the main thread. Until then the mix waits, so that nothing is lost: the player opens it
    /// after its first frame, since the sound system's start costs that frame some 15 ms and the first frame has nothing to play.
    /// </summary>
    public void Open()
    {
        if (_isOpened)
            return;
        _isOpened = true;
        _self = new(this);
        _isInitialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SoundMixer.SampleRate };
        if (_isInitialised)
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<SdlSoundDevice>.ToIntPtr(_self));
        if (_stream is null)
            EngineLog.Info($"There is no sound device, so the game runs silently: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Play(SoundMixer mixer, double seconds)
    {
        if (!_isOpened)
            return;
        if (_stream is null)
            _silence.Play(mixer, seconds);
        else
            _mixer = mixer;
    }

    public void Dispose()
    {
        if (!_self.IsAllocated)
            return;
        // This waits for a running callback, so the handle is freed only when nothing can use it any more.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        if (_isInitialised)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        if (GCHandle<SdlSoundDevice>.FromIntPtr(self).Target._mixer is not { } mixer)
            return;
        var block = stackalloc Vector2[BlockFrames];
        for (var left = (bytesWanted + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= BlockFrames)
        {
            var frames = Math.Min(left, BlockFrames);
            mixer.Mix(new(block, frames));
            SDL_PutAudioStreamData(stream, (nint)block, frames * sizeof(Vector2));
        }
    }
}
