using System.Security.Cryptography;

namespace Qmr.Dev;

/// <summary>Writes a manifest. No two signatures are alike, so an earlier file that says the same is kept.</summary>
internal static class SignedManifest
{
    public static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static void Write(OutputFolder folder, string name, IEnumerable<PackedBundle> bundles, ECDsa key)
    {
        var manifest = new BundleManifest(bundles.Select(bundle => bundle.Listing));
        var earlier = folder.ReadEarlier(name);
        folder.Write(name, earlier is not null && Says(earlier, manifest, key) ? earlier : ManifestFile.Write(manifest, key));
    }

    private static bool Says(byte[] file, BundleManifest manifest, ECDsa key)
    {
        try
        {
            return ManifestFile.ToJson(ManifestFile.Read(file, PublicKeyOf(key))).SequenceEqual(ManifestFile.ToJson(manifest));
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
