using System.Diagnostics;
using Qmr.Client;
using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>How long the packed client takes from the start of its process to its first frame, beside an empty window.</summary>
public sealed class StartBenchmark : Benchmark
{
    // Each side of a round counts its quickest of three starts, as the other ratios do: with two, a machine busy with its
    // neighbours' work (a load of 21 on 15 cores) spread the rounds' ratios of one run from 1.3 to 2.3.
    private const int Samples = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public override string Name => "start";

    public override IEnumerable<Figure> Run()
    {
        using var sample = new PackagedSample();
        using var screen = new VirtualScreen();
        var empty = Path.Combine(AppContext.BaseDirectory, "Qmr.Bench");
        double Client() => UntilFirstFrame(screen, sample.StartClient(screen));
        double Bare() => UntilFirstFrame(screen, screen.Start(empty, [EmptyWindow.Verb]));

        // The first pair warms the disk's cache, and downloads what the client's later starts find at hand.
        _ = Client();
        _ = Bare();
        var rounds = Measure.Ratio(Client, Bare, Target.AtMost(2), samples: Samples);
        yield return Figure.Ratio(
            "process start to first frame of the packed client", rounds, "×",
            $"an empty window: {rounds.UnderSeconds * 1000:0} ms; the client: {rounds.OverSeconds * 1000:0} ms");

        var (login, steps, map) = ToTheMap();
        var fixedWaits = ProcessLunchGame.TIME_SHOWLOGO + (BarFrames + steps) * WindowlessHost.FrameSeconds;
        yield return Figure.AtMost(
            "a returning player's start to the login screen, beyond the fixed waits", login - fixedWaits, 1, "s",
            $"the logo's {ProcessLunchGame.TIME_SHOWLOGO} s, the bar's {BarFrames} frames and a frame for each of the launch's {steps} steps: " +
            $"{fixedWaits:0.00} s; in all {login:0.00} s");
        yield return Figure.AtMost("from the login's click to the first frame on the map", map, 2, "s");
    }

    /// <summary>The bar fills by 5 points of 100 a frame.</summary>
    private const int BarFrames = 20;

    /// <summary>
    /// Seconds of the wall clock, at 60 frames a second, from the loading of the first scene to the login screen of a player who
    /// has all downloaded, with the count of the launch's steps that it took, and from the login's click to the map.
    /// </summary>
    private static (double Login, int Steps, double Map) ToTheMap()
    {
        using var sample = new SampleOnMap();
        sample.Enter().Dispose();

        var start = Stopwatch.GetTimestamp();
        using var tour = sample.Start();
        tour.KeepsWallTime = true;
        long? login = null, clicked = null, map = null;
        var (step, steps) = ("", 0);
        tour.Framed += (_, end) =>
        {
            // The launch takes one step a frame at most.
            if (ProcessLunchGame.Instance is { } launch && GameProcMgr.Instance?.eCurProcID == EProcID.ProcessLunchGame && launch.StepName != step)
                (step, steps) = (launch.StepName, steps + 1);
            if (WndForm_LoadingScreen.showLoading)
                return;
            if (login is null && Tour.Shown("WndForm_Login/Panel") is not null)
                login = end;
            if (clicked is not null && map is null && Tour.Shown("WndForm_Hud/Skill") is not null)
                map = end;
        };
        foreach (var stop in SampleTour.ToTheMap)
        {
            if (stop.Name == SampleTour.Entering.Name)
                clicked = Stopwatch.GetTimestamp();
            stop.Reach(tour);
        }
        return (Stopwatch.GetElapsedTime(start, login!.Value).TotalSeconds, steps,
            Stopwatch.GetElapsedTime(clicked!.Value, map!.Value).TotalSeconds);
    }

    /// <summary>Seconds from the program's start until a picture shows in the middle of the screen. Then closes the window.</summary>
    private static double UntilFirstFrame(VirtualScreen screen, ScreenProgram program)
    {
        using (program)
        {
            var (middleX, middleY) = (screen.Width / 2 - 16, screen.Height / 2 - 16);
            while (screen.Capture(middleX, middleY, 32, 32).IsBlank)
            {
                if (program.HasExited || Stopwatch.GetElapsedTime(program.StartedAt) > Patience)
                    throw new InvalidOperationException($"Nothing showed:\n{string.Join('\n', program.Output)}");
            }
            var seconds = Stopwatch.GetElapsedTime(program.StartedAt).TotalSeconds;
            while (screen.CloseWindows() == 0)
                Thread.Sleep(10);
            if (program.WaitForExit(Patience) != 0)
                throw new InvalidOperationException($"It did not quit:\n{string.Join('\n', program.Output)}");
            return seconds;
        }
    }
}
