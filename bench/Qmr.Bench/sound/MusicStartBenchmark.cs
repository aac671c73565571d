using System.Diagnostics;
using Qmr.Desktop;

namespace Qmr.Bench;

/// <summary>What starting a piece of music costs the thread that mixes for the sound card, which must never miss its period.</summary>
public sealed class MusicStartBenchmark : Benchmark
{
    private const int Starts = 40, WarmingStarts = 3;

    // A start may take this share of one mixing period from the thread that mixes it; the rest is the mix's own.
    private const double SharePerCent = 3;

    private static readonly double PeriodSeconds = (double)SdlSoundDevice.BlockFrames / SoundMixer.SampleRate;

    public override string Name => "music";

    public override IEnumerable<Figure> Run()
    {
        foreach (var figure in Measure("the sample's music", "sample/game/Assets/Resources_Bundle/Music/001.ogg"))
            yield return figure;
        // The sample's music seven times over, in stereo at 44.1 kHz.
        foreach (var figure in Measure("a three-minute track", "bench/Qmr.Bench/sound/three-minutes.ogg"))
            yield return figure;
    }

    private static IEnumerable<Figure> Measure(string piece, string path)
    {
        using var device = new MixingThread();
        using var run = new TestRun(new() { Equip = machine => machine with { SoundDevice = device } });
        run.AddBuiltIn("piece.ogg", File.ReadAllBytes(Repository.PathOf(path)));
        var source = new SceneObject("Music").Add<SoundSource>(it => (it.Clip, it.Loops) = (BuiltInResources.Load<SoundClip>("piece"), true));
        run.Step();

        // The first starts also compile the decoder, once in the program's life.
        var (around, steady, own) = (new List<double>(), new List<double>(), new List<double>());
        for (var start = -WarmingStarts; start < Starts; start++)
        {
            var playing = device.Mixes(8);
            var began = Stopwatch.GetTimestamp();
            source.Play();
            var ended = Stopwatch.GetTimestamp();
            // The mixes that the start's lock may have held up, and the first one after it, which fetched the first samples.
            var longest = device.MixesSince(began, ended).Max();
            if (start >= 0)
                (around, steady, own) = ([.. around, longest], [.. steady, .. playing], [.. own, Stopwatch.GetElapsedTime(began, ended).TotalMilliseconds]);
        }
        var (median, slowest) = (Middle(steady), steady.Max());
        yield return Figure.AtMost(
            $"starting {piece}, the longest that it holds the mixing thread beyond the mix's own median, in a mixing period of {PeriodSeconds * 1000:0.#} ms",
            Share(around.Max() - median), SharePerCent, "%",
            $"{Starts} starts; a period of it playing on mixes in {Share(median):0.##} % median, {Share(slowest):0.##} % at the slowest");
        yield return Figure.Reported($"starting {piece}, the main thread's work, which begins its decoding, median", Middle(own), "ms");
    }

    private static double Share(double seconds) => seconds / PeriodSeconds * 100;

    private static double Middle(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>Mixes one period after another on a thread of its own, as the sound card asks for them, and times each.</summary>
    private sealed class MixingThread : ISoundDevice, IDisposable
    {
        private readonly Lock _lock = new();
        private readonly List<(long Began, double Seconds)> _mixes = [];
        private readonly Thread _thread;
        private volatile SoundMixer? _mixer;
        private volatile bool _stopping;

        public MixingThread()
        {
            _thread = new Thread(Mix) { IsBackground = true, Priority = ThreadPriority.Highest, Name = "Mixing" };
            _thread.Start();
        }

        public void Play(SoundMixer mixer, double seconds) => _mixer = mixer;

        /// <summary>The seconds of each of the next periods.</summary>
        public List<double> Mixes(int count)
        {
            var from = Count;
            SpinWait.SpinUntil(() => Count >= from + count);
            lock (_lock)
                return [.. _mixes.Skip(from).Take(count).Select(mix => mix.Seconds)];
        }

        /// <summary>The seconds of each period that ended after <paramref name="began"/>, up to the first that began after <paramref name="ended"/>.</summary>
        public List<double> MixesSince(long began, long ended)
        {
            SpinWait.SpinUntil(() =>
            {
                lock (_lock)
                    return _mixes.Count > 0 && _mixes[^1].Began > ended;
            });
            lock (_lock)
            {
                return [.. _mixes.Where(mix => mix.Began + (long)(mix.Seconds * Stopwatch.Frequency) >= began)
                    .Select(mix => mix.Seconds)];
            }
        }

        public void Dispose()
        {
            _stopping = true;
            _thread.Join();
        }

        private int Count
        {
            get
            {
                lock (_lock)
                    return _mixes.Count;
            }
        }

        private void Mix()
        {
            var block = new Vector2[SdlSoundDevice.BlockFrames];
            var next = Stopwatch.GetTimestamp();
            while (!_stopping)
            {
                next += (long)(PeriodSeconds * Stopwatch.Frequency);
                if (_mixer is { } mixer)
                {
                    var began = Stopwatch.GetTimestamp();
                    mixer.Mix(block);
                    var seconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
                    lock (_lock)
                        _mixes.Add((began, seconds));
                }
                if (next - Stopwatch.GetTimestamp() is var wait and > 0)
                    Thread.Sleep(TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
            }
        }
    }
}
