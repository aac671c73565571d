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
        AuthorSignature.Verify(content, signature, publicKey, "the manifest");
        return FromJson(content);
    }

    public static byte[] Write(BundleManifest manifest, ECDsa privateKey)
    {
        var content = ToJson(manifest);
        var file = new MemoryStream();
        using (var zip = new BundleWriter(file))
        {
            zip.Add(ContentEntry, content);
            zip.Add(SignatureEntry, AuthorSignature.Sign(content, privateKey));
        }
        return file.ToArray();
    }

    /// <summary>The signed content. Unlike the signature, it is the same each time it is written.</summary>
    public static byte[] ToJson(BundleManifest manifest) => JsonSerializer.SerializeToUtf8Bytes(
        new Content(
            manifest.Pack,
            [.. manifest.Bundles.Select(bundle => new Row(bundle.Name, bundle.Hash.ToString(), bundle.Size, bundle.Dependencies))]),
        JsonSerializerOptions.Web);

    private static BundleManifest FromJson(byte[] content)
    {
        Content? read;
        try
        {
            read = JsonSerializer.Deserialize<Content>(content, SignedJson.Options);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"the manifest is malformed: {error.Message}", error);
        }
        if (read is not { Pack: > 0 })
            throw new InvalidDataException("the manifest has no pack number");
        var rows = read.Bundles ?? [];
        return new(ManifestRows.Check(rows.Select(row => (row?.Name, row?.Hash, row?.Size ?? 0, row?.Dependencies))), read.Pack);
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

    private sealed record Content(long Pack, Row?[]? Bundles);

    private sealed record Row(string? Name, string? Hash, long Size, IReadOnlyList<string?>? Dependencies);
}
