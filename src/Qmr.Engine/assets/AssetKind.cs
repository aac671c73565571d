namespace Qmr.Engine;

/// <summary>How files with some extension become assets of some class.</summary>
/// <param name="Read">Does the part of the work that any thread may do, and returns the part for the main thread.</param>
internal sealed record AssetKind(Type Type, string[] Extensions, Func<AssetFile, Func<Asset>> Read)
{
    private const string DataExtension = ".asset.json";

    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] DoubleExtensions = [Template.Extension, SceneAsset.Extension, DataExtension];

    /// <summary>In order of preference: a data asset named like a picture describes the sprite that is cut from it.</summary>
    public static readonly AssetKind[] All =
    [
        new(typeof(Template), [Template.Extension], Json(json => new Template(new TreeReader(json).Read()))),
        new(typeof(SceneAsset), [SceneAsset.Extension], Json(json => new SceneAsset(new TreeReader(json).Read()))),
        new(typeof(Texture), PictureExtensions, Plain(file => Texture.Decode(file.ReadBytes()))),
        new(typeof(SoundClip), [".wav"], Plain(file => new SoundClip(WaveFile.Decode(file.ReadBytes())))),
        new(typeof(SoundClip), [".ogg"], Plain(file => new SoundClip(VorbisStream.Decode(file.ReadBytes())))),
        new(typeof(Font), [".ttf", ".otf", ".ttc"], Plain(Font.Read)),
        new(typeof(Asset), [DataExtension], Json(json => new ValueReader(json).ReadDataAsset())),
        new(typeof(Sprite), PictureExtensions, file => () => new Sprite(file.Store.Load<Texture>(file.Path)!)),
    ];

    /// <summary>The kind of every file that has no other.</summary>
    public static readonly AssetKind Text = new(typeof(TextAsset), [], Plain(file => new TextAsset(file.ReadBytes())));

    public static string WithoutExtension(string path) =>
        path[..^(Array.Find(DoubleExtensions, extension => HasExtension(path, extension)) ?? Path.GetExtension(path)).Length];

    public static IEnumerable<AssetKind> Of(string path) =>
        All.Where(kind => kind.Extensions.Any(extension => HasExtension(path, extension))).DefaultIfEmpty(Text);

    /// <summary>A data asset's class is known only once it is read.</summary>
    public bool MayGive(Type wanted) => Type == typeof(Asset) || wanted.IsAssignableFrom(Type);

    private static bool HasExtension(string path, string extension) => path.EndsWith(extension, StringComparison.OrdinalIgnoreCase);

    private static Func<AssetFile, Func<Asset>> Plain(Func<AssetFile, Asset> read) => file =>
    {
        var asset = read(file);
        return () => asset;
    };

    private static Func<AssetFile, Func<Asset>> Json(Func<JsonFile, Asset> build) => file =>
    {
        var json = new JsonFile(file);
        return () => build(json);
    };
}
