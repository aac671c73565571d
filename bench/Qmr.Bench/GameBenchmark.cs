/*
 * Plays the sample's map in one tour and measures it twice: standing still for allocations, then
 * walking with the bag open for time. The draw and sound devices are wrapped as the tour is
 * entered, and their running totals are read before and after a stretch, so that their share can
 * be taken off the client's. The walk relies on the stick being pressed before the bag opens, and
 * it throws if the player did not move.
 */
using System.Diagnostics;
using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>The whole client on the sample's map, reached as a player reaches it.</summary>
public sealed class GameBenchmark : Benchmark
{
    /// <summary>
    /// The walk is thirteen full legs and one of 30 frames. Unobstructed, that is 630 frames right
    /// and 570 left, so the player ends away from the start.
    /// </summary>
    private const int StandingFrames = 1_200, WalkedFrames = 1_200, FramesEachWay = 90;

    // A tenth of a frame at 60 frames a second.
    private const double OwnWorkLimit = 1000 / 60.0 / 10;

    public override string Name => "game";

    public override IEnumerable<Figure> Run()
    {
        using var sample = new SampleOnMap();
        TimedDrawDevice? device = null;
        MeteredSoundDevice? sound = null;
        using var tour = sample.Enter(equip: machine => machine with
        {
            DrawDevice = device = new(machine.DrawDevice!),
            SoundDevice = sound = new(machine.SoundDevice),
        });
        // Until the music plays and the fireflies and lanterns fill the sky.
        tour.StepSeconds(6);
        // The thread's count includes the mix only while the mix runs on this thread, which the
        // subtraction below depends on. If a frame allocates 10 B and 2 B of it in the mix, 8 B
        // are the client's.
        var (mixed, before) = (sound!.AllocatedBytes, GC.GetAllocatedBytesForCurrentThread());
        tour.Step(StandingFrames);
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)StandingFrames;
        var inMix = (sound.AllocatedBytes - mixed) / (double)StandingFrames;
        yield return Figure.AtMost("standing on the sample's map, a frame allocates outside the sound mix", allocated - inMix, 0, "B");
        yield return Figure.AtMost("the mix, on the sound card's own thread in the player, allocates in the music's decoder", inMix, 0, "B a frame");

        // The stick is held before the bag opens over the map; then it is pushed left and right in turn.
        var stick = Tour.Shown("WndForm_Hud/Stick")!.ScreenCenter();
        tour.MovePointer(stick);
        tour.Press(stick);
        tour.Lua("WndForm_Bag.Open()");
        tour.WaitFor(SampleTour.Bag);
        tour.StepSeconds(1);
        var reach = Screen.Size.Y / 10;
        var own = new double[WalkedFrames];
        var drawn = new double[WalkedFrames];
        var startX = PlayerX(tour);
        for (var frame = 0; frame < WalkedFrames; frame++)
        {
            if (frame % FramesEachWay == 0)
            {
                var way = frame / FramesEachWay % 2 == 0 ? 1 : -1;
                // Injected before the clock is read, so only the handling of the event is timed.
                tour.Window.Inject(new(WindowEventKind.PointerMove) { Position = Screen.ToWindow(stick + new Vector2(way * reach, 0)) });
            }
            var (start, ticks) = (Stopwatch.GetTimestamp(), device!.Ticks);
            tour.Step();
            var inDevice = device.Ticks - ticks;
            // Moves the end back by the ticks spent in the device: a step of 5 ms with 2 ms in the
            // device counts as 3 ms of own work.
            own[frame] = Stopwatch.GetElapsedTime(start, Stopwatch.GetTimestamp() - inDevice).TotalMilliseconds;
            drawn[frame] = Stopwatch.GetElapsedTime(0, inDevice).TotalMilliseconds;
        }
        // Being steered is enough to pass, since the legs may bring a walking player back near the
        // start.
        if (Math.Abs(PlayerX(tour) - startX) < 1 && !tour.Lua<bool>("return MapInfoMgr.getPlayerEntity(MapInfoMgr.Instance()).isSteered"))
            throw new InvalidOperationException("The player did not walk.");
        // Sorted apart, so the two medians may come from different frames.
        Array.Sort(own);
        Array.Sort(drawn);
        yield return Figure.AtMost(
            "walking with the bag open, the client's own work outside the draw calls, median", own[WalkedFrames / 2], OwnWorkLimit, "ms",
            $"{drawn[WalkedFrames / 2]:0.##} ms in the draw device");
        // Index 1080 of 1200: the quickest of the slowest 120 frames, not their mean.
        yield return Figure.Reported("that work, in the slowest tenth of frames", own[WalkedFrames * 9 / 10], "ms");
    }

    private static double PlayerX(Tour tour) => tour.Lua<double>("return MapInfoMgr.getPlayerEntity(MapInfoMgr.Instance()).position.x");
}
