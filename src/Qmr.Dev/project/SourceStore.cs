namespace Qmr.Dev;

/// <summary>
/// Gives a running engine a project's sources as assets without packing them, as the tools' scenes need. References resolve as
/// they will in the packed game.
/// </summary>
public sealed class SourceStore : AssetStore
{
    private readonly Dictionary<string, string> _paths;
    private readonly List<SourceStore> _bundles;

    private SourceStore(string folder, BundlePlan plan, List<SourceStore> bundles)
        : base(folder, plan.Files.Select(file => file.Name), findsPlainNames: plan.Name != "")
    {
        _paths = plan.Files.ToDictionary(file => file.Name, file => file.Path);
        _bundles = bundles;
        BundleName = plan.Name;
    }

    /// <summary>Such as "scene/town.pkb"; empty for the built-in resources.</summary>
    public string BundleName { get; }

    /// <summary>The bundles that the assets loaded so far refer to.</summary>
    internal SortedSet<string> Dependencies { get; } = new(StringComparer.Ordinal);

    /// <summary>Puts the project's built-in resources in place, and opens a store for each of its bundles.</summary>
    public static IReadOnlyList<SourceStore> OpenAll(GameProject project) => OpenAll(ProjectSources.Of(project));

    /// <summary>Opens a store for each group of files, whose key is the bundle's file name.</summary>
    public static IReadOnlyList<SourceStore> OpenBundles(string folder, IEnumerable<IGrouping<string, SourceFile>> bundles) =>
        Open(folder, bundles.Select(files => new BundlePlan(files.Key, [.. files])));

    public override Stream OpenFile(string file) => File.OpenRead(_paths[file]);

    internal static List<SourceStore> OpenAll(ProjectSources sources)
    {
        BuiltInResources.Store = new SourceStore(sources.BuiltInFolder, new("", sources.BuiltIn), bundles: []);
        return Open(sources.BundleFolder, sources.Bundles);
    }

    private static List<SourceStore> Open(string folder, IEnumerable<BundlePlan> plans)
    {
        var bundles = new List<SourceStore>();
        foreach (var plan in plans)
            bundles.Add(new(folder, plan, bundles));
        return bundles;
    }

    protected override Asset? Resolve(string path, Type type)
    {
        if (Load(path, type) is { } own)
            return own;
        switch (_bundles.FindAll(other => other.Load(path, type) is not null))
        {
            case [var holder]:
                Dependencies.Add(holder.BundleName);
                return holder.Load(path, type);
            case [var first, var second, ..]:
                throw new FormatException($"both {first.BundleName} and {second.BundleName} have a \"{path}\"; give its whole path");
            default:
                return BuiltInResources.Load(path, type);
        }
    }
}
