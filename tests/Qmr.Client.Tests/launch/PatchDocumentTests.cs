/*
 * Runs the loaders of the single patch documents against a small packed site, without going
 * through a whole launch. The constructor packs the site and starts a client with its bundle
 * manager; _run.Read then drives a loader and returns the state that it reports. What is read ends
 * up in shared places such as ResourcesPath, ResMgr and BundleHashChecker, where the tests look
 * for it. The host list has to be read first, because it sets the addresses from which the others
 * are loaded.
 */
namespace Qmr.Client.Tests;

public sealed class PatchDocumentTests : IDisposable
{
    /// <summary>
    /// Each address has its own letter, so an assertion shows which attribute a stored value came
    /// from: the "g" expected further down can only be serverlistAddress.
    /// </summary>
    private const string Addresses = """
        AndroidBundleAddress='a' AndroidVersionAddress='b' IOSBundleAddress='c' IOSVersionAddress='d'
        AnnouncementAddress='e' DefineVersionAddress='f' serverlistAddress='g'
        """;

    private const string ErrorPage = FaultySite.ErrorPage;

    /// <summary>
    /// The data version 42 and the one server come back in the reading test, after the trip through
    /// packing, download and parsing.
    /// </summary>
    private readonly TestGame _game = new("""
        { "dataVersion": "42", "servers": [{ "id": 3, "name": "青龍", "ip": "127.0.0.1", "port": 7000 }] }
        """);

    private readonly TestRun _run;

    public PatchDocumentTests() => _run = _game.Pack().StartWithBundleManager();

    /// <summary>
    /// Maps each file to its loader. The host list stands first for the test that reads them all in
    /// turn.
    /// </summary>
    private static Dictionary<string, Func<Action<VersionState>, IEnumerator<Wait>>> Documents => new()
    {
        ["PatchHostList.xml"] = PatchDocuments.LoadPatchList,
        ["AppVersion.xml"] = PatchDocuments.LoadQMRVersion,
        ["DefineVersion.xml"] = PatchDocuments.LoadVersion,
        ["ServerList.xml"] = PatchDocuments.LoadServerList,
        ["Android/FileSize.txt"] = PatchDocuments.LoadBundleSize,
    };

    public void Dispose()
    {
        // The client ends before the game whose site it reads from.
        _run.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void The_five_documents_of_a_packed_site_are_read()
    {
        Assert.All(Documents.Values, document => Assert.Equal(VersionState.Done, _run.Read(document)));

        var server = Assert.Single(ResMgr.Instance.serverListData);
        Assert.Equal((3, "青龍", "127.0.0.1", 7000), (server.id, server.name, server.ip, server.port));
        Assert.Equal("42", ResMgr.Instance.sVersionTag);
        // The second value is the version folder's name without its first six characters:
        // ABCDEF1234 would give 1234. A name as short as "short" is refused in the cases below.
        Assert.Equal((_game.CdnVersion, _game.CdnVersion[6..]), (ResourcesPath.CDNVersion, ResourcesPath.bundleTNum));
        Assert.Equal(_game.Manifest.Find("unload.pkb")!.Size, BundleHashChecker.Instance.GetBundleSize("unload.pkb"));
        // Each request carries a number in its query, v= followed by digits only.
        Assert.All(_game.Site.Requests, request => Assert.Matches(@"\?v=\d+$", request));
    }

    /// <summary>
    /// Not every gap is an error: a server list without servers is Done, while a version list
    /// without a version is Error. A host list lacking the client's addresses asks for an update
    /// instead. The size 2147483648 is one more than an int holds and fails, as does a document
    /// that declares its own entity.
    /// </summary>
    [Theory]
    [InlineData("PatchHostList.xml", null, VersionState.Error)]
    [InlineData("PatchHostList.xml", "<a><Patch", VersionState.Error)]
    [InlineData("PatchHostList.xml", "<Patch IOSBundleAddress=''/>", VersionState.UpdateApp)]
    [InlineData("PatchHostList.xml", "<hosts><PatchOld VersionAndroid='1.0.0'/></hosts>", VersionState.Error)]
    [InlineData("PatchHostList.xml", ErrorPage, VersionState.Error)]
    [InlineData("AppVersion.xml", "<versions/>", VersionState.Error)]
    [InlineData("AppVersion.xml", ErrorPage, VersionState.Error)]
    [InlineData("DefineVersion.xml", ErrorPage, VersionState.Error)]
    [InlineData("ServerList.xml", "<servers/>", VersionState.Done)]
    [InlineData("ServerList.xml", ErrorPage, VersionState.Error)]
    [InlineData("Android/FileSize.txt", ErrorPage, VersionState.Error)]
    [InlineData("Android/FileSize.txt", "bdCreateTime:1,font.pkb:1", VersionState.Error)]
    [InlineData("AppVersion.xml", "<a><ver version='2.0.0'/><ver version='1.9.99'/></a>", VersionState.Done)]
    [InlineData("AppVersion.xml", "<ver version='1.10.x'/>", VersionState.Done)]
    [InlineData("AppVersion.xml", "<a><ver version='1.10.1'/><ver version='1.0.0.0'/></a>", VersionState.UpdateApp)]
    [InlineData("AppVersion.xml", "<ver/>", VersionState.Error)]
    [InlineData("DefineVersion.xml", "<a/>", VersionState.Error)]
    [InlineData("DefineVersion.xml", "<!DOCTYPE ver [<!ENTITY e '1'>]><ver DefineVer='&e;'/>", VersionState.Error)]
    [InlineData("ServerList.xml", "\n <a><server id='1'/></a>", VersionState.Done)]
    [InlineData("ServerList.xml", "<server port='eighty'/>", VersionState.Error)]
    [InlineData("Android/FileSize.txt", "a:b:c,CDNVersion:ABCDEF1234,font.pkb:1", VersionState.Done)]
    [InlineData("Android/FileSize.txt", "font.pkb:1", VersionState.Error)]
    [InlineData("Android/FileSize.txt", "CDNVersion:short,font.pkb:1", VersionState.Error)]
    [InlineData("Android/FileSize.txt", "fx.pkb:1,font.pkb:2147483648", VersionState.Error)]
    public void A_document_ends_as_its_content_deserves_and_an_error_names_it(string file, string? content, VersionState outcome)
    {
        // Loads the intact host list first, so that the addresses are known when the file under
        // test is replaced. For the cases on the host list itself, the second read meets the new
        // content.
        _run.Read(PatchDocuments.LoadPatchList);
        _game.Publish(file, content);

        Assert.Equal(outcome, _run.Read(Documents[file]));
        // Works in both directions: an Error must name the file in the log, and any other outcome
        // must not log an error about it.
        Assert.Equal(outcome == VersionState.Error, _run.Errors.Any(error => error.Contains(file)));
        // The size list is plain text and has no root element to complain about.
        if (content == ErrorPage && file.EndsWith(".xml"))
            Assert.Contains(_run.Errors, error => error.Contains(file) && error.Contains("its root is <html>"));
    }

    [Fact]
    public void Later_elements_override_earlier_ones_and_the_version_chooses_the_record()
    {
        Assert.True(PatchDocuments.ParsingPatchList($"""
            <hosts>
              <Patch {Addresses}/> <Patch AndroidBundleAddress='later'/>
              <PatchPreview VersionAndroid='2.0.0' serverlistAddress='preview'/> <PatchOld VersionAndroid='1.10.0'/>
            </hosts>
            """));
        // The second Patch replaces only the address it gives, so "later" wins over "a" while "g"
        // remains from the first. The version 1.10.0 matches the PatchOld record, and the preview
        // record for 2.0.0 is not applied.
        Assert.Equal(("later", "g", true), (ResourcesPath.PatchHost, ResourcesPath.PatchServerList, ResourcesPath.IsOldVersion));

        ResourcesPath.CurVersion = "2.0.0";
        // This text gives no attributes, so the expected "preview" must stem from the record
        // parsed before, which survives and now applies to version 2.0.0. The bundle address,
        // never given for the preview, falls back to the preview folder.
        PatchDocuments.ParsingPatchList("<hosts><Patch/><PatchPreview/></hosts>");
        Assert.Equal(($"{_game.Url}/patch/Preview/", "preview"), (ResourcesPath.PatchHost, ResourcesPath.PatchServerList));
    }
}
