namespace Qmr.Dev;

/// <summary>
/// A folder that a pack fills. A file is written only when it differs, so uploads stay small. <see cref="Place"/> puts a file in
/// at once; the others wait as drafts beside their places until <see cref="Switch"/>, so that all the disk's work is done before
/// anything that is served changes. Until then a failure, or <see cref="Dispose"/>, leaves the folder as it was, and so does the
/// next pack after a kill: it takes back what the killed one placed.
/// </summary>
/// <param name="earlier">Where the earlier pack's files lie, when that is not the folder itself.</param>
/// <param name="placings">Where the files that are placed and not yet switched are listed, so that a pack that is killed
/// leaves a list of them. Files placed in a folder without one are not taken back after a kill.</param>
internal sealed class OutputFolder(string root, string? earlier = null, string? placings = null) : IDisposable
{
    private readonly HashSet<string> _written = [];
    private readonly List<(string Draft, string Path)> _drafts = [];
    private readonly List<string> _placed = [];
    private readonly List<string> _keptFolders = [];

    public string Root => PathOf("");

    public byte[]? ReadEarlier(string name) => Read(Path.GetFullPath(Path.Combine(earlier ?? root, name)));

    public void Write(string name, byte[] content)
    {
        var path = Keep(name);
        if (Read(path)?.SequenceEqual(content) != true)
            Draft(path, draft => File.WriteAllBytes(draft, content), flush: true);
    }

    public void Copy(SourceFile file)
    {
        var path = Keep(file.Name);
        if (IsSame(path, file))
            return;
        // An earlier file of the same content is shared, not copied: no file here is ever written in its place, only replaced.
        var before = Path.GetFullPath(Path.Combine(earlier ?? root, file.Name));
        if (earlier is not null && IsSame(before, file))
            Draft(path, draft => HardLink.MakeOrCopy(before, draft), flush: false);
        else
            Draft(path, draft => File.Copy(file.Path, draft, overwrite: true), flush: true);
    }

    public void Link(SourceFile file) => Draft(Keep(file.Name), draft => File.CreateSymbolicLink(draft, file.Path), flush: false);

    /// <summary>Copies a file in at once, for a place that nothing which is served names yet.</summary>
    /// <param name="like">
    /// A file here that may hold the same, such as the bundle of the last version. It is then shared, so that an upload which keeps
    /// hard links sends it once.
    /// </param>
    public void Place(SourceFile file, string? like = null)
    {
        var path = Keep(file.Name);
        if (IsSame(path, file))
            return;
        var isNew = !File.Exists(path);
        var same = like is null ? null : PathOf(like);
        var draft = same is not null && IsSame(same, file)
            ? Draft(path, draft => HardLink.MakeOrCopy(same, draft), flush: false)
            : Draft(path, draft => File.Copy(file.Path, draft, overwrite: true), flush: true);
        if (isNew)
            ListPlacing(path);
        File.Move(draft, path, overwrite: true);
        _drafts.RemoveAt(_drafts.Count - 1);
        if (isNew)
            _placed.Add(path);
    }

    /// <summary>The sub-folders of this folder stay, with all that they hold, though this pack wrote nothing in them.</summary>
    public void KeepFoldersIn(string name) => _keptFolders.Add(Path.TrimEndingDirectorySeparator(PathOf(name)) + Path.DirectorySeparatorChar);

    /// <summary>Puts every draft in its place, in the order in which they were written. Renames need no space on the disk.</summary>
    public void Switch()
    {
        // Once the first draft is in its place, what it names must stay, whatever happens to the rest.
        _placed.Clear();
        if (placings is not null)
            File.Delete(placings);
        foreach (var (draft, path) in _drafts)
            File.Move(draft, path, overwrite: true);
        _drafts.Clear();
    }

    /// <summary>Deletes what earlier packs wrote and this one did not, and the drafts of packs that were stopped.</summary>
    public void RemoveTheRest()
    {
        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 };
        foreach (var path in Directory.GetFiles(Root, "*", everything).Where(path => !_written.Contains(path) && !IsKept(path)))
            File.Delete(path);
        foreach (var folder in Directory.GetDirectories(Root, "*", everything).OrderByDescending(folder => folder.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
    }

    /// <summary>
    /// Takes back what has not been switched: the drafts, the files that were placed where there were none, and the folders
    /// that were made for them.
    /// </summary>
    public void Dispose()
    {
        var written = _drafts.Select(pair => pair.Draft).Concat(_placed).ToArray();
        foreach (var path in written)
            File.Delete(path);
        foreach (var folder in written.Select(Path.GetDirectoryName).Distinct().OrderByDescending(folder => folder!.Length))
            RemoveEmptyFoldersUpFrom(folder!);
        if (placings is not null)
            File.Delete(placings);
        _drafts.Clear();
        _placed.Clear();
    }

    /// <summary>
    /// Takes back the files that a pack which was killed placed, and the folders made for them. None was named by anything that
    /// is served: each was new, and the list is gone before the first switch.
    /// </summary>
    public void TakeBackKilledPlacings()
    {
        if (placings is null || !File.Exists(placings))
            return;
        var paths = File.ReadAllLines(placings).Where(line => line != "").Select(PathOf).Where(path => Holds(path)).ToArray();
        foreach (var path in paths)
            File.Delete(path);
        foreach (var folder in paths.Select(Path.GetDirectoryName).Distinct().OrderByDescending(folder => folder!.Length))
            RemoveEmptyFoldersUpFrom(folder!);
        File.Delete(placings);
    }

    private static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    private bool IsKept(string path) =>
        !AtomicFile.IsDraft(path) && _keptFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal)
            && path.AsSpan(folder.Length).Contains(Path.DirectorySeparatorChar));

    private static bool IsSame(string path, SourceFile file) =>
        new FileInfo(path) is { Exists: true, LinkTarget: null } && (file with { Path = path }).Hash() == file.Hash();

    /// <summary>A draft that cannot be written is removed, and the error names the file that it was for.</summary>
    private string Draft(string path, Action<string> write, bool flush)
    {
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            write(draft);
            if (flush)
            {
                using var file = new FileStream(draft, FileMode.Open, FileAccess.ReadWrite);
                file.Flush(flushToDisk: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            File.Delete(draft);
            var place = earlier is null ? path : Path.Combine(earlier, Path.GetRelativePath(Root, path));
            throw new ToolException($"{place} cannot be written: {error.Message.Replace($" : '{draft}'", "")}", error);
        }
        _drafts.Add((draft, path));
        return draft;
    }

    /// <summary>Before the file is placed, so that a kill in between leaves it listed.</summary>
    private void ListPlacing(string path)
    {
        if (placings is null)
            return;
        using var list = new FileStream(placings, FileMode.Append, FileAccess.Write);
        list.Write(System.Text.Encoding.UTF8.GetBytes(Path.GetRelativePath(Root, path) + "\n"));
        list.Flush(flushToDisk: true);
    }

    private bool Holds(string path) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The folder itself too, where it is left empty.</summary>
    private void RemoveEmptyFoldersUpFrom(string folder)
    {
        var top = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Root))!;
        for (; folder.Length > top.Length && Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
        {
            if (Directory.EnumerateFileSystemEntries(folder).Any())
                return;
            Directory.Delete(folder);
        }
    }

    private string PathOf(string name) => Path.GetFullPath(Path.Combine(root, name));

    private string Keep(string name)
    {
        var path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ToolException($"{Path.GetDirectoryName(path)} cannot be made: {error.Message}");
        }
        _written.Add(path);
        return path;
    }
}
