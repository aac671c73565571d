/*
 * Checks that bundles once downloaded survive a kill. Prepare packs a game and leaves the path of
 * its data in the file "package", through which Work and Check both start it on the same player
 * folder. Work reports each bundle that loads under the number first + i; Check then starts again,
 * fetches them all and looks at what the site was asked for.
 */
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>Downloads a game's bundles from its site on loopback into a new player's folder, now and then stalled in the middle.</summary>
public sealed class Downloads : KilledWork
{
    private const int Bundles = 12;

    private TestGame? _game;

    public override string Name => "downloads";

    public override TimeSpan LongestLife => TimeSpan.FromMilliseconds(1500);

    private static string[] Names => [.. Enumerable.Range(0, Bundles).Select(i => $"b{i}.pkb")];

    private TestGame Game => _game!;

    public override void Prepare(string folder)
    {
        var bundles = string.Join(", ", Enumerable.Range(0, Bundles).Select(i => $"\"b{i}\": \"B{i}\""));
        _game = new TestGame($$"""{ "bundles": { {{bundles}} }, "carried": [] }""");
        var random = new Random(FaultRun.Seed);
        // The blobs grow from 400,000 to 950,000 bytes, and the run's seed decides their content,
        // so a repeated seed packs the same bytes.
        for (var i = 0; i < Bundles; i++)
            Game.Write($"Assets/Resources_Bundle/B{i}/blob.bytes", random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 400_000 + i * 50_000));
        Game.WriteScript("Main.lua", "function Main() end");
        Game.Pack();
        File.WriteAllText(Path.Combine(folder, "package"), Game.Folders.Data);
    }

    public override void BeforeStart(string folder, Random random)
    {
        Game.Site.MendAll();
        if (random.Next(2) == 0)
            Game.Site.Spoil(random.Pick(Names), SiteFault.Stalled);
    }

    public override void Work(string folder, int first, Action ready, Action<int> saved)
    {
        using var run = Start(folder, first).WithBundleManager().ReadPatch();
        ready();
        foreach (var (name, number) in Names.Select((name, i) => (name, first + i)))
        {
            if (run.Fetch(name).bundleOP is not null)
                saved(number);
        }
        // With all bundles fetched, the work waits here for its kill instead of returning.
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>The next start downloads what is missing, and nothing that was downloaded before the kill.</summary>
    public override string? Check(string folder, int first, int? saved)
    {
        // A stall left over from BeforeStart would hold up the fetches below.
        Game.Site.MendAll();
        using var run = Start(folder, first).WithBundleManager().ReadPatch();
        // Clears what the start itself requested, so that the list holds only what the fetches
        // below ask for.
        Game.Site.ForgetRequests();
        var failed = Names.Where(name => run.Fetch(name).bundleOP is null).ToList();
        // saved - first is the index of the last bundle reported: with first 24 and saved 27, b0
        // to b3 must not be requested again. When saved is null the comparison is false and
        // nothing counts as repeated.
        var again = Game.Site.BundleRequests.Where(name => Array.IndexOf(Names, name) <= saved - first).ToList();
        // Ends the run before its player folder is deleted, ahead of the using's own disposal. Its
        // errors are still read afterwards.
        run.Dispose();
        Directory.Delete(Path.Combine(folder, $"player-{first}"), recursive: true);
        return run.Errors.Count > 0 ? $"the start logs: {run.Errors[0]}"
            : failed.Count > 0 ? $"{failed[0]} cannot be loaded"
            : again.Count > 0 ? $"{again[0]} was downloaded again"
            : null;
    }

    public override void Finish(string folder) => _game?.Dispose();

    private static TestRun Start(string folder, int first) =>
        TestGame.StartPackage(File.ReadAllText(Path.Combine(folder, "package")), Path.Combine(folder, $"player-{first}"));
}
