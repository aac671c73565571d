namespace Qmr.Engine;

/// <summary>
/// The name of the site's folder that holds the bundles of one manifest. It follows from their listings, so a CDN may keep the
/// folder for ever, and a client can tell which folder belongs to the manifest that it has verified.
/// </summary>
public static class VersionFolder
{
    /// <summary>Ten characters, at least: the size list's version must have as many.</summary>
    public static string Of(IEnumerable<BundleListing> bundles) =>
        BundleHash.Of(ManifestFile.ToJson(new(bundles))).ToString()[..10].ToUpperInvariant();
}
