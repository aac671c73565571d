namespace Qmr.Client;

/// <summary>The source files of a game's bundles, to be read as they lie. An asset may refer to those of any of the bundles.</summary>
public sealed class LooseBundles
{
    private readonly Dictionary<string, List<string>> _assetsByBundle = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _filesByAsset = [];
    private Store? _all;

    /// <summary>The bundles' file names.</summary>
    public IEnumerable<string> Names => _assetsByBundle.Keys;

    /// <param name="fileName">The bundle's name with its extension.</param>
    /// <param name="assets">For each asset, the path that it has in a packed bundle and the file that holds it.</param>
    public void Add(string fileName, IEnumerable<(string Path, string File)> assets)
    {
        var paths = _assetsByBundle[fileName] = [];
        foreach (var (path, file) in assets)
        {
            paths.Add(path);
            _filesByAsset[path] = file;
        }
    }

    internal AssetStore Open(string fileName) => new Store(this, fileName, _assetsByBundle[fileName], findsPlainNames: true);

    internal void Close()
    {
        _all?.Unload(destroyAssets: false);
        _all = null;
    }

    private Store All => _all ??= new(this, "bundle sources", _filesByAsset.Keys, findsPlainNames: false);

    private sealed class Store(LooseBundles owner, string name, IEnumerable<string> paths, bool findsPlainNames)
        : AssetStore(name, paths, findsPlainNames)
    {
        public override Stream OpenFile(string file) => File.OpenRead(owner._filesByAsset[file]);

        protected override Asset? Resolve(string path, Type type) =>
            Load(path, type) ?? owner.All.Load(path, type) ?? base.Resolve(path, type);
    }
}
