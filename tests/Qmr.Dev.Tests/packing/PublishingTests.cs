/*
 * Packs small games repeatedly into one output folder and checks what stands there during and
 * after each pack, including packs that run out of disk space or are killed. The helpers read the
 * result back from disk: VersionFiles and Snapshot turn folders into strings of name and hash that
 * can be compared, SiteVersions lists the version folders, and NamedVersion works out which of
 * them the manifest stands for. Tests that go through the command line need a whole game copied
 * from TestGame.SmallestGame; the others pack the small game of PackerTests.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>Packs into an output folder whose site a web server serves meanwhile.</summary>
public sealed class PublishingTests
{
    /// <summary>
    /// Relative both to the site folder on disk and to the served address, so paths and requests
    /// share it.
    /// </summary>
    private const string Platform = "patch/Official/Android";

    [Fact]
    public void Three_versions_packed_one_after_another_leave_every_file_of_the_ones_before()
    {
        using var game = PackerTests.SmallGame().Pack();
        var kept = new List<string>();
        foreach (var color in new[] { "green", "blue" })
        {
            // Taken before the pack. The second round adds the first version's files again, and
            // the set below drops the duplicates. Since each entry holds name and hash, a file
            // that was rewritten breaks the superset as surely as one that is gone.
            kept.AddRange(VersionFiles(game));
            game.WritePicture("UI/Ok", color);
            game.Pack();
            Assert.Superset(kept.ToHashSet(), VersionFiles(game).ToHashSet());
        }

        // One pack at the start and one for each of the two colors.
        Assert.Equal(3, Directory.GetDirectories(Path.Combine(game.Folders.Site, Platform)).Length);
        Assert.Equal(["package", "site"], Directory.GetDirectories(game.Folders.Root).Select(Path.GetFileName).Order());
        Assert.DoesNotContain(GameProject.FilesIn(game.Folders.Root), file => AtomicFile.IsDraft(file.Name));
    }

    [Fact]
    public async Task A_reader_of_the_site_during_packs_finds_every_bundle_of_each_manifest()
    {
        using var game = PackerTests.SmallGame().Pack();
        // Read once, before the later packs, and used for all their manifests, so the test relies
        // on the key staying the same from pack to pack.
        var key = BuildSettings.Read(game.Folders.Data)[ManifestFile.PublicKeySetting];
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Concurrent, because the reader task fills them while ReadThrough looks into versions
        // from the test's own flow.
        var (faults, versions) = (new ConcurrentQueue<string>(), new ConcurrentDictionary<string, int>());
        var seen = new ConcurrentDictionary<string, BundleManifest>();
        using var stop = new CancellationTokenSource();

        // As a client does: the manifest, then the size list, which names the folder of the bundles.
        async Task Read()
        {
            // The bound on the rounds ends the reader even if nobody cancels it.
            for (var round = 0; round < 100_000 && !stop.IsCancellationRequested; round++)
            {
                var manifest = ManifestFile.Read(await web.GetByteArrayAsync($"{game.Url}/{Platform}/Android"), key);
                var sizes = (await web.GetStringAsync($"{game.Url}/{Platform}/FileSize.txt")).Trim().Split(',');
                // The first entry is a name and the version, parted by a colon: "CDNVersion:7"
                // gives "7". The entries from the third on must equal the manifest's bundles in
                // name, size and order.
                var version = sizes[0].Split(':')[1];
                // Read across a switch, the two come from two releases, and the launch's checks of hash and size catch it.
                if (!sizes[2..].SequenceEqual(manifest.Bundles.Select(bundle => $"{bundle.Name}:{bundle.Size}")))
                    continue;
                // The version is counted before its bundles are fetched, so the next pack may
                // begin while Fetch still asks for them.
                versions.AddOrUpdate(version, 1, (_, count) => count + 1);
                // Keeps the first manifest read of each version, for the fetch after all the
                // packs.
                seen.TryAdd(version, manifest);
                await Fetch(version, manifest);
            }
        }

        async Task Fetch(string version, BundleManifest manifest)
        {
            foreach (var bundle in manifest.Bundles)
            {
                using var answer = await web.GetAsync($"{game.Url}/{Platform}/{version}/{bundle.Name}");
                // Faults are collected and not thrown, so that the reader goes on. The status in
                // the text tells a missing bundle from one that came with other content, which
                // reads "OK".
                if (!answer.IsSuccessStatusCode || BundleHash.Of(await answer.Content.ReadAsByteArrayAsync()) != bundle.Hash)
                    faults.Enqueue($"{version}/{bundle.Name}: {answer.StatusCode}");
            }
        }

        // On a thread of the pool, since Pack blocks the thread that it is called on.
        var reader = Task.Run(Read);

        // Each pack begins once the reader has read the last one whole, so that it reads during every pack.
        async Task ReadThrough(string version)
        {
            // If the reader has failed, the version would never appear. The second condition ends
            // the wait, and awaiting the reader further down then throws its exception.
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
        // The last version too must be read before the stop, or it would be missing from versions
        // in the final comparison.
        await ReadThrough(published[^1]);
        await stop.CancelAsync();
        await reader;
        // A client that read a manifest before the packs may ask for its bundles long after them.
        foreach (var (version, manifest) in seen)
            await Fetch(version, manifest);

        Assert.Empty(faults);
        Assert.Equal(published.Order(), versions.Keys.Order());
    }

    /// <summary>
    /// The noise makes a bundle of some 600 KB, which is written to the site first and to the
    /// package second. With 300 KB free the site's copy already fails; with 900 KB it fits, and the
    /// 300 KB or so that remain are too few for the package's.
    /// </summary>
    [SmallDiskTheory]
    [InlineData(300, "site/patch/Official/Android/")]
    [InlineData(900, "package/Data/BundleData/")]
    public void A_pack_onto_a_disk_that_fills_names_the_file_and_leaves_all_as_it_was(int spareKilobytes, string failed)
    {
        // A whole game, since the command line packs none that cannot start, with its shared bundle carried in the package.
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        // Replace changes nothing if the text is absent, so it must match project.json to the
        // letter.
        game.Write("project.json", File.ReadAllText(game.Project.FilePath).Replace("\"uishared\": null", "\"uishared\": \"UI\""));
        game.WriteAsset("UI/Ok.txt", "好");
        // Declared after the game and so disposed before it: the disk is unmounted before the
        // folder around it goes.
        using var disk = new SmallDisk(game.Folder.PathOf("Disk"), megabytes: 256);
        var (project, output) = (game.Project.Root, Path.Combine(disk.Root, "Out"));
        string[] pack = ["pack", "--project", project, "--out", output, "--patch-url", game.Url];
        var first = new StringWriter();
        Assert.True(CommandLine.Run(pack, first, first) == 0, first.ToString());
        var before = Snapshot(output);
        disk.LeaveFree(spareKilobytes << 10);
        // Measured after filling, because LeaveFree writes whole blocks of 4096 bytes and can
        // leave up to a block more than asked. The same figure at the end shows that the failed
        // pack left nothing behind.
        var free = disk.FreeBytes;

        // Random text compresses to about three quarters, so the carried bundle needs some 600 KB in each folder.
        game.WriteAsset("UI/Noise.txt", Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(600 << 10)));
        var errors = new StringWriter();
        Assert.Equal(1, CommandLine.Run(pack, TextWriter.Null, errors));

        var message = errors.ToString().TrimEnd().Split('\n')[^1];
        Assert.StartsWith(Path.Combine(output, failed), message);
        Assert.Contains("uishared.pkb cannot be written: No space left on device", message);
        Assert.EndsWith("The site and the package are as they were.", message);
        // The message must name the file by its final path, not by that of a draft.
        Assert.DoesNotContain(".tmp", message);
        Assert.Equal(before, Snapshot(output));
        Assert.Equal(free, disk.FreeBytes);
    }

    [Fact]
    public void A_pack_that_was_killed_leaves_nothing_once_the_next_pack_is_done_and_every_published_version_stays()
    {
        using var game = GameWithNoise();
        var output = game.Folders.Root;
        string[] pack = ["pack", "--project", game.Project.Root, "--out", output, "--patch-url", game.Url];
        var log = new StringWriter();
        Assert.True(CommandLine.Run(pack, log, log) == 0, log.ToString());
        var published = new List<string> { SiteVersions(game).Single() };

        // Killed while it places the bundles of a new version, which nothing names yet.
        for (var round = 0; ; round++)
        {
            // New noise makes new content, so each round packs a version that the site does not
            // have.
            WriteNoise(game);
            using var killed = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Qmr.Dev.dll"), .. pack])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            // True once a folder outside the published versions holds a file under its final name;
            // drafts alone do not count.
            bool IsPlacing() => SiteVersions(game).Except(published)
                .Any(version => GameProject.FilesIn(Path.Combine(game.Folders.Site, Platform, version)).Any(file => !AtomicFile.IsDraft(file.Name)));
            while (!killed.HasExited && !IsPlacing())
                Thread.Sleep(1);
            killed.Kill();
            killed.WaitForExit();
            // Both must hold: bundles are in place, and the manifest still names the last
            // published version. If the pack got through first, its version counts as published
            // and another round is tried, four in all.
            if (IsPlacing() && NamedVersion(game) == published[^1])
                break;
            // It was done before it was seen at work.
            Assert.True(round < 3, "The pack was never caught placing its bundles.");
            // Without this, IsPlacing would take the finished version for one in the making in the
            // next round.
            published.Add(NamedVersion(game));
        }
        Assert.NotEqual(published, SiteVersions(game));

        // Different noise again, so the next pack does not make the killed pack's version, whose
        // folder must then be gone.
        WriteNoise(game);
        Assert.True(CommandLine.Run(pack, log, log) == 0, log.ToString());

        published.Add(NamedVersion(game));
        Assert.Equal(published.Order(), SiteVersions(game).Order());
        Assert.DoesNotContain(GameProject.FilesIn(output), file => AtomicFile.IsDraft(file.Name) || file.Name == ".placing");
        Assert.Equal(["package", "site"], Directory.GetDirectories(output).Select(Path.GetFileName).Order());
    }

    [SmallDiskFact]
    public void A_first_pack_that_fails_leaves_no_folders()
    {
        using var game = GameWithNoise();
        // A bundle of some 3 MB cannot fit on 2 MB, so the pack fails with no filler.
        using var disk = new SmallDisk(game.Folder.PathOf("Disk"), megabytes: 2);
        var output = Path.Combine(disk.Root, "Out");

        var errors = new StringWriter();
        Assert.Equal(1, CommandLine.Run(["pack", "--project", game.Project.Root, "--out", output, "--patch-url", game.Url], errors, errors));

        Assert.Contains("No space left on device", errors.ToString());
        // Out itself must exist, since GetDirectories throws for a missing folder.
        Assert.Empty(Directory.GetDirectories(output));
    }

    /// <summary>A whole game, since the command line packs none that cannot start, with a bundle of some megabytes.</summary>
    private static TestGame GameWithNoise()
    {
        var game = TestGame.CopyOf(TestGame.SmallestGame);
        game.Write("project.json", File.ReadAllText(game.Project.FilePath).Replace("\"uishared\": null", "\"uishared\": \"UI\""));
        WriteNoise(game);
        return game;
    }

    /// <summary>Random text, which compresses to about three quarters: each time a new version of some 3 MB.</summary>
    private static void WriteNoise(TestGame game) =>
        game.WriteAsset("UI/Noise.txt", Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(3 << 20)));

    /// <summary>The version whose folder the site's manifest names.</summary>
    private static string NamedVersion(TestGame game) => VersionFolder.Of(ManifestFile.Read(
        File.ReadAllBytes(Path.Combine(game.Folders.Site, Platform, "Android")),
        BuildSettings.Read(game.Folders.Data)[ManifestFile.PublicKeySetting]).Bundles);

    /// <summary>
    /// The names come in no fixed order, so callers sort them before comparing.
    /// </summary>
    private static string[] SiteVersions(TestGame game) =>
        [.. Directory.GetDirectories(Path.Combine(game.Folders.Site, Platform)).Select(Path.GetFileName)!];

    /// <summary>
    /// A symbolic link gets an empty hash: its name is compared, but not what it points to.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        [.. GameProject.FilesIn(folder).Select(file => $"{file.Name} {(File.ResolveLinkTarget(file.Path, false) is null ? file.Hash() : "")}")];

    /// <summary>
    /// A slash in the name means a file inside a version's folder. The manifest and the size list
    /// lie directly in the platform's folder, change with each version and are left out. The result
    /// is lazy and reads the disk when enumerated, so callers must do that before the next pack.
    /// </summary>
    private static IEnumerable<string> VersionFiles(TestGame game) =>
        GameProject.FilesIn(Path.Combine(game.Folders.Site, Platform)).Where(file => file.Name.Contains('/'))
            .Select(file => $"{file.Name} {file.Hash()}");
}
