using System.Security.Cryptography;

namespace Qmr.Dev;

/// <summary>Writes a manifest with the pack's number, which every signed file of a pack shares.</summary>
internal static class SignedManifest
{
    public static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static void Write(OutputFolder folder, string name, IEnumerable<PackedBundle> bundles, ECDsa key, long pack) =>
        folder.Write(name, ManifestFile.Write(new(bundles.Select(bundle => bundle.Listing), pack), key));
}
