using System.Text.Json;

namespace Qmr.Dev;

/// <summary>Turns a game project into its site and its package. Nothing is written to either before the whole project is found sound.</summary>
public static class Packer
{
    /// <summary>Gives the site's manifest.</summary>
    public static BundleManifest Pack(GameProject project, PackFolders folders, PackOptions options, TextWriter log)
    {
        log = TextWriter.Synchronized(log);
        folders.Claim();
        using var turn = FileLock.Take(project.WorkPath("pack.lock"));
        var cache = new PackCache(project.WorkPath("cache/packed"), log);
        var builtIn = project.BuiltInFiles();
        PackedBundle[] bundles = [.. ScriptBundle.Pack(project, cache), .. PackAssets(project, builtIn, cache)];
        var package = new PlayerPackage(project, options, builtIn, bundles);

        using var key = SigningKey.Open(project, log);
        new PatchSite(project, options, key).Write(folders.Site, bundles);
        package.Write(folders.Package, key);
        cache.RemoveTheRest();
        log.WriteLine($"Packed {bundles.Length} bundles, {bundles.Sum(bundle => bundle.Listing.Size) / 1024:#,0} KB.");
        return new(bundles.Select(bundle => bundle.Listing));
    }

    private static PackedBundle[] PackAssets(GameProject project, SourceFile[] builtIn, PackCache cache)
    {
        var plans = BundlePlan.Of(project);
        var fingerprints = SideBySide.Map(plans, plan => PackCache.Fingerprint(plan.Files));

        // The check's verdict rests on every file, on the settings, and on the classes that templates may name.
        var everything = PackCache.Fingerprint(
        [
            .. plans.Zip(fingerprints, (plan, fingerprint) => $"{plan.Name} {fingerprint}"),
            PackCache.Fingerprint(builtIn.Except([DefaultFont.Font])).ToString(),
            JsonSerializer.Serialize(project.File.Settings),
            PackCache.ProgramVersion,
        ]);
        var verdict = cache.Obtain("Checking the assets", everything, file => file.Write(AssetCheck.Run(project, builtIn, plans)));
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
