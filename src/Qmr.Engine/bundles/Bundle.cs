namespace Qmr.Engine;

/// <summary>
/// A zip of assets that is what its manifest says it is. Its assets may refer to those of the bundles that it depends on,
/// which must be open by the time that they are loaded.
/// </summary>
public sealed class Bundle : AssetStore
{
    public const string Extension = ".pkb";

    private readonly BundleFile _file;
    private readonly IReadOnlyList<string> _dependencies;

    internal Bundle(BundleFile file, BundleListing listing)
        : base(listing.Name, file.Entries, findsPlainNames: true)
    {
        _file = file;
        _dependencies = listing.Dependencies;
    }

    /// <summary>Checks a file against its listing on the thread pool, and opens it. The error names the bundle and the cause.</summary>
    public static Operation<Bundle> OpenAsync(string path, BundleListing listing) => Operation<Bundle>.InBackground(
        () =>
        {
            try
            {
                return BundleFile.Open(path, listing);
            }
            catch (Exception error) when (BundleFile.IsFault(error))
            {
                throw new AssetException($"{listing.Name}: {error.Message}", error);
            }
        },
        file => new Bundle(file, listing));

    public override Stream OpenFile(string file) => _file.Read(file);

    public override void Unload(bool destroyAssets)
    {
        base.Unload(destroyAssets);
        _file.Dispose();
    }

    protected internal override Asset? Resolve(string path, Type type) =>
        Load(path, type)
        ?? _dependencies.Select(name => Find(name)?.Load(path, type)).FirstOrDefault(asset => asset is not null)
        ?? BuiltInResources.Load(path, type);

    private static Bundle? Find(string name) => All.OfType<Bundle>().LastOrDefault(bundle => bundle.Name == name);
}
