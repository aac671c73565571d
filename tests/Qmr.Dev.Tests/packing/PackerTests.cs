/*
 * Packs small projects and checks what comes out: bundles and their dependencies, the documents of
 * the patch site, signatures and pack numbers, scripts, and what happens on a mistake. All tests
 * but the one about text in a drawing begin with SmallGame, which only writes the sources; Pack is
 * a separate call, so a test can change files before it or pack again. Snapshot lists the site's
 * files with their hashes to compare two moments, and Unsigned drops the files that each pack
 * signs anew. Tests that load assets also need a run, as the engine must be up.
 */
using System.Text;
using System.Xml.Linq;
using Qmr.Client;

namespace Qmr.Dev.Tests;

public sealed class PackerTests
{
    private const string ProjectJson = """
        {
          "bundles": { "uishared": "UI", "prefabs/menus/*": "UI/Forms", "scene/*": "Scenes/map", "magic/fx": null },
          "carried": ["prefabs/menus/*", "uishared"],
          "servers": [{ "id": 7, "name": "甲&乙", "ip": "127.0.0.1", "port": 9000 }]
        }
        """;

    [Fact]
    public void Folders_become_bundles_with_the_dependencies_that_their_references_show()
    {
        using var game = SmallGame().Pack();

        Assert.Equal(
            ["unload.pkb", "unload64.pkb", "magic/fx.pkb", "prefabs/menus/bag.pkb", "scene/town.pkb", "uishared.pkb"], game.Manifest.Names);
        // Town is based on Bag, and Bag shows the sprite Ok from UI. So scene/town needs both
        // bundles, and the one that the other depends on comes first.
        Assert.Equal(["uishared.pkb", "prefabs/menus/bag.pkb"], game.Manifest.AllDependenciesOf("scene/town.pkb"));
        Assert.Empty(game.Manifest.AllDependenciesOf("uishared.pkb"));

        var key = BuildSettings.Read(game.Folders.Data)[ManifestFile.PublicKeySetting];
        var folder = Path.Combine(game.Folders.Data, "BundleData");
        // The package has a manifest of its own that names only the carried bundles. It is read
        // with the public key from the build settings.
        var carried = ManifestFile.Read(File.ReadAllBytes(Path.Combine(folder, "Android")), key);
        Assert.Equal(["prefabs/menus/bag.pkb", "uishared.pkb"], carried.Names);
        Assert.Equal(["Android", .. carried.Names], GameProject.FilesIn(folder).Select(file => file.Name));
    }

    [Fact]
    public async Task The_documents_lead_to_each_other_and_to_every_bundle()
    {
        using var game = SmallGame().Pack();
        // Without this, a proxy set on the machine could receive the requests to the local server.
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        async Task<XElement> First(string url, string name) => XDocument.Parse(await web.GetStringAsync(url)).Descendants(name).First();

        // Only this first address is built from a setting. The others come out of the document
        // found there, as a client would follow them.
        var hosts = await First($"{BuildSettings.Read(game.Folders.Data)["PatchHost"]}/patch/Official/PatchHostList.xml?v=1", "Patch");
        string Address(string name) => hosts.Attribute(name)!.Value;

        Assert.Equal("0.0.0", (await First(Address("AndroidVersionAddress"), "ver")).Attribute("version")!.Value);
        Assert.Equal("1", (await First(Address("DefineVersionAddress"), "ver")).Attribute("DefineVer")!.Value);
        Assert.Equal("甲&乙", (await First(Address("serverlistAddress"), "server")).Attribute("name")!.Value);
        var platform = $"{Address("AndroidBundleAddress")}Android";
        // FileSize.txt is one line of name:value entries with commas between them. The entry
        // CDNVersion holds no size but the folder in which the bundles lie.
        var sizes = (await web.GetStringAsync($"{platform}/FileSize.txt")).Trim().Split(',')
            .ToDictionary(entry => entry.Split(':')[0], entry => entry.Split(':')[1]);
        foreach (var bundle in game.Manifest.Bundles)
        {
            var content = await web.GetByteArrayAsync($"{platform}/{sizes["CDNVersion"]}/{bundle.Name}");
            Assert.Equal((bundle.Hash, sizes[bundle.Name]), (BundleHash.Of(content), $"{content.Length}"));
        }
    }

    [Fact]
    public void Each_folder_of_documents_has_a_signed_list_of_them_and_every_pack_gives_all_its_signed_files_one_higher_number()
    {
        using var game = SmallGame();
        // The text starts with a byte order mark, so the list's check has to agree with what
        // TextOf makes of such bytes.
        game.Write("Assets/Site/News.txt", "\uFEFF公告");
        game.Pack();
        // Read once and used again after the second pack, so both packs have to sign with the same
        // key.
        var key = BuildSettings.Read(game.Folders.Data)[ManifestFile.PublicKeySetting];
        DocumentList List(string folder) => DocumentList.Read(File.ReadAllText(Path.Combine(game.Folders.Site, folder, DocumentList.FileName)), key);
        // Reads the pack number afresh from five places: the manifests of site and package, the
        // package's setting and the two document lists.
        long[] Numbers() =>
        [
            ManifestFile.Read(File.ReadAllBytes(Path.Combine(game.Folders.Site, "patch/Official/Android/Android")), key).Pack,
            ManifestFile.Read(File.ReadAllBytes(Path.Combine(game.Folders.Data, "BundleData/Android")), key).Pack,
            long.Parse(BuildSettings.Read(game.Folders.Data)[AcceptedPacks.PackageSetting]),
            List("patch/Official").Pack,
            List("patch/Official/Android").Pack,
        ];

        foreach (var (folder, signedFolder, documents) in new[]
        {
            ("patch/Official", "", new[] { "Announcement.txt", "AppVersion.xml", "DefineVersion.xml", "News.txt", "PatchHostList.xml", "ServerList.xml" }),
            ("patch/Official/Android", "Android/", ["FileSize.txt"]),
        })
        {
            var path = Path.Combine(game.Folders.Site, folder);
            var list = List(folder);
            Assert.Equal(signedFolder, list.Folder);
            Assert.Equal(documents, list.Documents.Keys.Order(StringComparer.Ordinal));
            // Refusal gives null for a document that the list accepts.
            Assert.All(documents, name => Assert.Null(list.Refusal(name, DocumentList.TextOf(File.ReadAllBytes(Path.Combine(path, name))))));
        }
        var first = Numbers();
        // One distinct value among the five means that they all agree.
        Assert.Single(first.Distinct());

        game.Pack();
        var second = Numbers();
        Assert.Single(second.Distinct());
        // The number has to rise, but not by exactly one.
        Assert.True(second[0] > first[0]);
    }

    [Fact]
    public void Scripts_lie_scrambled_in_their_bundle_and_read_back_beside_the_base_scripts()
    {
        using var game = SmallGame().Pack();
        using var run = game.Start();
        var request = WebRequest.ForBundle(game.UrlOf("unload.pkb"), game.Manifest.Find("unload.pkb")!).Send();
        run.StepUntil(() => request.IsDone);

        var scripts = request.Result!.Load<LuaFileListHolder>(LuaFileListHolder.AssetName)!.files!
            .ToDictionary(ScriptScramble.NameOf, entry => request.Result.Load<LuaScriptHolder>(entry.data1)!);

        // The one script beyond the base scripts is Logic/Greeting.lua, whose name in the bundle
        // has a dot for the slash.
        Assert.Equal(Lua.BaseScripts.Names.Count + 1, scripts.Count);
        Assert.Equal("return '你好'", Encoding.UTF8.GetString(ScriptScramble.TextOf(scripts["Logic.Greeting.lua"])!));
        // Looks at the raw bytes: a word of the source must not be readable there, though TextOf
        // gives it back.
        Assert.DoesNotContain("return", Encoding.UTF8.GetString(scripts["Logic.Greeting.lua"].data2));
    }

    [Fact]
    public void Equal_input_gives_equal_bundles_and_a_changed_script_changes_only_the_script_bundles()
    {
        using TestGame game = SmallGame().Pack(), twin = SmallGame().Pack();
        var (before, site) = (game.Manifest, Snapshot(game));
        Assert.Equal(ManifestFile.ToJson(before), ManifestFile.ToJson(twin.Manifest));

        Assert.StartsWith("Packed ", game.Pack().PackLog);
        // A repeated pack may differ only in the signed files, which carry a new number.
        Assert.Equal(Unsigned(site), Unsigned(Snapshot(game)));

        game.WriteScript("Logic/Greeting.lua", "return 'hello'");
        Assert.DoesNotContain(".pkb", game.Pack().PackLog);
        Assert.Equal(["unload.pkb", "unload64.pkb"], before.Names.Where(name => before.HashOf(name) != game.Manifest.HashOf(name)));
        // The twin stands for the unchanged game here, since the game itself has been packed
        // again.
        Assert.NotEqual(twin.CdnVersion, game.CdnVersion);
    }

    /// <summary>
    /// Each row writes one file into a project that packed a moment before. Some rows fail only
    /// together with what SmallGame wrote: Logic.Greeting.lua gives the same module name as
    /// Logic/Greeting.lua, OK.png differs from Ok.png only in case, and a second Ok makes Bag's
    /// short reference ambiguous. A number after a file name is the line of the mistake.
    /// </summary>
    [Theory]
    [InlineData("Assets/LuaScript/Bad.lua", "local a = 1\nlocal = 2", "Bad.lua:2: ")]
    [InlineData("Assets/LuaScript/Logic.Greeting.lua", "", "would both be the module Logic.Greeting.lua")]
    [InlineData("Assets/Resources_Bundle/UI/A.template.json", "{\n\"basedOn\": \"Gone\" }", "there is no Template \"Gone\"")]
    [InlineData("Assets/BuiltIn/A.template.json", "{ \"components\": { \"SpriteRenderer\": {\n\"Sprite\": \"UI/Ok\" } } }", "json:2: ")]
    [InlineData("Assets/Resources_Bundle/Scenes/map/Cave/Ok.svg", "<svg width='1' height='1'/>", "whole path")]
    [InlineData("Assets/Resources_Bundle/UI/Torn.svg", "<svg>\n<g></svg>", "Torn.svg:2: ")]
    [InlineData("Assets/Resources_Bundle/UI/Torn.png", "no picture", "Torn.png: ")]
    [InlineData("Assets/Resources_Bundle/UI/OK.png", "", "would be the same asset")]
    [InlineData("Assets/Resources_Bundle/Scenes/map/a,b.txt", "", "cannot name a bundle")]
    [InlineData("project.json", "{\n\"bundels\": {} }", "project.json:2: ")]
    [InlineData("project.json", """{ "bundles": { "../a": null } }""", "cannot name a bundle")]
    [InlineData("project.json", """{ "carried": "font" }""", "\"carried\" in project.json should hold a list in [ ], each item a text")]
    [InlineData("project.json", """{ "servers": [{ "name": "甲" }] }""", "\"servers\" needs \"id\"")]
    [InlineData("project.json", """{ "settings": { "fristScene": "A" } }""", "\"fristScene\" is no field of \"settings\". Its fields are name, firstScene")]
    [InlineData("project.json", """{ "bundles": { "a": "Nowhere" } }""", "needs a folder \"Nowhere\"")]
    [InlineData("project.json", """{ "carried": ["font"] }""", "no bundle \"font\"")]
    [InlineData("project.json", """{ "settings": { "firstScene": "Gone" } }""", "Gone.scene.json")]
    [InlineData("project.json", "{}", "officeUrl is missing")]
    [InlineData("project.json", """{ "officeUrl": "http://maker.example/" }""", "officeUrl \"http://maker.example/\" is neither")]
    public void A_mistake_fails_the_pack_with_one_line_and_leaves_the_site_as_it_was(string path, string content, string expected)
    {
        using var game = SmallGame().Pack();
        var site = Snapshot(game);
        game.Write(path, content);

        // A part of a game, which the command line would refuse for what it lacks: GameCheckTests has the command's refusals.
        var error = Assert.ThrowsAny<Exception>(() => game.Pack());

        // An exception of another type fails the test and shows its full text.
        Assert.True(error is ToolException or IOException or InvalidDataException, error.ToString());
        // The expected text must stand in the last line of the message, [^1] being the last item
        // of the split.
        Assert.Contains(expected, error.Message.TrimEnd().Split('\n')[^1]);
        Assert.Equal(site, Snapshot(game));
    }

    [Fact]
    public void The_private_key_is_made_once_for_the_user_alone_and_is_not_shipped()
    {
        using var game = SmallGame().Pack();
        var path = SigningKey.PathIn(game.Project);

        // The pack that makes the key names its path; the next pack finds the key and does not
        // mention it.
        Assert.Contains(path, game.PackLog);
        Assert.DoesNotContain(path, game.Pack().PackLog);
        // Windows has no Unix file modes, and the call would throw there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.DoesNotContain(GameProject.FilesIn(game.Folders.Root), file => file.Name.EndsWith(".pem"));
    }

    [Fact]
    public void A_pack_leaves_a_running_game_alone()
    {
        using var game = SmallGame().Pack();
        using var run = game.Start();
        // Both values are static state of this process, in which the pack runs too, so a pack that
        // opened or replaced stores would show here.
        var (builtIn, stores) = (BuiltInResources.Store, AssetStore.All.Count);

        game.WritePicture("UI/Ok", "green");
        game.Patch();

        Assert.Equal((builtIn, stores), (BuiltInResources.Store, AssetStore.All.Count));
    }

    [Fact]
    public void A_running_engine_can_read_the_sources_without_a_pack()
    {
        using var game = SmallGame();
        using var run = new TestRun();
        var stores = SourceStore.OpenAll(game.Project);
        var bag = stores.Single(store => store.BundleName == "prefabs/menus/bag.pkb").Load<Template>("Bag")!;
        // Bag's sprite lies in another bundle, so the width of 8 shows that the reference was
        // followed from one source store into another.
        Assert.Equal(8, bag.Root.Get<SpriteRenderer>()!.Sprite!.Texture.Width);
    }

    [Fact]
    public void Text_in_a_drawing_is_drawn()
    {
        using var game = new TestGame();
        game.Write("Assets/BuiltIn/Logo.svg", "<svg width='200' height='60'><text y='45' font-size='40'>青嵐 QMR</text></svg>");
        using var run = game.Pack().Start();
        // The drawing has 200 × 60 = 12000 pixels. Between 1000 and 4000 that are more than half
        // opaque means that letters were drawn: a blank picture falls below the range and a filled
        // one above it.
        Assert.InRange(BuiltInResources.Load<Texture>("Logo")!.Pixels.Count(pixel => pixel.A > 128), 1000, 4000);
    }

    /// <summary>Each pack signs its manifest and lists again, with its own number.</summary>
    private static IEnumerable<string> Unsigned(string[] snapshot) =>
        snapshot.Where(file => !file.StartsWith("patch/Official/Android/Android ") && !file.Contains(DocumentList.FileName));

    /// <summary>
    /// The list is built at once, so a later pack does not change a snapshot already taken.
    /// Unsigned relies on the space between name and hash to match the manifest's name whole.
    /// </summary>
    private static string[] Snapshot(TestGame game) =>
        [.. GameProject.FilesIn(game.Folders.Site).Select(file => $"{file.Name} {file.Hash()}")];

    /// <summary>
    /// Gives sources that are not packed yet, and the caller disposes the game. The references are
    /// what the dependency test counts on: Bag uses the picture Ok, and Town is based on Bag. The
    /// folder Town goes into the same bundle as Town.scene.json.
    /// </summary>
    internal static TestGame SmallGame()
    {
        var game = new TestGame(ProjectJson);
        game.WriteScript("Logic/Greeting.lua", "return '你好'");
        game.WritePicture("UI/Ok");
        game.WriteAsset("UI/Forms/Bag.template.json", """{ "components": { "SpriteRenderer": { "Sprite": "Ok" } } }""");
        game.WriteAsset("Scenes/map/Town.scene.json", """{ "children": [{ "name": "Bag", "basedOn": "UI/Forms/Bag" }] }""");
        game.WritePicture("Scenes/map/Town/Grass");
        return game;
    }
}
