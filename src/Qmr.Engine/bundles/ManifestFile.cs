using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A manifest as it is published: a zip of its JSON and the author's ECDSA P-256 signature over that.</summary>
public static class ManifestFile
{
    /// <summary>The build setting that holds the author's public key.</summary>
    public const string PublicKeySetting = "ManifestKey";

    /// <summary>Holds for the file and for what it unpacks to, since both are read before the signature can be checked.</summary>
    internal const int MostBytes = 32 << 20;

    private const string ContentEntry = "manifest.json";
    private const string SignatureEntry = "manifest.sig";

    /// <summary>Reads a file in the background, and checks it against the key in the build settings.</summary>
    public static Operation<BundleManifest> OpenAsync(string path)
    {
        var publicKey = BuildSettings.Current[PublicKeySetting];
        return Operation<BundleManifest>.InBackground(() => Read(File.ReadAllBytes(path), publicKey));
    }

    /// <param name="file">The published bytes.</param>
    /// <param name="publicKey">The author's public key, as base 64 of its SubjectPublicKeyInfo.</param>
    /// <exception cref="InvalidDataException">The file is no manifest, or was not signed with that key.</exception>
    public static BundleManifest Read(byte[] file, string publicKey)
    {
        using var zip = new ZipArchive(new MemoryStream(file));
        var content = ReadEntry(zip, ContentEntry);
        var signature = ReadEntry(zip, SignatureEntry);
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            if (!key.VerifyData(content, signature, HashAlgorithmName.SHA256))
                throw new InvalidDataException("the manifest's signature is not that of this game's author");
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            throw new InvalidDataException("the build settings have no usable public key to check the manifest's signature", error);
        }
        return FromJson(content);
    }

    public static byte[] Write(BundleManifest manifest, ECDsa privateKey)
    {
        var content = ToJson(manifest);
        var file = new MemoryStream();
        using (var zip = new BundleWriter(file))
        {
            zip.Add(ContentEntry, content);
            zip.Add(SignatureEntry, privateKey.SignData(content, HashAlgorithmName.SHA256));
        }
        return file.ToArray();
    }

    /// <summary>The signed content. Unlike the signature, it is the same each time it is written.</summary>
    public static byte[] ToJson(BundleManifest manifest) => JsonSerializer.SerializeToUtf8Bytes(
        manifest.Bundles.Select(bundle => new Row(bundle.Name, bundle.Hash.ToString(), bundle.Size, bundle.Dependencies)),
        JsonSerializerOptions.Web);

    private static BundleManifest FromJson(byte[] content)
    {
        try
        {
            var rows = JsonSerializer.Deserialize<Row[]>(content, JsonSerializerOptions.Web) ?? [];
            return new(rows.Select(row => new BundleListing(row.Name, BundleHash.Parse(row.Hash), row.Size, row.Dependencies ?? [])));
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            throw new InvalidDataException($"the manifest is malformed: {error.Message}", error);
        }
    }

    private static byte[] ReadEntry(ZipArchive zip, string name)
    {
        if (zip.GetEntry(name) is not { Length: >= 0 and <= MostBytes } entry)
            throw new InvalidDataException($"the manifest has no {name}");
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        return stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) == content.Length
            ? content
            : throw new InvalidDataException($"the manifest's {name} is cut short");
    }

    private sealed record Row(string Name, string Hash, long Size, IReadOnlyList<string>? Dependencies);
}
