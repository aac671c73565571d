using System.Security.Cryptography;

namespace Qmr.Dev;

/// <summary>Writes a manifest. No two signatures are alike, so an earlier file of the same bundles is kept, with its number.</summary>
internal static class SignedManifest
{
    public static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static void Write(OutputFolder folder, string name, IEnumerable<PackedBundle> bundles, ECDsa key, long pack)
    {
        var manifest = new BundleManifest(bundles.Select(bundle => bundle.Listing), pack);
        var earlier = folder.ReadEarlier(name);
        folder.Write(name, earlier is not null && Lists(earlier, manifest, key) ? earlier : ManifestFile.Write(manifest, key));
    }

    private static bool Lists(byte[] file, BundleManifest manifest, ECDsa key)
    {
        try
        {
            var earlier = ManifestFile.Read(file, PublicKeyOf(key));
            return ManifestFile.ToJson(new(earlier.Bundles)).SequenceEqual(ManifestFile.ToJson(new(manifest.Bundles)));
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
