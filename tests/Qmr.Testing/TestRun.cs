using Qmr.Desktop;

namespace Qmr.Testing;

/// <summary>What a <see cref="TestRun"/> begins with. Folders that are not given are temporary ones.</summary>
public sealed record TestOptions : WindowlessOptions
{
    /// <summary>Draws off screen with OpenGL, so that <see cref="Screen.Capture"/> gives pixels.</summary>
    public bool Draws { get; init; }
}

/// <summary>A windowless run of the whole program in folders of its own.</summary>
public sealed class TestRun : WindowlessHost
{
    public TestRun(TestOptions? options = null)
        : this(options ?? new(), new TemporaryFolder())
    {
    }

    private TestRun(TestOptions options, TemporaryFolder folder)
        : base(Complete(options, folder), typeof(Client.Main).Assembly, typeof(DesktopPlayer).Assembly)
    {
        Folder = folder;
        IncludeTestClasses();
    }

    public TemporaryFolder Folder { get; }

    /// <summary>Adds a file to the built-in resources, such as "Prefabs/Box.template.json".</summary>
    public void AddBuiltIn(string path, string text) => AddBuiltIn(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void AddBuiltIn(string path, byte[] content)
    {
        Folder.Write($"Data/BuiltIn/{path}", content);
        BuiltInResources.Store.Unload(destroyAssets: false);
        BuiltInResources.Store = new FolderStore(Folder.PathOf("Data/BuiltIn"));
    }

    /// <summary>Adds a picture of one colour to the built-in resources; the path has no extension.</summary>
    public void AddPicture(string path, Color color, int width = 8, int height = 8)
    {
        var picture = new Texture(width, height);
        Array.Fill(picture.Pixels, color);
        AddBuiltIn($"{path}.png", picture.EncodePng());
    }

    /// <summary>Puts a template that is written in place into the scene.</summary>
    public SceneObject Create(string templateJson, SceneObject? parent = null)
    {
        AddBuiltIn($"Inline{Template.Extension}", templateJson);
        return BuiltInResources.Load<Template>("Inline")!.Create(parent);
    }

    /// <summary>Steps a frame and gives what it drew.</summary>
    public Texture Picture()
    {
        Step();
        return Screen.Capture() ?? throw new InvalidOperationException("This run does not draw.");
    }

    /// <summary>Tests have components and exported classes of their own.</summary>
    internal static void IncludeTestClasses()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name is "Qmr.Testing" or "Qmr.Bench" or "Qmr.Engine.Tests" or "Qmr.Client.Tests" or "Qmr.Dev.Tests")
                TypeCatalog.Include(assembly);
        }
    }

    protected override void OnDisposed() => Folder.Dispose();

    private static TestOptions Complete(TestOptions options, TemporaryFolder folder)
    {
        Directory.CreateDirectory(folder.PathOf("Data/BuiltIn/Fonts"));
        File.CreateSymbolicLink(folder.PathOf($"Data/BuiltIn/{Dev.DefaultFont.Font.Name}"), Dev.DefaultFont.Font.Path);
        return options with
        {
            Settings = options.Settings ?? (options.DataFolder is null ? new() : null),
            DataFolder = options.DataFolder ?? folder.PathOf("Data"),
            PersistentFolder = options.PersistentFolder ?? folder.PathOf("Player"),
            Equip = machine => options.Equip(options.Draws ? machine with { DrawDevice = GlDrawDevice.Offscreen() } : machine),
        };
    }
}
