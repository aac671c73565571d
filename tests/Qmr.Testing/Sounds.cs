namespace Qmr.Testing;

/// <summary>Sound files for tests, and a way to hear a run.</summary>
public static class Sounds
{
    /// <summary>A mono 16-bit WAV file of a function of the time in seconds.</summary>
    public static byte[] Wave(double seconds, Func<double, double> level, int sampleRate = 24_000)
    {
        var frames = (int)(seconds * sampleRate);
        var stream = new MemoryStream();
        using var file = new BinaryWriter(stream);
        file.Write("RIFF"u8);
        file.Write(36 + frames * 2);
        file.Write("WAVEfmt "u8);
        foreach (var word in new[] { 16, 0x0001_0001, sampleRate, sampleRate * 2, 0x0010_0002 })
            file.Write(word);
        file.Write("data"u8);
        file.Write(frames * 2);
        for (var i = 0; i < frames; i++)
            file.Write((short)Math.Round(level((double)i / sampleRate) * short.MaxValue));
        return stream.ToArray();
    }

    /// <summary>Adds a built-in clip that stays at full scale, so that each sample of the mix shows the gain it got.</summary>
    public static SoundClip AddLevelSound(this TestRun run, string path, double seconds = 1) => run.AddSound(path, seconds, _ => 1);

    public static SoundClip AddSound(this TestRun run, string path, double seconds, Func<double, double> level)
    {
        run.AddBuiltIn($"{path}.wav", Wave(seconds, level));
        return BuiltInResources.Load<SoundClip>(path)!;
    }

    /// <summary>Steps the run and gives what was mixed meanwhile.</summary>
    public static List<Vector2> Listen(this WindowlessHost run, double seconds = WindowlessHost.FrameSeconds)
    {
        var device = (SteppedSoundDevice)Machine.Current.SoundDevice;
        var heard = device.Recording = [];
        run.StepSeconds(seconds);
        device.Recording = null;
        return heard;
    }

    /// <summary>The pitch of a pure tone, in hertz.</summary>
    public static double Frequency(this List<Vector2> heard) =>
        heard.Zip(heard.Skip(1)).Count(pair => pair.First.X <= 0 && pair.Second.X > 0) * (double)SoundMixer.SampleRate / heard.Count;

    /// <summary>The largest change from one sample to the next: a click shows in it.</summary>
    public static float LargestStep(this List<Vector2> heard) =>
        heard.Zip(heard.Skip(1)).Max(pair => Math.Abs(pair.First.X - pair.Second.X));
}
