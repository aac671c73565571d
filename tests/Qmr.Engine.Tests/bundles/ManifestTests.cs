using System.IO.Compression;
using System.Security.Cryptography;

namespace Qmr.Engine.Tests;

public sealed class ManifestTests
{
    private static readonly BundleManifest Manifest = new([Listing("a", "b", "c"), Listing("b", "c"), Listing("c", "a"), Listing("d")]);

    [Fact]
    public void A_hash_is_the_beginning_of_the_SHA_256_and_reads_back_from_its_text()
    {
        var hash = BundleHash.Of("abc"u8);
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223", hash.ToString());
        Assert.Equal(hash, BundleHash.Parse(hash.ToString()));
        Assert.All(["", "ba78", new string('x', 32)], text => Assert.Equal(default, BundleHash.Parse(text)));
    }

    [Fact]
    public void Dependencies_are_listed_once_each_even_in_a_circle()
    {
        Assert.Equal(["c", "b"], Manifest.AllDependenciesOf("a"));
        Assert.Empty(Manifest.AllDependenciesOf("unlisted"));
        Assert.Equal(default, Manifest.HashOf("unlisted"));
    }

    [Fact]
    public void Only_what_the_author_signed_is_read()
    {
        using ECDsa author = ECDsa.Create(ECCurve.NamedCurves.nistP256), stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var publicKey = Convert.ToBase64String(author.ExportSubjectPublicKeyInfo());
        var file = ManifestFile.Write(Manifest, author);

        Assert.Equivalent(Manifest.AllDependenciesOf("a"), ManifestFile.Read(file, publicKey).AllDependenciesOf("a"));
        Assert.Equal(Manifest.HashOf("d"), ManifestFile.Read(file, publicKey).HashOf("D"));
        Assert.Throws<InvalidDataException>(() => ManifestFile.Read(file, ""));
        byte[][] forgeries =
        [
            ManifestFile.Write(Manifest, stranger),
            Edited(file, zip => zip.GetEntry("manifest.sig")!.Delete()),
            Edited(file, zip =>
            {
                using var content = zip.GetEntry("manifest.json")!.Open();
                content.Seek(0, SeekOrigin.End);
                content.Write(" "u8);
            }),
            file[..^30],
        ];
        Assert.All(forgeries, forgery => Assert.Throws<InvalidDataException>(() => ManifestFile.Read(forgery, publicKey)));
    }

    private static BundleListing Listing(string name, params string[] dependencies) => new(name, new(name[0]), 1, dependencies);

    private static byte[] Edited(byte[] file, Action<ZipArchive> edit)
    {
        var copy = new MemoryStream();
        copy.Write(file);
        using (var zip = new ZipArchive(copy, ZipArchiveMode.Update, leaveOpen: true))
            edit(zip);
        return copy.ToArray();
    }
}
