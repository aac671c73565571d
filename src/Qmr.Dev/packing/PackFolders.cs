namespace Qmr.Dev;

/// <summary>The folders that a pack writes.</summary>
public sealed record PackFolders(string Root)
{
    public string Site => Path.Combine(Root, "site");

    public string Package { get; init; } = Path.Combine(Root, "package");

    /// <summary>The package's read-only data folder.</summary>
    public string Data => Path.Combine(Package, "Data");

    /// <summary>Marks the folders as the packer's. A pack deletes what it no longer needs, so it refuses anyone else's.</summary>
    internal void Claim()
    {
        var mark = Path.Combine(Root, ".packed");
        if (File.Exists(mark))
            return;
        foreach (var folder in new[] { Site, Package })
        {
            if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
                throw new ToolException($"{folder} holds files that no pack wrote. Choose another folder, or move them away.");
        }
        Directory.CreateDirectory(Root);
        File.WriteAllText(mark, "Each pack replaces all that lies in site/ and package/.\n");
    }
}
