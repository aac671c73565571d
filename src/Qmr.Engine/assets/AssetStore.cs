namespace Qmr.Engine;

/// <summary>
/// A set of files that are loaded as assets on demand, each once. An asset is asked for by its path, with or without the
/// extension, and without regard to case. Loading gives none for what is not there, and throws
/// <see cref="AssetException"/> for what is there and malformed.
/// </summary>
public abstract partial class AssetStore
{
    private static readonly List<AssetStore> Stores = [];

    private readonly Dictionary<string, List<string>> _filesByName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<Source, Asset> _loaded = [];
    private readonly HashSet<Source> _loading = [];

    /// <param name="files">Paths with "/" between folders.</param>
    /// <param name="findsPlainNames">An asset can also be asked for without its folder.</param>
    protected AssetStore(string name, IEnumerable<string> files, bool findsPlainNames)
    {
        Name = name;
        Files = [.. files.Order(StringComparer.Ordinal)];
        foreach (var file in Files)
            Index(file, file);
        foreach (var file in Files.Where(file => findsPlainNames && file.Contains('/')))
            Index(Path.GetFileName(file), file);
        HoldsScenes = Files.Any(file => file.EndsWith(SceneAsset.Extension, StringComparison.OrdinalIgnoreCase));
        Stores.Add(this);
    }

    /// <summary>The stores that have not been unloaded, oldest first.</summary>
    public static IReadOnlyList<AssetStore> All => Stores;

    [Export]
    public string Name { get; }

    public IReadOnlyList<string> Files { get; }

    public bool HoldsScenes { get; }

    public bool IsUnloaded { get; private set; }

    [Export]
    public bool Contains(string name) => _filesByName.ContainsKey(name);

    public T? Load<T>(string name)
        where T : Asset => (T?)Load(name, typeof(T));

    [Export]
    public Asset? Load(string name, Type type) => First(SourcesOf(name, type), type);

    /// <summary>Every asset of a class, in the order of their paths.</summary>
    public List<Asset> LoadAll(Type type) =>
        [.. Files.Select(AssetKind.WithoutExtension).Distinct().Select(name => Load(name, type)).OfType<Asset>()];

    /// <summary>
    /// Reads and decodes the file on the thread pool, and the pictures of this store that it names. What else the asset refers
    /// to is loaded on the main thread.
    /// </summary>
    public Operation<Asset?> LoadAsync(string name, Type type)
    {
        if (SourcesOf(name, type) is not [var source, ..] || _loaded.GetValueOrDefault(source) != null)
            return Operation<Asset?>.NextFrame(() => Load(name, type));
        var loaded = _loaded.Where(entry => entry.Key.Kind.Type == typeof(Texture) && entry.Value.OrNull() is not null)
            .Select(entry => entry.Key.File).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return Operation<Asset?>.InBackground(() => (Build: Read(source), Pictures: DecodePicturesNamedIn(source, loaded)), read =>
        {
            if (!IsUnloaded)
            {
                read.Pictures();
                Obtain(source, read.Build);
            }
            return Load(name, type);
        });
    }

    public Operation<List<Asset>> LoadAllAsync(Type type) => Operation<List<Asset>>.NextFrame(() => LoadAll(type));

    /// <summary>Any thread may call this.</summary>
    public abstract Stream OpenFile(string file);

    /// <summary>
    /// Decodes the pictures of this store whose paths the texts of a JSON asset give, but those loaded already, on the calling
    /// thread, and returns what makes them this store's assets on the main thread. A picture that fails here is left to its
    /// reference to report.
    /// </summary>
    private Action DecodePicturesNamedIn(Source source, HashSet<string> loaded)
    {
        if (!source.File.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            return () => { };
        var documents = new List<System.Text.Json.JsonDocument>();
        var decoded = new List<(Source, Func<Asset>)>();
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { source.File };
        var pending = new Stack<System.Text.Json.JsonElement>();
        void Scan(string file)
        {
            using var stream = OpenFile(file);
            var document = System.Text.Json.JsonDocument.Parse(stream, JsonFile.Options);
            documents.Add(document);
            pending.Push(document.RootElement);
        }
        try
        {
            Scan(source.File);
            DecodeNamed();
        }
        finally
        {
            foreach (var document in documents)
                document.Dispose();
        }
        return () =>
        {
            foreach (var (source, build) in decoded)
            {
                if (!IsUnloaded && _loaded.GetValueOrDefault(source).OrNull() is null && !_loading.Contains(source))
                    Obtain(source, build);
            }
        };

        // The pictures that the assets it names name are found too: a scene names its pieces, and they their pictures.
        void DecodeOrScan(string file)
        {
            if (file.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            {
                try
                {
                    Scan(file);
                }
                catch (Exception exception) when (exception is IOException or System.Text.Json.JsonException)
                {
                }
            }
            foreach (var kind in AssetKind.Of(file).Where(kind => kind.Type == typeof(Texture)))
            {
                try
                {
                    decoded.Add((new(file, kind), Read(new(file, kind))));
                }
                catch (AssetException)
                {
                }
            }
        }

        void DecodeNamed()
        {
            while (pending.TryPop(out var element))
            {
                switch (element.ValueKind)
                {
                    case System.Text.Json.JsonValueKind.Object:
                        foreach (var property in element.EnumerateObject())
                            pending.Push(property.Value);
                        break;
                    case System.Text.Json.JsonValueKind.Array:
                        foreach (var item in element.EnumerateArray())
                            pending.Push(item);
                        break;
                    case System.Text.Json.JsonValueKind.String when element.GetString() is { Length: > 0 } text
                        && _filesByName.TryGetValue(text.TrimStart('@').Split('#')[0], out var files):
                        // A plain name may stand for a piece and its picture both.
                        foreach (var file in files.Where(file => !loaded.Contains(file) && seen.Add(file)))
                            DecodeOrScan(file);
                        break;
                }
            }
        }
    }

    /// <summary>Finds what an asset of this store refers to.</summary>
    protected internal virtual Asset? Resolve(string path, Type type) =>
        Load(path, type) ?? (this == BuiltInResources.Store ? null : BuiltInResources.Load(path, type));

    private void Index(string path, string file)
    {
        foreach (var name in new[] { path, Path.ChangeExtension(path, null), AssetKind.WithoutExtension(path) }.Distinct())
        {
            if (!_filesByName.TryGetValue(name, out var files))
                _filesByName[name] = files = [];
            files.Add(file);
        }
    }

    private List<Source> SourcesOf(string name, Type type) => IsUnloaded || !_filesByName.TryGetValue(name, out var files)
        ? []
        : [.. files.SelectMany(file => AssetKind.Of(file).Select(kind => new Source(file, kind)))
            .Where(source => source.Kind.MayGive(type) && !_loading.Contains(source))
            .OrderBy(source => (uint)Array.IndexOf(AssetKind.All, source.Kind))];

    private Asset? First(List<Source> sources, Type type) => sources.Select(source => Obtain(source)).FirstOrDefault(type.IsInstanceOfType);

    private Func<Asset> Read(Source source) => NamingFile(source, () => source.Kind.Read(new(this, source.File)));

    private Asset Obtain(Source source, Func<Asset>? build = null)
    {
        if (_loaded.GetValueOrDefault(source).OrNull() is { } known)
            return known;

        // While it loads the file cannot be found, so that a circle of references ends as a broken one.
        _loading.Add(source);
        try
        {
            var asset = NamingFile(source, build ?? Read(source));
            if (asset.Name == "")
                asset.Name = new AssetFile(this, source.File).Name;
            return _loaded[source] = asset;
        }
        finally
        {
            _loading.Remove(source);
        }
    }

    private T NamingFile<T>(Source source, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            throw new AssetException($"{new AssetFile(this, source.File)}: {exception.Message}", exception);
        }
    }

    // A class, not a struct: collections and queries of references run precompiled, where each struct needs its own compiling at start-up.
    private sealed record Source(string File, AssetKind Kind);
}
