using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;

namespace Qmr.Dev;

/// <summary>
/// Loads every asset of a project with the real engine. That finds each mistake which a player would meet, and shows
/// which bundles refer to which.
/// </summary>
internal static class AssetCheck
{
    private static readonly SecondEngine Engine = new();

    /// <summary>Gives JSON of each bundle's direct dependencies, by name.</summary>
    public static byte[] Run(GameProject project, SourceFile[] builtIn, BundlePlan[] bundles)
    {
        string[] program = [.. TypeCatalog.Assemblies.Select(known => known.FullName!)];
        var request = new Request(project.File.Settings, program, project.BuiltInFolder, builtIn, project.BundleFolder, bundles);
        var check = Engine.LoadFromAssemblyName(typeof(AssetCheck).Assembly.GetName()).GetType(typeof(AssetCheck).FullName!)!
            .GetMethod(nameof(RunHere), BindingFlags.Static | BindingFlags.NonPublic)!
            .CreateDelegate<Func<byte[], byte[]>>();
        lock (Engine)
            return check(JsonSerializer.SerializeToUtf8Bytes(request));
    }

    // Only types of the base library are the same in both engines.
    private static byte[] RunHere(byte[] requestJson)
    {
        var request = JsonSerializer.Deserialize<Request>(requestJson)!;
        var options = new WindowlessOptions { Settings = request.Settings, DataFolder = "", PersistentFolder = "" };
        using var host = new WindowlessHost(options, typeof(Client.ScriptScramble).Assembly);
        foreach (var name in request.Program)
            TypeCatalog.Include(Assembly.Load(name));
        var bundles = new List<CheckedStore>();
        BuiltInResources.Store = new CheckedStore(request.BuiltInFolder, new("", request.BuiltIn), others: []);
        bundles.AddRange(request.Bundles.Select(bundle => new CheckedStore(request.BundleFolder, bundle, bundles)));
        try
        {
            foreach (var store in bundles.Prepend(BuiltInResources.Store))
            {
                foreach (var file in store.Files.Except([DefaultFont.Font.Name]))
                    store.Load<Asset>(file);
            }
        }
        catch (AssetException error)
        {
            throw new InvalidDataException(error.Message);
        }
        return JsonSerializer.SerializeToUtf8Bytes(bundles.ToDictionary(store => store.Bundle, store => store.Dependencies));
    }

    private sealed record Request(
        BuildSettings Settings, string[] Program, string BuiltInFolder, SourceFile[] BuiltIn, string BundleFolder, BundlePlan[] Bundles);

    /// <summary>Resolves references as a bundle does, with every other bundle as a possible dependency.</summary>
    private sealed class CheckedStore(string folder, BundlePlan plan, List<CheckedStore> others)
        : SourceStore(folder, plan.Files, findsPlainNames: plan.Name != "")
    {
        public string Bundle => plan.Name;

        public SortedSet<string> Dependencies { get; } = new(StringComparer.Ordinal);

        protected override Asset? Resolve(string path, Type type)
        {
            if (Load(path, type) is { } own)
                return own;
            switch (others.FindAll(other => other.Load(path, type) is not null))
            {
                case [var holder]:
                    Dependencies.Add(holder.Bundle);
                    return holder.Load(path, type);
                case [var first, var second, ..]:
                    throw new FormatException($"both {first.Bundle} and {second.Bundle} have a \"{path}\"; give its whole path");
                default:
                    return BuiltInResources.Load(path, type);
            }
        }
    }

    /// <summary>The program's assemblies once more, with statics of their own: a pack may happen beside a running game.</summary>
    private sealed class SecondEngine() : AssemblyLoadContext(nameof(AssetCheck))
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name?.Split('.')[0] == "Qmr" ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;
    }
}
