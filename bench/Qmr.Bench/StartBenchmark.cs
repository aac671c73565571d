using System.Diagnostics;

namespace Qmr.Bench;

/// <summary>How long the packed client takes from the start of its process to its first frame, beside an empty window.</summary>
public sealed class StartBenchmark : Benchmark
{
    private const int Rounds = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public override string Name => "start";

    public override IEnumerable<Figure> Run()
    {
        using var sample = new PackagedSample();
        using var screen = new VirtualScreen();
        var empty = Path.Combine(AppContext.BaseDirectory, "Qmr.Bench");
        var (client, bare) = (double.MaxValue, double.MaxValue);
        // The first round warms the disk's cache, and downloads what the client's later starts find at hand.
        for (var round = 0; round <= Rounds; round++)
        {
            var clientTime = UntilFirstFrame(screen, sample.StartClient(screen));
            var bareTime = UntilFirstFrame(screen, screen.Start(empty, [EmptyWindow.Verb]));
            if (round > 0)
                (client, bare) = (Math.Min(client, clientTime), Math.Min(bare, bareTime));
        }
        yield return Figure.AtMost(
            "process start to first frame of the packed client", client / bare, 2, "×",
            $"an empty window: {bare * 1000:0} ms; the client: {client * 1000:0} ms");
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
