namespace Qmr.Engine;

/// <summary>The bundles of one build of a game. Names are found without regard to case.</summary>
public sealed class BundleManifest
{
    private readonly Dictionary<string, BundleListing> _byName;

    /// <param name="pack">The number of the pack that made it, which rises from pack to pack. 0 for one that no pack made.</param>
    public BundleManifest(IEnumerable<BundleListing> bundles, long pack = 0)
    {
        Bundles = [.. bundles];
        Names = [.. Bundles.Select(bundle => bundle.Name)];
        _byName = Bundles.ToDictionary(bundle => bundle.Name, StringComparer.OrdinalIgnoreCase);
        Pack = pack;
    }

    public IReadOnlyList<BundleListing> Bundles { get; }

    /// <summary>The bundles' file names, in the manifest's order.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Rises with each pack of the project, so a client can tell an older manifest from a newer one.</summary>
    public long Pack { get; }

    public BundleListing? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>All zero for a name that is not listed.</summary>
    public BundleHash HashOf(string name) => Find(name)?.Hash ?? default;

    /// <summary>Direct and indirect dependencies, each once and after its own. Empty for a name that is not listed.</summary>
    /// <remarks>Walks with a stack of its own, since a signed manifest may still chain bundles deeper than a thread's stack.</remarks>
    public string[] AllDependenciesOf(string name)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { name };
        var all = new List<string>();
        var path = new Stack<(string Bundle, int Next)>();
        path.Push((name, 0));
        while (path.TryPop(out var step))
        {
            var dependencies = Find(step.Bundle)?.Dependencies ?? [];
            var next = step.Next;
            while (next < dependencies.Count && !seen.Add(dependencies[next]))
                next++;
            if (next == dependencies.Count)
            {
                if (path.Count > 0)
                    all.Add(step.Bundle);
                continue;
            }
            path.Push((step.Bundle, next + 1));
            path.Push((dependencies[next], 0));
        }
        return [.. all];
    }
}
