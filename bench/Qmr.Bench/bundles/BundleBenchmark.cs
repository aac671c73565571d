using System.Diagnostics;
using System.Security.Cryptography;

namespace Qmr.Bench;

/// <summary>Fetching and verifying bundles over loopback, beside the system's own tools.</summary>
public sealed class BundleBenchmark : Benchmark
{
    private const int Megabyte = 1 << 20;

    public override string Name => "bundles";

    public override IEnumerable<Figure> Run()
    {
        using var game = new TestGame("""{ "bundles": { "big/*": "Big" } }""");
        foreach (var (index, megabytes) in new[] { 128, 64, 32, 16, 8, 4, 4 }.Index())
            game.Write($"Assets/Resources_Bundle/Big/{index}.bytes", RandomNumberGenerator.GetBytes(megabytes * Megabyte));
        using var run = game.Pack().Start();
        var bundles = game.Manifest.Bundles.Where(bundle => bundle.Name.StartsWith("big/")).ToArray();
        var script = string.Concat(bundles.Select(bundle => $"curl -sf --noproxy '*' {game.UrlOf(bundle.Name)} | sha256sum >/dev/null\n"));

        var rounds = Measure.Ratio(() => Fetch(bundles), () => Shell(script), Target.AtMost(1.5), samples: 1, wallClock: true);
        yield return Figure.Ratio(
            "fetch and verify 256 MB in 7 bundles", rounds, "times", $"curl into sha256sum: {rounds.UnderSeconds:0.00} s");

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var longestFrame = Fetch(bundles[..1]);
        var allocated = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)Megabyte;
        yield return Figure.AtMost("allocated for a 128 MB bundle, with the web server's share", allocated, 16, "MB");
        yield return Figure.Reported("longest frame meanwhile", longestFrame.TotalMilliseconds, "ms");

        TimeSpan Fetch(BundleListing[] listings)
        {
            var longest = TimeSpan.Zero;
            DownloadCache.Clear();
            foreach (var listing in listings)
            {
                var request = WebRequest.ForBundle(game.UrlOf(listing.Name), listing).Send();
                while (!request.IsDone)
                {
                    Thread.Sleep(1);
                    var start = Stopwatch.GetTimestamp();
                    run.Step();
                    longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
                }
                (request.Result ?? throw new IOException(request.Error)).Unload(destroyAssets: true);
            }
            return longest;
        }
    }

    private static void Shell(string script)
    {
        using var shell = Process.Start("bash", ["-e", "-o", "pipefail", "-c", script]);
        shell.WaitForExit();
        if (shell.ExitCode != 0)
            throw new IOException($"curl or sha256sum ended with {shell.ExitCode}.");
    }
}
