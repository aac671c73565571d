using System.Security.Cryptography;

namespace Qmr.Dev;

/// <summary>Writes a manifest, keeping an earlier file of the same bundles with its number.</summary>
internal static class SignedManifest
{
    public static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static void Write(OutputFolder folder, string name, IEnumerable<PackedBundle> bundles, ECDsa key, long pack)
    {
        var manifest = new BundleManifest(bundles.Select(bundle => bundle.Listing), pack);
        var listed = ManifestFile.ToJson(new(manifest.Bundles));
        folder.WriteSigned(
            name,
            earlier => ManifestFile.ToJson(new(ManifestFile.Read(earlier, PublicKeyOf(key)).Bundles)).SequenceEqual(listed),
            () => ManifestFile.Write(manifest, key));
    }
}
