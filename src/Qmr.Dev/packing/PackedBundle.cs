namespace Qmr.Dev;

/// <summary>A finished bundle in the project's cache.</summary>
internal sealed record PackedBundle(BundleListing Listing, string Path)
{
    public static PackedBundle Of(string name, string path, string[] dependencies) =>
        new(new(name, new SourceFile(name, path).Hash(), new FileInfo(path).Length, dependencies), path);
}
