namespace Qmr.Dev;

/// <summary>A file of a project: its name within the folder that was listed, with forward slashes, and where its content lies.</summary>
public sealed record SourceFile(string Name, string Path)
{
    public BundleHash Hash()
    {
        using var content = File.OpenRead(Path);
        return BundleHash.Of(content);
    }
}
