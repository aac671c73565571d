using Qmr.Client;
using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>
/// The packed sample on the map, played at random: pointer, keys, wheel and text, its forms, leaving and entering the map, and
/// the map server dropping everyone. No hook may throw, and what the client holds must stay flat after the first tenth.
/// </summary>
public sealed partial class SampleFaults : FaultRun
{
    private const int Frames = 100_000, Readings = 100;

    // A quarter of the tour's screen: software drawing costs by the pixel.
    private const int Width = 640, Height = 360;

    // A player who has been off the map this long logs in again, and after twice as long starts the game again.
    private const int LongAway = 600, LongestAway = 2 * LongAway;

    private Tour _tour = null!;
    private SampleOnMap _sample = null!;
    private long _frames;
    private int _mapBackAt = -1;

    protected override string Subject => "sample";

    public override IEnumerable<Figure> Run()
    {
        using var sample = _sample = new();
        _tour = sample.Enter(Width, Height);
        var faults = new Dictionary<string, string>();
        var otherErrors = new HashSet<string>();
        var readings = new List<Reading>();
        var (starts, awaySince) = (1, 0L);
        try
        {
            while (_frames < Frames)
            {
                var before = Clock.FrameCount;
                try
                {
                    Move();
                }
                catch (Exception error)
                {
                    Note(faults, error.ToString());
                }
                _frames += Math.Max(0, Clock.FrameCount - before);

                // Read and forgotten, so that the log neither grows with the run nor is read again.
                foreach (var entry in _tour.Log.Where(entry => entry.Channel == LogChannel.Error))
                {
                    if (entry.Text.Contains("\n   at "))
                        Note(faults, entry.Text);
                    else if (otherErrors.Add(entry.Text))
                        Console.Error.WriteLine($"Logged, and not a fault: {entry.Text}");
                }
                _tour.Log.Clear();

                if (GameProcMgr.Instance?.eCurProcID == EProcID.ProcessInMap)
                    awaySince = _frames;
                if (_frames - awaySince > LongAway && !Application.IsQuitRequested)
                    LogInAgain();
                if (Application.IsQuitRequested || _frames - awaySince > LongestAway)
                {
                    Restart();
                    (starts, awaySince) = (starts + 1, _frames);
                }
                if (readings.Count < _frames * Readings / Frames)
                {
                    readings.Add(Read());
                    if (readings.Count % (Readings / 10) == 0)
                        Console.Error.WriteLine($"{readings[^1]}, {starts} starts");
                }
            }
        }
        finally
        {
            _tour.Dispose();
        }

        yield return Figure.AtMost($"kinds of fault in {_frames:#,0} frames", faults.Count, 0, "", $"{starts} starts");
        foreach (var figure in Reading.Flatness(readings))
            yield return figure;
    }

    private void Note(Dictionary<string, string> faults, string fault)
    {
        // Faults that were thrown at one place are of one kind.
        var lines = fault.Split('\n');
        var kind = Array.Find(lines, line => line.Contains(" at Qmr.")) ?? lines[0];
        if (faults.TryAdd(kind, fault))
            Console.Error.WriteLine($"Frame {_frames:#,0}, seed {Seed}: {fault}");
    }

    private void Restart()
    {
        StartMap();
        _tour.Dispose();
        _tour = _sample.Enter(Width, Height);
    }

    private void StartMap()
    {
        _sample.Game.Hosted.Servers.StartMap();
        _mapBackAt = -1;
    }

    private Reading Read()
    {
        // What is held, not what waits to be collected: the textures of collected owners go at the next frame.
        for (var i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        _tour.Step();
        _frames++;
        var lua = Main.LuaMgr is null ? double.NaN : _tour.Lua<double>("collectgarbage('collect') return collectgarbage('count')");
        return new(_frames, GC.GetTotalMemory(forceFullCollection: false) / 1024.0 / 1024.0, lua / 1024.0, DeviceResources.TextureCount, Reading.OpenSockets());
    }
}
