/*
 * Drives one pack from a game project to a published release. Pack checks the project, claims the
 * folders, takes the lock and gathers the bundles through one PackCache, and PlayerPackage's
 * constructor settles what the package holds. After that a pack number is issued, and site and
 * package are written inside Release.Publish with the same key and number, so the package's
 * settings match what the site signs.
 */
using System.Text.Json;

namespace Qmr.Dev;

/// <summary>Turns a game project into its site and its package. Neither is touched before all of the project is found sound.</summary>
public static class Packer
{
    /// <summary>Gives the site's manifest.</summary>
    public static BundleManifest Pack(GameProject project, PackFolders folders, PackOptions options, TextWriter log)
    {
        log = TextWriter.Synchronized(log);
        GameCheck.Run(project, options, log);
        folders.Claim();
        // Held until the method returns, since PackNumber.Next reads and rewrites its file and
        // relies on its caller for the lock.
        using var turn = FileLock.Take(project.WorkPath("pack.lock"));
        var cache = new PackCache(project.WorkPath("cache/packed"), log);
        var sources = ProjectSources.Of(project);
        PackedBundle[] bundles = [.. ScriptBundle.Pack(project, cache), .. PackAssets(sources, project.Description.Settings, cache)];
        var package = new PlayerPackage(project, options, sources.BuiltIn, bundles);

        using var key = SigningKey.Open(project, log);
        var pack = PackNumber.Next(project);
        Release.Publish(folders, release =>
        {
            new PatchSite(project, options, key, pack).Write(release.Site, bundles);
            package.Write(release.Package, key, pack);
        });
        // Waits for the release, which takes its bundles from paths in this cache.
        cache.RemoveTheRest();
        log.WriteLine($"Packed {bundles.Length} bundles, {bundles.Sum(bundle => bundle.Listing.Size) / 1024:#,0} KB.");
        return new(bundles.Select(bundle => bundle.Listing));
    }

    /// <summary>
    /// Works in two cached steps: one verdict over all the assets, which gives each bundle's
    /// dependencies, then one file per bundle under its own fingerprint. A changed asset thus
    /// repeats the whole check, but repacks just the bundles whose plans list it.
    /// </summary>
    private static PackedBundle[] PackAssets(ProjectSources sources, BuildSettings settings, PackCache cache)
    {
        var plans = sources.Bundles;
        // Paired with the plans by position below, so the results must stay in the plans' order.
        var fingerprints = SideBySide.Map(plans, plan => PackCache.Fingerprint(plan.Files));

        // The check's verdict rests on every file, on the settings, and on the classes that templates may name.
        var everything = PackCache.Fingerprint(
        [
            .. plans.Zip(fingerprints, (plan, fingerprint) => $"{plan.Name} {fingerprint}"),
            PackCache.Fingerprint(sources.BuiltIn.Except([DefaultFont.Font])).ToString(),
            JsonSerializer.Serialize(settings),
            PackCache.ProgramVersion,
        ]);
        var verdict = cache.Obtain("Checking the assets", everything, file => file.Write(AssetCheck.Run(sources, settings)));
        var dependencies = JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllBytes(verdict))!;

        return SideBySide.Map([.. plans.Zip(fingerprints)], pair =>
        {
            var (plan, fingerprint) = pair;
            var path = cache.Obtain($"Packing {plan.Name}", fingerprint, file =>
            {
                using var zip = new BundleWriter(file);
                foreach (var source in plan.Files)
                    zip.Add(source.Name, File.ReadAllBytes(source.Path));
            });
            return PackedBundle.Of(plan.Name, path, dependencies[plan.Name]);
        });
    }
}
