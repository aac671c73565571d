namespace Qmr.Dev;

/// <summary>A folder that a pack fills. Each file is replaced in one step, and only when it differs, so uploads stay small.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly HashSet<string> _written = [];

    public byte[]? ReadEarlier(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Write(string name, byte[] content)
    {
        var path = Keep(name);
        if (ReadEarlier(name)?.SequenceEqual(content) != true)
            AtomicFile.Write(path, content);
    }

    public void Copy(SourceFile file)
    {
        var path = Keep(file.Name);
        if (new FileInfo(path) is { Exists: true, LinkTarget: null } && (file with { Path = path }).Hash() == file.Hash())
            return;
        var draft = $"{path}.tmp";
        File.Copy(file.Path, draft, overwrite: true);
        File.Move(draft, path, overwrite: true);
    }

    public void Link(SourceFile file)
    {
        var path = Keep(file.Name);
        File.Delete(path);
        File.CreateSymbolicLink(path, file.Path);
    }

    /// <summary>Deletes what earlier packs wrote and this one did not.</summary>
    public void RemoveTheRest()
    {
        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 };
        foreach (var path in Directory.GetFiles(PathOf(""), "*", everything).Where(path => !_written.Contains(path)))
            File.Delete(path);
        foreach (var folder in Directory.GetDirectories(PathOf(""), "*", everything).OrderByDescending(folder => folder.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
    }

    private string PathOf(string name) => Path.GetFullPath(Path.Combine(root, name));

    private string Keep(string name)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _written.Add(path);
        return path;
    }
}
