/*
 * Checks the manifest of bundles and the list of signed documents: their hashes, their dependency
 * walk, and that nothing unsigned or malformed is accepted. ManifestFile.Write makes good files,
 * and Edited changes them afterwards to break the signature. Signed goes the other way and signs
 * any JSON at all, so that a refusal must come from the checks on the content. Keys are made
 * afresh in each test that needs them.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Qmr.Engine.Tests;

public sealed class ManifestTests
{
    /// <summary>
    /// The bundles a, b and c form a circle, as c needs a again, while d stands alone.
    /// </summary>
    private static readonly BundleManifest Manifest = new([Listing("a", "b", "c"), Listing("b", "c"), Listing("c", "a"), Listing("d")], pack: 7);

    [Fact]
    public void A_hash_is_the_beginning_of_the_SHA_256_and_reads_back_from_its_text()
    {
        var hash = BundleHash.Of("abc"u8);
        // The SHA-256 of "abc" is a well-known test value. The hash keeps its first 16 bytes,
        // which are 32 hexadecimal digits.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223", hash.ToString());
        Assert.Equal(hash, BundleHash.Parse(hash.ToString()));
        // Text that is empty, too short or not hexadecimal gives the default hash instead of an
        // exception.
        Assert.All(["", "ba78", new string('x', 32)], text => Assert.Equal(default, BundleHash.Parse(text)));
    }

    [Fact]
    public void Dependencies_are_listed_once_each_even_in_a_circle()
    {
        // What is needed comes before what needs it. From a the walk goes to b and on to c, whose
        // a is the start and is left out, so c is finished first and b second.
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
        // Written with "d" and asked for with "D": names are matched without regard to case.
        Assert.Equal(Manifest.HashOf("d"), ManifestFile.Read(file, publicKey).HashOf("D"));
        Assert.Throws<InvalidDataException>(() => ManifestFile.Read(file, ""));
        // In turn: a proper signature by the wrong key, no signature, signed content changed
        // afterwards, and a zip that has lost its end. The zip's closing record is at least 22
        // bytes long, so cutting 30 destroys it.
        byte[][] forgeries =
        [
            ManifestFile.Write(Manifest, stranger),
            Edited(file, zip => zip.GetEntry("manifest.sig")!.Delete()),
            Edited(file, zip =>
            {
                using var content = zip.GetEntry("manifest.json")!.Open();
                // A space after the JSON changes nothing in its meaning, so only the signature
                // over the exact bytes can notice it.
                content.Seek(0, SeekOrigin.End);
                content.Write(" "u8);
            }),
            file[..^30],
        ];
        Assert.All(forgeries, forgery => Assert.Throws<InvalidDataException>(() => ManifestFile.Read(forgery, publicKey)));
    }

    /// <summary>
    /// Each case has one fault. Rows are counted from 1, and the error quotes the name where there
    /// is one. Faults that concern the file as a whole or its JSON types have no row to look for,
    /// and for the types the JSON path is expected instead.
    /// </summary>
    [Theory]
    [InlineData("""{"pack":1,"bundles":[{"name":"a","hash":"../../x","size":1}]}""", "row 1 (\"a\")", "is not 32 hexadecimal digits")]
    [InlineData("""{"pack":1,"bundles":[{"name":"a","hash":"00000000000000000000000000000000","size":1}]}""", "row 1", "all zero")]
    [InlineData("""{"pack":1,"bundles":[{"name":"a","hash":"10000000000000000000000000000000","size":-1}]}""", "row 1", "negative")]
    [InlineData("""{"pack":1,"bundles":[{"name":"/etc/a","hash":"10000000000000000000000000000000","size":1}]}""", "row 1", "absolute")]
    [InlineData("""{"pack":1,"bundles":[{"name":"a/../../b","hash":"10000000000000000000000000000000","size":1}]}""", "row 1", "\"..\"")]
    [InlineData("""{"pack":1,"bundles":[{"name":"a\\b","hash":"10000000000000000000000000000000","size":1}]}""", "row 1", "backslash")]
    [InlineData("""{"pack":1,"bundles":[{"name":"a\u0000","hash":"10000000000000000000000000000000","size":1}]}""", "row 1", "NUL")]
    [InlineData("""{"pack":1,"bundles":[{"hash":"10000000000000000000000000000000","size":1}]}""", "row 1", "no name")]
    [InlineData("""{"pack":1,"bundles":[{"name":"a","hash":"10000000000000000000000000000000","size":1,"dependencies":[null]}]}""", "row 1", "dependency")]
    [InlineData("""{"pack":1,"bundles":[{"name":"a","hash":"10000000000000000000000000000000","size":1},{"name":"A","hash":"20000000000000000000000000000000","size":1}]}""", "row 2 (\"A\")", "same name")]
    [InlineData("""{"pack":1,"bundles":[null]}""", "row 1", "no name")]
    [InlineData("""{"bundles":[]}""", "", "no pack number")]
    [InlineData("""{"pack":"99999999999999","bundles":[]}""", "", "$.pack")]
    [InlineData("""{"pack":1,"bundles":[{"name":"a","hash":"10000000000000000000000000000000","size":"1"}]}""", "", "$.bundles[0].size")]
    [InlineData("""[{"name":"a","hash":"10000000000000000000000000000000","size":1}]""", "", "malformed")]
    public void A_signed_manifest_with_one_bad_row_is_refused_as_a_whole_and_the_error_names_the_row(string json, string row, string fault)
    {
        using var author = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The signature is genuine, so the refusal can't be put down to it.
        var file = Signed(System.Text.Encoding.UTF8.GetBytes(json), author);

        var error = Assert.Throws<InvalidDataException>(() => ManifestFile.Read(file, Convert.ToBase64String(author.ExportSubjectPublicKeyInfo())));
        Assert.Contains(row, error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Theory]
    [InlineData("""{"pack":5,"folder":"Android/","documents":{"FileSize.txt":"ab"}}""", "")]
    [InlineData("""{"pack":"5","folder":"","documents":{}}""", "$.pack")]
    [InlineData("""{"pack":5,"documents":{}}""", "names no folder")]
    [InlineData("""{"pack":0,"folder":"","documents":{}}""", "no pack number")]
    [InlineData("""{"pack":5,"folder":""}""", "no documents")]
    public void A_list_of_signed_documents_names_its_folder_and_its_number_as_a_JSON_number(string json, string fault)
    {
        using var author = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var content = System.Text.Encoding.UTF8.GetBytes(json);
        // The text form is the signature in Base64 on the first line and the signed JSON after it.
        // The signature covers the JSON alone, without the line break.
        var text = $"{Convert.ToBase64String(AuthorSignature.Sign(content, author))}\n{json}";
        // Kept as a function so that the good case can use its result and the bad ones can catch
        // its exception.
        var read = () => DocumentList.Read(text, Convert.ToBase64String(author.ExportSubjectPublicKeyInfo()));

        if (fault == "")
            Assert.Equal((5L, "Android/", "ab"), (read().Pack, read().Folder, read().Documents["FileSize.txt"]));
        else
            Assert.Contains(fault, Assert.Throws<InvalidDataException>(read).Message);
    }

    [Fact]
    public void A_dependency_chain_as_deep_as_the_size_cap_allows_is_walked()
    {
        // A walk that called itself for each step would overflow the stack at this depth, which no
        // caller can catch.
        const int depth = 200_000;
        // Each bundle needs the next, b0 needs b1 and so on, and only b199999 needs nothing. The
        // hash is 1 because an all-zero one is refused on reading.
        var chain = new BundleManifest(Enumerable.Range(0, depth).Select(index =>
            new BundleListing($"b{index}", new(1), 1, index + 1 < depth ? [$"b{index + 1}"] : [])), pack: 1);
        using var author = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var file = ManifestFile.Write(chain, author);
        // 32 << 20 is 33,554,432 bytes. The chain has to stay below that for the test to speak of
        // a file that may really be read.
        Assert.InRange(file.Length, 0, 32 << 20);

        var all = ManifestFile.Read(file, Convert.ToBase64String(author.ExportSubjectPublicKeyInfo())).AllDependenciesOf("b0");
        // The start isn't among its own dependencies, hence one less than the depth. The deepest
        // comes first and the direct one last.
        Assert.Equal(depth - 1, all.Length);
        Assert.Equal(("b199999", "b1"), (all[0], all[^1]));
    }

    private static byte[] Signed(byte[] content, ECDsa author)
    {
        var file = new MemoryStream();
        // The writer must be closed before the bytes are taken, as a zip's directory is written at
        // its end. ToArray still works on a closed MemoryStream.
        using (var zip = new BundleWriter(file))
        {
            zip.Add("manifest.json", content);
            zip.Add("manifest.sig", AuthorSignature.Sign(content, author));
        }
        return file.ToArray();
    }

    /// <summary>
    /// The first letter serves as the hash, 97 for "a", so the four bundles have different hashes
    /// and none is zero.
    /// </summary>
    private static BundleListing Listing(string name, params string[] dependencies) => new(name, new(name[0]), 1, dependencies);

    private static byte[] Edited(byte[] file, Action<ZipArchive> edit)
    {
        // The bytes are written into an empty stream because one built directly over an array
        // can't grow, and an edit may lengthen the zip. Update mode writes its changes on
        // disposal, so the stream stays open and is read only afterwards.
        var copy = new MemoryStream();
        copy.Write(file);
        using (var zip = new ZipArchive(copy, ZipArchiveMode.Update, leaveOpen: true))
            edit(zip);
        return copy.ToArray();
    }
}
