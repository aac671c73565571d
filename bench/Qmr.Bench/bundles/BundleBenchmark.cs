using System.Diagnostics;
using System.Security.Cryptography;
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>
/// A player's first download, through the launch itself from the consent until the scripts start, step machines and all,
/// beside the system's own tools on the same files from the same server.
/// </summary>
public sealed class BundleBenchmark : Benchmark
{
    private const int Megabyte = 1 << 20;

    /// <summary>A link of 10 MB a second, which all answers share.</summary>
    private const double Link = 10e6;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public override string Name => "bundles";

    public override IEnumerable<Figure> Run()
    {
        using (var sample = TestGame.Sample().Pack())
        {
            var urls = Urls(sample, FirstDownload(sample).Urls);
            var parallel = CurlParallel(urls);
            var rounds = Measure.Ratio(() => FirstDownload(sample).Seconds, () => Time(parallel), Target.AtMost(1.5), samples: 1);
            yield return Figure.Ratio(
                $"the sample's first download, {urls.Length} bundles, through the launch", rounds, "times",
                $"curl --parallel: {rounds.UnderSeconds * 1000:0} ms");

            sample.Site.BytesPerSecond = Link;
            rounds = Measure.Ratio(() => FirstDownload(sample).Seconds, () => Time(parallel), Target.AtMost(1.5), samples: 1);
            yield return Figure.Ratio(
                "the same on a link of 10 MB a second", rounds, "times", $"curl --parallel: {rounds.UnderSeconds * 1000:0} ms");
            sample.Site.BytesPerSecond = null;
        }

        using var big = TestGame.CopyOfSample();
        foreach (var (index, megabytes) in new[] { 128, 64, 32, 16, 8, 4, 4 }.Index())
            big.Write($"Assets/Resources_Bundle/Models/big{index}.bytes", RandomNumberGenerator.GetBytes(megabytes * Megabyte));
        big.Pack();
        var bigUrls = Urls(big, FirstDownload(big).Urls);
        var (hash, hashCommand) = FastestHash();
        var wire = CurlParallel(bigUrls);
        var hashed = string.Concat(bigUrls.Select(url => $"curl -sf --noproxy '*' '{url}' | {hashCommand} >/dev/null & jobs+=($!)\n"))
            + "for job in \"${jobs[@]}\"; do wait $job; done\n";

        // The launch also writes every byte to the cache, and opens each bundle on the main thread once it is whole. Writing
        // waits on a disk that the machine's other work shares, so each side takes the best of two samples a round.
        var verified = Measure.Ratio(() => FirstDownload(big).Seconds, () => Time(hashed), Target.AtMost(2.5), samples: 2);
        yield return Figure.Ratio(
            "fetch and verify the sample and 256 MB more in 7 bundles, through the launch", verified, "times",
            $"curl into {hash}, as many at once: {verified.UnderSeconds:0.00} s");
        var fetched = Measure.Ratio(() => FirstDownload(big).Seconds, () => Time(wire), Target.AtMost(6), samples: 1);
        yield return Figure.Ratio(
            "the same beside the wire", fetched, "times", $"curl --parallel, nothing verified: {fetched.UnderSeconds:0.00} s");

        var last = FirstDownload(big);
        yield return Figure.AtMost(
            "allocated by that download, with the web server's share", last.Allocated / (double)Megabyte, 32, "MB");
        yield return Figure.Reported("longest frame meanwhile", last.LongestFrame.TotalMilliseconds, "ms");
    }

    /// <summary>Starts the package on a new player's folder, agrees to the download and steps as fast as frames go until it is over.</summary>
    private static (double Seconds, TimeSpan LongestFrame, long Allocated, string[] Urls) FirstDownload(TestGame game)
    {
        if (Directory.Exists(game.PersistentFolder))
            Directory.Delete(game.PersistentFolder, recursive: true);
        game.Site.ForgetRequests();
        using var run = game.Launch(out var end);
        if (end != LaunchEnd.DownloadDialog)
            throw new InvalidOperationException($"The first launch stopped at {end}, not at the download dialog.");

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        var longest = TimeSpan.Zero;
        WndForm_LoadingScreen.SendLoadCheckResult((int)Action_Type.Confirm);
        WndForm_LoadingScreen.Instance!.Root_DownLoadCheck!.Active = false;
        // The clock follows the wall's, so that what the launch does on a timer comes as often as it would for a player.
        for (var last = start; ProcessLunchGame.Instance is not { IsPastDownload: true };)
        {
            var frame = Stopwatch.GetTimestamp();
            run.Step(1, Math.Max(Stopwatch.GetElapsedTime(last, frame).TotalSeconds, 1e-4));
            last = frame;
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(frame).Ticks));
            if (run.Errors is [var error, ..])
                throw new InvalidOperationException($"The download failed: {error}");
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException("The first download did not end within two minutes.");
        }
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        return (seconds, longest, allocated, [.. game.Site.Requests.Where(request => request.Split('?')[0].EndsWith(Bundle.Extension))]);
    }

    private static string[] Urls(TestGame game, string[] requests) => [.. requests.Select(request => game.Url + request)];

    private static string CurlParallel(string[] urls) =>
        $"curl -sf --noproxy '*' --no-progress-meter --parallel {string.Join(' ', urls.Select(url => $"-o /dev/null '{url}'"))}";

    /// <summary>The faster of the machine's two SHA-256 programs, on 64 MB in the page cache.</summary>
    private static (string Name, string Command) FastestHash()
    {
        using var file = new TemporaryFolder();
        var path = file.Write("sample.bytes", RandomNumberGenerator.GetBytes(64 * Megabyte));
        (string, string)[] programs = [("sha256sum", "sha256sum"), ("openssl's sha256", "openssl dgst -sha256")];
        return programs.MinBy(program => Enumerable.Range(0, 3).Min(_ => Time($"{program.Item2} < '{path}' >/dev/null")));
    }

    private static double Time(string script) => Measure.Time(() => Shell(script));

    private static void Shell(string script)
    {
        using var shell = Process.Start("bash", ["-e", "-o", "pipefail", "-c", script]);
        shell.WaitForExit();
        if (shell.ExitCode != 0)
            throw new IOException($"The baseline's shell ended with {shell.ExitCode}: {script[..Math.Min(script.Length, 200)]}");
    }
}
