namespace Qmr.Engine;

/// <summary>The bundles of one build of a game. Names are found without regard to case.</summary>
public sealed class BundleManifest
{
    private readonly Dictionary<string, BundleListing> _byName;

    public BundleManifest(IEnumerable<BundleListing> bundles)
    {
        Bundles = [.. bundles];
        Names = [.. Bundles.Select(bundle => bundle.Name)];
        _byName = Bundles.ToDictionary(bundle => bundle.Name, StringComparer.OrdinalIgnoreCase);
    }

    public IReadOnlyList<BundleListing> Bundles { get; }

    /// <summary>The bundles' file names, in the manifest's order.</summary>
    public IReadOnlyList<string> Names { get; }

    public BundleListing? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>All zero for a name that is not listed.</summary>
    public BundleHash HashOf(string name) => Find(name)?.Hash ?? default;

    /// <summary>Direct and indirect dependencies, each once and after its own. Empty for a name that is not listed.</summary>
    public string[] AllDependenciesOf(string name)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { name };
        var all = new List<string>();
        Visit(name);
        return [.. all];

        void Visit(string bundle)
        {
            foreach (var dependency in Find(bundle)?.Dependencies ?? [])
            {
                if (!seen.Add(dependency))
                    continue;
                Visit(dependency);
                all.Add(dependency);
            }
        }
    }
}
