namespace Qmr.Engine;

/// <summary>Where the mix goes.</summary>
public interface ISoundDevice
{
    /// <summary>
    /// Called after every frame with the real time it took. A device that has a clock of its own draws on the mixer
    /// from its own thread instead, so that a slow frame leaves no hole in the music.
    /// </summary>
    void Play(SoundMixer mixer, double seconds);
}
