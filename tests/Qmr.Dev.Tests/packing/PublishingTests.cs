using System.Collections.Concurrent;
using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>Packs into an output folder whose site a web server serves meanwhile.</summary>
public sealed class PublishingTests
{
    private const string Platform = "patch/Official/Android";

    [Fact]
    public void Three_versions_packed_one_after_another_leave_every_file_of_the_ones_before()
    {
        using var game = PackerTests.SmallGame().Pack();
        var kept = new List<string>();
        foreach (var color in new[] { "green", "blue" })
        {
            kept.AddRange(VersionFiles(game));
            game.WritePicture("UI/Ok", color);
            game.Pack();
            Assert.Superset(kept.ToHashSet(), VersionFiles(game).ToHashSet());
        }

        Assert.Equal(3, Directory.GetDirectories(Path.Combine(game.Folders.Site, Platform)).Length);
        Assert.Equal(["package", "site"], Directory.GetDirectories(game.Folders.Root).Select(Path.GetFileName).Order());
        Assert.DoesNotContain(GameProject.FilesIn(game.Folders.Root), file => AtomicFile.IsDraft(file.Name));
    }

    [Fact]
    public async Task A_reader_of_the_site_during_packs_finds_every_bundle_of_each_manifest()
    {
        using var game = PackerTests.SmallGame().Pack();
        var key = BuildSettings.Read(game.Folders.Data)[ManifestFile.PublicKeySetting];
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var (faults, versions) = (new ConcurrentQueue<string>(), new ConcurrentDictionary<string, int>());
        var seen = new ConcurrentDictionary<string, BundleManifest>();
        using var stop = new CancellationTokenSource();

        // As a client does: the manifest, then the size list, which names the folder of the bundles.
        async Task Read()
        {
            for (var round = 0; round < 100_000 && !stop.IsCancellationRequested; round++)
            {
                var manifest = ManifestFile.Read(await web.GetByteArrayAsync($"{game.Url}/{Platform}/Android"), key);
                var sizes = (await web.GetStringAsync($"{game.Url}/{Platform}/FileSize.txt")).Trim().Split(',');
                var version = sizes[0].Split(':')[1];
                // Read across a switch, the two come from two releases, and the launch's checks of hash and size catch it.
                if (!sizes[2..].SequenceEqual(manifest.Bundles.Select(bundle => $"{bundle.Name}:{bundle.Size}")))
                    continue;
                versions.AddOrUpdate(version, 1, (_, count) => count + 1);
                seen.TryAdd(version, manifest);
                await Fetch(version, manifest);
            }
        }

        async Task Fetch(string version, BundleManifest manifest)
        {
            foreach (var bundle in manifest.Bundles)
            {
                using var answer = await web.GetAsync($"{game.Url}/{Platform}/{version}/{bundle.Name}");
                if (!answer.IsSuccessStatusCode || BundleHash.Of(await answer.Content.ReadAsByteArrayAsync()) != bundle.Hash)
                    faults.Enqueue($"{version}/{bundle.Name}: {answer.StatusCode}");
            }
        }

        var reader = Task.Run(Read);

        // Each pack begins once the reader has read the last one whole, so that it reads during every pack.
        async Task ReadThrough(string version)
        {
            while (!versions.ContainsKey(version) && !reader.IsCompleted)
                await Task.Delay(5);
        }

        var published = new List<string> { game.CdnVersion };
        foreach (var color in new[] { "green", "blue", "white" })
        {
            await ReadThrough(published[^1]);
            game.WritePicture("UI/Ok", color);
            game.WriteAsset("UI/Forms/Note.txt", color);
            game.Pack();
            published.Add(game.CdnVersion);
        }
        await ReadThrough(published[^1]);
        await stop.CancelAsync();
        await reader;
        // A client that read a manifest before the packs may ask for its bundles long after them.
        foreach (var (version, manifest) in seen)
            await Fetch(version, manifest);

        Assert.Empty(faults);
        Assert.Equal(published.Order(), versions.Keys.Order());
    }

    [SmallDiskTheory]
    [InlineData(300, "site/patch/Official/Android/")]
    [InlineData(900, "package/Data/BundleData/")]
    public void A_pack_onto_a_disk_that_fills_names_the_file_and_leaves_all_as_it_was(int spareKilobytes, string failed)
    {
        // A whole game, since the command line packs none that cannot start, with its shared bundle carried in the package.
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        game.Write("project.json", File.ReadAllText(game.Project.FilePath).Replace("\"uishared\": null", "\"uishared\": \"UI\""));
        game.WriteAsset("UI/Ok.txt", "好");
        using var disk = new SmallDisk(game.Folder.PathOf("Disk"), megabytes: 256);
        var (project, output) = (game.Project.Root, Path.Combine(disk.Root, "Out"));
        string[] pack = ["pack", "--project", project, "--out", output, "--patch-url", game.Url];
        var first = new StringWriter();
        Assert.True(CommandLine.Run(pack, first, first) == 0, first.ToString());
        var before = Snapshot(output);
        disk.LeaveFree(spareKilobytes << 10);
        var free = disk.FreeBytes;

        // Random text compresses to about three quarters, so the carried bundle needs some 600 KB in each folder.
        game.WriteAsset("UI/Noise.txt", Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(600 << 10)));
        var errors = new StringWriter();
        Assert.Equal(1, CommandLine.Run(pack, TextWriter.Null, errors));

        var message = errors.ToString().TrimEnd().Split('\n')[^1];
        Assert.StartsWith(Path.Combine(output, failed), message);
        Assert.Contains("uishared.pkb cannot be written: No space left on device", message);
        Assert.EndsWith("The site and the package are as they were.", message);
        Assert.DoesNotContain(".tmp", message);
        Assert.Equal(before, Snapshot(output));
        Assert.Equal(free, disk.FreeBytes);
    }

    private static string[] Snapshot(string folder) =>
        [.. GameProject.FilesIn(folder).Select(file => $"{file.Name} {(File.ResolveLinkTarget(file.Path, false) is null ? file.Hash() : "")}")];

    private static IEnumerable<string> VersionFiles(TestGame game) =>
        GameProject.FilesIn(Path.Combine(game.Folders.Site, Platform)).Where(file => file.Name.Contains('/'))
            .Select(file => $"{file.Name} {file.Hash()}");
}
