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
    public static byte[] Run(ProjectSources sources, BuildSettings settings)
    {
        var request = new Request(sources, settings, [.. TypeCatalog.Assemblies.Select(known => known.FullName!)]);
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
        var bundles = SourceStore.OpenAll(request.Sources);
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
            // Each engine has an AssetException of its own.
            throw new InvalidDataException(error.Message);
        }
        return JsonSerializer.SerializeToUtf8Bytes(bundles.ToDictionary(store => store.BundleName, store => store.Dependencies));
    }

    private sealed record Request(ProjectSources Sources, BuildSettings Settings, string[] Program);

    /// <summary>The program's assemblies once more, with statics of their own: a pack may happen beside a running game.</summary>
    private sealed class SecondEngine() : AssemblyLoadContext(nameof(AssetCheck))
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name?.Split('.')[0] == "Qmr" ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;
    }
}
