using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Qmr.Dev;

namespace Qmr.Testing;

/// <summary>A game project that a test writes in place, packed by the real packer and served over HTTP on loopback.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>The smallest game that docs/writing-a-game.md allows, written from the page alone.</summary>
    public const string SmallestGame = "tests/games/smallest";

    private readonly string _root;
    private HostedGame? _hosted;

    /// <summary>The maker's page of a test game whose project.json names none.</summary>
    public const string OfficePage = "https://maker.example/";

    /// <summary>The account service of a test game whose project.json names none. Its packs go to the one on loopback instead.</summary>
    public const string AccountService = "https://accounts.maker.example/";

    /// <summary>A part of a game, which the packer does not check for what the client needs to start it.</summary>
    /// <param name="projectJson">
    /// The content of project.json, to which <see cref="OfficePage"/> and <see cref="AccountService"/> are added unless it names them.
    /// </param>
    public TestGame(string projectJson = "{}")
    {
        _root = Folder.PathOf("Project");
        var project = JsonNode.Parse(projectJson)!.AsObject();
        project.TryAdd("officeUrl", OfficePage);
        project.TryAdd("accountServiceUrl", AccountService);
        Write("project.json", project.ToJsonString());
        IsPartOfGame = true;
    }

    private TestGame(DirectoryInfo project) => _root = project.FullName;

    /// <summary>
    /// The pack does not check that the client could start the game: set it for a game that is broken on purpose, and for a pack
    /// while a client runs in this process, since the check rehearses the scripts in a run of its own.
    /// </summary>
    public bool IsPartOfGame { get; set; }

    public TemporaryFolder Folder { get; } = new();

    /// <summary>The web server's faults and its record of requests.</summary>
    public FaultySite Site { get; } = new();

    public GameProject Project => GameProject.Open(_root);

    public PackFolders Folders => Hosted.Folders;

    /// <summary>The address of the site's document root, without a closing slash.</summary>
    public string Url => Hosted.Options.PatchUrl;

    /// <summary>The address of the site's manifest.</summary>
    public string ManifestUrl => $"{Url}/patch/Official/Android/Android";

    /// <summary>The player's folder, which all runs of this game share.</summary>
    public string PersistentFolder => Folder.PathOf("Player");

    /// <summary>The site's manifest after the last pack.</summary>
    public BundleManifest Manifest { get; private set; } = new([]);

    /// <summary>What the last pack reported.</summary>
    public string PackLog { get; private set; } = "";

    /// <summary>The folder of the site's bundles after the last pack, which its manifest names.</summary>
    public string CdnVersion => VersionFolder.Of(Manifest.Bundles);

    public HostedGame Hosted =>
        _hosted ??= new(Project, Folder.PathOf("Out"), intercept: Site.Intercept, serverFolder: Folder.PathOf("Server"));

    /// <summary>The sample game, packed where it lies. To change its files, use <see cref="CopyOfSample"/>.</summary>
    public static TestGame Sample() => new(new DirectoryInfo(Repository.PathOf("sample/game")));

    public static TestGame CopyOfSample() => CopyOf("sample/game");

    /// <summary>A copy of a game of the repository, such as <see cref="SmallestGame"/>, to change.</summary>
    public static TestGame CopyOf(string folder)
    {
        var game = new TestGame { IsPartOfGame = false };
        foreach (var file in GameProject.FilesIn(Repository.PathOf(folder)))
            game.Write(file.Name, File.ReadAllBytes(file.Path));
        return game;
    }

    /// <summary>Writes a file of the project, such as "Assets/BuiltIn/First.scene.json".</summary>
    public string Write(string path, string text) => Folder.Write($"Project/{path}", text);

    public string Write(string path, byte[] content) => Folder.Write($"Project/{path}", content);

    /// <summary>Writes a source of a bundle, below Assets/Resources_Bundle.</summary>
    public string WriteAsset(string path, string text) => Write($"Assets/Resources_Bundle/{path}", text);

    /// <summary>Writes an SVG drawing of one colour below Assets/Resources_Bundle; the path has no extension.</summary>
    public string WritePicture(string path, string color = "red", int width = 8, int height = 8) => WriteAsset($"{path}.svg", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="100%" height="100%" fill="{color}"/></svg>
        """);

    public string WriteScript(string path, string text) => Write($"Assets/LuaScript/{path}", text);

    /// <summary>Writes the site and the package, as a new release does.</summary>
    public TestGame Pack(bool preinstall = false) => PackTo(Folders, preinstall);

    /// <summary>Publishes the project's present state on the site, and leaves the player with the package of the last pack.</summary>
    public TestGame Patch() => PackTo(Folders with { Package = Folder.PathOf("Unreleased") }, preinstall: false);

    /// <summary>Packs for this game's site into another output folder, as a publisher does who then uploads its site.</summary>
    public TestGame PackInto(string root) => PackTo(new(root), preinstall: false);

    /// <summary>Starts a client from the package, with the SDK's desktop half. Its first scene is not yet loaded.</summary>
    public TestRun Start(TestOptions? options = null) => StartPackage(Folders.Data, PersistentFolder, options);

    /// <summary>Starts a client from a package's data folder, as <see cref="Start"/> does, also in a process of its own.</summary>
    public static TestRun StartPackage(string dataFolder, string persistentFolder, TestOptions? options = null)
    {
        var given = options ?? new();
        return new(given with
        {
            DataFolder = dataFolder,
            PersistentFolder = persistentFolder,
            Equip = machine => given.Equip(Desktop.DesktopBridge.Equip(machine)),
        });
    }

    /// <summary>Replaces a document of the site, such as "ServerList.xml" or "Android/FileSize.txt", and signs it as a pack would.</summary>
    /// <param name="content">Null deletes the document, and leaves it listed.</param>
    public void Publish(string document, string? content)
    {
        var path = Path.Combine(Folders.Site, "patch/Official", document);
        var listPath = Path.Combine(Path.GetDirectoryName(path)!, DocumentList.FileName);
        using var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(SigningKey.PathIn(Project)));
        var list = DocumentList.Read(File.ReadAllText(listPath), Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()));
        var documents = new Dictionary<string, string>(list.Documents);
        if (content is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, content);
            documents[Path.GetFileName(path)] = DocumentList.HashOf(content);
        }
        File.WriteAllBytes(listPath, (list with { Documents = documents }).Write(key));
    }

    public string UrlOf(string bundle) => $"{Url}/patch/Official/Android/{CdnVersion}/{bundle}";

    public void Dispose()
    {
        _hosted?.Dispose();
        Folder.Dispose();
    }

    private TestGame PackTo(PackFolders folders, bool preinstall)
    {
        TestRun.IncludeTestClasses();
        var log = new StringWriter();
        Manifest = Packer.Pack(Project, folders, Hosted.Options with { Preinstall = preinstall, IsPartOfGame = IsPartOfGame }, log);
        PackLog = log.ToString();
        return this;
    }
}
