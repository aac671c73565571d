/*
 * Runs a sample game's client against a patch site on disk whose documents, size list, signed list
 * or bundle manifest a test has replaced, and checks where the launch ends and what it remembers.
 * A test reads the genuine file, swaps in its own with Replace, calls Launch, and then examines
 * Run, the client now running. Launch comes first in a test and Restart for each later start,
 * since Restart disposes the old client but leaves the persistent folder, where accepted pack
 * numbers live. The sample is shared by the tests of the class, so Dispose restores each file that
 * was changed.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json;
using Qmr.Dev;

namespace Qmr.Client.Tests;

/// <summary>A site that an attacker rewrote: documents, lists and manifests that the game's author did not sign, or signed earlier.</summary>
public sealed class SignedPatchTests(PackedSample sample) : IClassFixture<PackedSample>, IDisposable
{
    /// <summary>
    /// Content by full path as it was before the test's first change; later changes to the same
    /// file do not overwrite the entry.
    /// </summary>
    private readonly Dictionary<string, byte[]> _originals = [];
    private readonly TcpListener _attacker = new(IPAddress.Loopback, 0);
    private TestRun? _run;

    private TestGame Game => sample.Game;

    /// <summary>
    /// Throws until Launch has been called; after Restart it is the new client, so its errors and
    /// log are those of the latest start.
    /// </summary>
    private TestRun Run => _run ?? throw new InvalidOperationException("No client runs.");

    private string ManifestPath => SitePath("Android/Android");

    /// <summary>
    /// The client goes first, so that it no longer runs while its files are put back. Deleting the
    /// persistent folder drops the accepted pack numbers; left behind, a raised number would make
    /// the next test's genuine site look outdated.
    /// </summary>
    public void Dispose()
    {
        _run?.Dispose();
        _attacker.Dispose();
        foreach (var (path, content) in _originals)
            File.WriteAllBytes(path, content);
        Game.Site.ForgetRequests();
        if (Directory.Exists(Game.PersistentFolder))
            Directory.Delete(Game.PersistentFolder, recursive: true);
    }

    [Theory]
    [InlineData("ServerList.xml", "<servers><server id='1' name='官方' ip='127.0.0.1' port='{0}'/></servers>")]
    [InlineData("PatchHostList.xml", "<hosts><Patch {1}/><PatchOld VersionAndroid='1.1.0' AndroidVersionAddress='{2}'/></hosts>")]
    [InlineData("AppVersion.xml", "<versions><ver version='9.0.0'/></versions>")]
    [InlineData("SignedDocuments.txt", "")]
    public void A_document_that_the_author_did_not_sign_ends_in_the_error_dialog_and_nothing_reaches_the_hosts_it_names(
        string document, string content)
    {
        // Port 0 lets the system choose a free port, and the number can be read only once the
        // listener has started.
        _attacker.Start();
        var port = ((IPEndPoint)_attacker.LocalEndpoint).Port;
        var hostile = $"http://127.0.0.1:{port}/";
        var addresses = string.Join(' ', new[]
        {
            "AndroidBundleAddress", "AndroidVersionAddress", "IOSBundleAddress", "IOSVersionAddress", "AnnouncementAddress",
            "DefineVersionAddress", "serverlistAddress",
        }.Select(attribute => $"{attribute}='{hostile}'"));
        // The placeholders stand for the port {0}, the full set of address attributes {1} and the
        // hostile address {2}; content without placeholders passes through as it is.
        Replace(document, System.Text.Encoding.UTF8.GetBytes(string.Format(content, port, addresses, hostile)));

        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Single(Run.Errors, error => error.Contains($"/patch/Official/{document}"));
        Assert.Equal(LaunchFaults.LineOf(LaunchFault.NotSigned), WndForm_LoadingScreen.Instance!._CheckContent!.Value);
        Assert.Equal(LaunchEnd.Quit, Run.Answer(Action_Type.Confirm));
        Assert.Empty(Run.Window.OpenedPages);
        // A connection would wait in the listener's queue even though nobody accepts it, so an
        // empty queue shows that no client connected.
        Assert.False(_attacker.Pending());
    }

    [Fact]
    public void A_size_list_that_the_author_did_not_sign_is_set_aside_for_the_verified_manifest()
    {
        // The list carries a version with encoded parent folders, a creation time and a negative
        // size, so taking over any of its values would show below.
        Replace("Android/FileSize.txt", "CDNVersion:..%2F..%2F..,bdCreateTime:1,font.pkb:-5"u8.ToArray());

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        // The version is still the game's own and the creation time is still empty, so neither
        // value came from the unsigned list.
        Assert.Equal((Game.CdnVersion, ""), (ResourcesPath.CDNVersion, ResourcesPath.bdCreateTime));
        Assert.Contains(Run.Log, entry => entry.Text.Contains("Android/FileSize.txt: it is not the document that the game's author signed"));
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
        // After the confirmation, each bundle requested from the site must be a name that the
        // manifest knows.
        Assert.All(Game.Site.BundleRequests, name => Assert.NotNull(Game.Manifest.Find(name)));
    }

    [Fact]
    public void A_list_signed_by_another_key_or_older_than_one_taken_is_refused()
    {
        // The stranger's list has the genuine content and a well-formed signature; only the key
        // differs, so the refusal can come from nothing else.
        using var stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var list = ReadList("SignedDocuments.txt");
        Replace("SignedDocuments.txt", list.Write(stranger));
        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Contains(Run.Errors, error => error.Contains("signature is not that of this game's author"));

        // Signed by the author's key and one number higher, this list is accepted, and its number
        // becomes the lowest that the next start will take.
        Replace("SignedDocuments.txt", (list with { Pack = list.Pack + 1 }).Write(Key()));
        Assert.Equal(LaunchEnd.DownloadDialog, Restart());
        // The genuine list is now the older one: with a pack number of 7, the client has taken 8
        // and must refuse 7, although the signature is good.
        Replace("SignedDocuments.txt", _originals[SitePath("SignedDocuments.txt")]);
        Assert.Equal(LaunchEnd.ErrorDialog, Restart());
        Assert.Contains(Run.Errors, error => error.Contains($"pack number {list.Pack}, lower than {list.Pack + 1}"));
        Assert.Equal(LaunchFaults.LineOf(LaunchFault.OlderVersion), WndForm_LoadingScreen.Instance!._CheckContent!.Value);
    }

    /// <summary>
    /// Both lists bear the author's signature and fail only on their content: one belongs to
    /// another folder, the other has its pack number as a JSON string, which the error reports by
    /// the path $.pack.
    /// </summary>
    [Theory]
    [InlineData("Android/SignedDocuments.txt", "is the signed list of the folder Android/, not of the documents' home")]
    [InlineData("a number as a string", "$.pack")]
    public void A_list_refused_leaves_no_number_behind_and_the_genuine_site_starts_at_once(string served, string refusal)
    {
        var genuine = ReadList("SignedDocuments.txt");
        // Numbers higher than the genuine list's, as a later pack's would have.
        var higher = genuine.Pack + 1;
        // ReadList runs only in the first case, where the served text is a real document name; the
        // second case needs hand-written JSON, because a DocumentList could not hold a string
        // there.
        Replace("SignedDocuments.txt", served == "a number as a string"
            ? SignedText($$"""{"pack":"{{higher}}","folder":"","documents":{{JsonSerializer.Serialize(genuine.Documents)}}}""")
            : (ReadList(served) with { Pack = higher }).Write(Key()));

        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Single(Run.Errors, error => error.Contains("/patch/Official/SignedDocuments.txt") && error.Contains(refusal));
        // Zero means that no number is remembered for this address, although the refused list
        // named a higher one.
        Assert.Equal(0, AcceptedPacks.HighestOf($"{Game.Url}/patch/Official/"));

        Replace("SignedDocuments.txt", _originals[SitePath("SignedDocuments.txt")]);
        // Had the refused list's number been kept, the genuine list would be lower than it and
        // this start would end in the error dialog.
        Assert.Equal(LaunchEnd.DownloadDialog, Restart());
        Assert.Equal(genuine.Pack, AcceptedPacks.HighestOf($"{Game.Url}/patch/Official/"));
        Assert.Equal(LaunchEnd.Login, Run.Answer(Action_Type.Confirm));
    }

    [Fact]
    public void A_player_without_its_numbers_refuses_a_list_or_a_manifest_older_than_its_package()
    {
        // No client has run yet, so nothing is remembered in the persistent folder and the number
        // in the package is the only lower limit.
        var list = ReadList("SignedDocuments.txt");
        var package = BuildSettings.Read(Game.Folders.Data);
        // The settings lie outside the site, so Replace cannot save them; they must be kept before
        // Write changes them.
        Keep(Path.Combine(Game.Folders.Data, BuildSettings.FileName));
        package.Values[AcceptedPacks.PackageSetting] = $"{list.Pack + 1}";
        package.Write(Game.Folders.Data);
        // The same sentence is expected for the list and for the manifest, which holds only while
        // the sample's two documents share one pack number.
        var older = $"has the pack number {list.Pack}, lower than {list.Pack + 1}, that of the pack which made this player's package";

        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Single(Run.Errors, error => error.Contains($"/patch/Official/SignedDocuments.txt {older}"));

        // With the list raised to the package's number, the launch gets past it and reaches the
        // manifest, which still has the lower number.
        Replace("SignedDocuments.txt", (list with { Pack = list.Pack + 1 }).Write(Key()));
        Assert.Equal(LaunchEnd.ErrorDialog, Restart());
        Assert.Single(Run.Errors, error => error.StartsWith("The bundle manifest cannot be used") && error.Contains(older));
    }

    [Fact]
    public void A_signed_bundle_size_above_2_GB_is_offered_at_its_size()
    {
        // 3,221,225,472 bytes, above the 2,147,483,647 that an int can hold; cut to 32 bits it
        // would turn negative.
        const long huge = 3L << 30;
        var manifest = ReadManifest();
        var carried = ManifestFile.Read(File.ReadAllBytes(Path.Combine(Game.Folders.Data, "BundleData/Android")), PublicKey);
        // The bundle must be missing from the manifest inside the package, or it would need no
        // download and its size would not count in the total.
        var downloaded = manifest.Names.First(name => carried.Find(name) is null);
        Replace("Android/Android", ManifestFile.Write(
            new(manifest.Bundles.Select(bundle => bundle.Name == downloaded ? bundle with { Size = huge } : bundle), manifest.Pack), Key()));

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        var total = BundleHashChecker.Instance.TotalNeedBundleBytes;
        // Other missing bundles add their own sizes, so the total is at least the huge one and is
        // only bounded above.
        Assert.InRange(total, huge, 2 * huge);
        // The dialog shows whole units of 1,048,576 bytes, so the huge bundle alone accounts for
        // 3072 MB.
        Assert.Contains($"約 {Math.Round(total / 1048576.0, MidpointRounding.AwayFromZero)} MB", WndForm_LoadingScreen.Instance!.TXT_ConfirmSize!.Value);
    }

    [Fact]
    public void A_client_that_took_a_newer_manifest_refuses_the_older_one_and_takes_the_newer_again_at_once()
    {
        var older = ReadManifest();
        // The bundles are the same and only the pack number grows, so the number alone decides
        // between the two manifests.
        var newer = ManifestFile.Write(new(older.Bundles, older.Pack + 1), Key());
        Replace("Android/Android", newer);
        Assert.Equal(LaunchEnd.DownloadDialog, Launch());
        // The number is already remembered at the download dialog, before the player has confirmed
        // anything.
        Assert.Equal(older.Pack + 1, AcceptedPacks.HighestOf(AcceptedPacks.Manifest));

        Replace("Android/Android", _originals[ManifestPath]);
        Assert.Equal(LaunchEnd.ErrorDialog, Restart());
        var error = Assert.Single(Run.Errors, error => error.StartsWith("The bundle manifest cannot be used"));
        Assert.Contains($"pack number {older.Pack}, lower than {older.Pack + 1}", error);
        Assert.Equal(LaunchFaults.LineOf(LaunchFault.OlderVersion), WndForm_LoadingScreen.Instance!._CheckContent!.Value);
        Assert.Equal(LaunchEnd.Quit, Run.Answer(Action_Type.Confirm));

        // A number equal to the remembered one is accepted; only a lower one is refused, otherwise
        // no client could start twice on the same pack.
        Replace("Android/Android", newer);
        Assert.Equal(LaunchEnd.DownloadDialog, Restart());
    }

    [Fact]
    public void The_drafts_of_pack_numbers_that_a_killed_launch_left_are_removed_at_the_next()
    {
        var kept = Path.Combine(Game.PersistentFolder, AcceptedPacks.FileName);
        // The name is that of the number file with a unique part and .tmp added, and the content
        // below is JSON that breaks off, as after an interrupted write.
        var draft = $"{kept}.{Guid.NewGuid():N}.tmp";
        // No client has run in this test, so the folder may not exist yet.
        Directory.CreateDirectory(Game.PersistentFolder);
        File.WriteAllText(draft, "{ \"cut");

        Assert.Equal(LaunchEnd.DownloadDialog, Launch());

        Assert.False(File.Exists(draft));
        Assert.True(AcceptedPacks.HighestOf(AcceptedPacks.Manifest) > 0);
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void A_signed_manifest_with_a_bad_row_ends_in_the_error_dialog_and_opens_nothing_that_it_names()
    {
        // The bad row is added after the genuine ones, so the error must name it as row Count + 1,
        // counted from 1.
        var manifest = ReadManifest();
        Replace("Android/Android", ManifestFile.Write(
            new([.. manifest.Bundles, new("../../../../dev/zero", default, 1, [])], manifest.Pack), Key()));

        Assert.Equal(LaunchEnd.ErrorDialog, Launch());
        Assert.Single(Run.Errors, error => error.Contains($"row {manifest.Bundles.Count + 1} (\"../../../../dev/zero\")"));
        // A good signature is not enough to have the pack number remembered: the rows must be
        // sound too.
        Assert.Equal(0, AcceptedPacks.HighestOf(AcceptedPacks.Manifest));
    }

    private string SitePath(string document) => Path.Combine(Game.Folders.Site, "patch/Official", document);

    /// <summary>
    /// The document must already exist, because Keep reads it, and Keep has to run before the write
    /// or the new content would be saved as the original.
    /// </summary>
    private void Replace(string document, byte[] content)
    {
        var path = SitePath(document);
        Keep(path);
        File.WriteAllBytes(path, content);
    }

    /// <summary>Puts the file back as it is now when the test ends.</summary>
    private void Keep(string path) => _originals.TryAdd(path, File.ReadAllBytes(path));

    /// <summary>
    /// Signs arbitrary JSON, also such as DocumentList would not write. The result is the signature
    /// as one Base64 line, then the content; the signature covers the content without that first
    /// line.
    /// </summary>
    private byte[] SignedText(string json)
    {
        using var key = Key();
        var content = System.Text.Encoding.UTF8.GetBytes(json);
        return [.. System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(AuthorSignature.Sign(content, key)) + "\n"), .. content];
    }

    private ECDsa Key()
    {
        var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(SigningKey.PathIn(Game.Project)));
        return key;
    }

    private string PublicKey => BuildSettings.Read(Game.Folders.Data)[ManifestFile.PublicKeySetting];

    /// <summary>
    /// Reads what lies on the site now, so a test that needs the genuine manifest calls this before
    /// Replace.
    /// </summary>
    private BundleManifest ReadManifest() => ManifestFile.Read(File.ReadAllBytes(ManifestPath), PublicKey);

    private DocumentList ReadList(string document) => DocumentList.Read(File.ReadAllText(SitePath(document)), PublicKey);

    /// <summary>
    /// Stores the client even when the launch ends in an error, so that Dispose can end it. A
    /// client already running is not disposed here; Restart does that.
    /// </summary>
    private LaunchEnd Launch()
    {
        _run = Game.Launch(out var end);
        return end;
    }

    private LaunchEnd Restart()
    {
        Run.Dispose();
        return Launch();
    }
}
