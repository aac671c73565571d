namespace Qmr.Dev;

/// <summary>A game's folder: project.json, the sources under Assets, and the tools' own .qmr.</summary>
public sealed class GameProject
{
    private GameProject(string root)
    {
        Root = root;
        if (!File.Exists(FilePath))
            throw new ToolException($"{root} is not a game project: it has no project.json.");
        Description = ProjectFile.Read(FilePath);
    }

    public string Root { get; }

    public string FilePath => Path.Combine(Root, "project.json");

    public ProjectFile Description { get; }

    public string AssetFolder => Path.Combine(Root, "Assets");

    public string ScriptFolder => Path.Combine(AssetFolder, "LuaScript");

    public string BundleFolder => Path.Combine(AssetFolder, "Resources_Bundle");

    public string BuiltInFolder => Path.Combine(AssetFolder, "BuiltIn");

    /// <summary>Files that are published as they are, beside the patch documents.</summary>
    public string SiteFolder => Path.Combine(AssetFolder, "Site");

    public static GameProject Open(string root) => new(Path.GetFullPath(root));

    /// <summary>The files below a folder, less editors' backups and the drafts of interrupted saves, in one order on every machine.</summary>
    public static IEnumerable<SourceFile> FilesIn(string folder) => !Directory.Exists(folder)
        ? []
        : Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false })
            .Where(path => !path.EndsWith('~') && !path.EndsWith(".bak", StringComparison.Ordinal) && !AtomicFile.IsDraft(path))
            .Select(path => new SourceFile(Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'), path))
            .OrderBy(file => file.Name, StringComparer.Ordinal);

    /// <summary>The files below a folder as a game gets them: a PNG for each SVG drawing, and the others as they are.</summary>
    internal SourceFile[] PackedFilesIn(string folder)
    {
        var svg = new SvgPictures(WorkPath("cache/svg"));
        var sources = FilesIn(folder).ToArray();
        var packed = SideBySide.Map(
            sources, file => SvgPictures.IsSvg(file.Name) ? new(Path.ChangeExtension(file.Name, ".png"), svg.Convert(file.Path)) : file);
        var seen = new Dictionary<string, SourceFile>(StringComparer.OrdinalIgnoreCase);
        foreach (var (source, file) in sources.Zip(packed))
        {
            if (!seen.TryAdd(file.Name, source))
                throw new ToolException($"{source.Path} and {seen[file.Name].Path} would be the same asset.");
        }
        return packed;
    }

    /// <summary>A place in .qmr, which only the user can read and which git ignores in whatever repository it lies.</summary>
    public string WorkPath(string relativePath)
    {
        var folder = Path.Combine(Root, ".qmr");
        var ignore = Path.Combine(folder, ".gitignore");
        if (!File.Exists(ignore))
        {
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            AtomicFile.Write(ignore, "*\n"u8);
        }
        return Path.Combine(folder, relativePath);
    }
}
