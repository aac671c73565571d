namespace Qmr.Dev;

/// <summary>A game's folder: project.json, the sources under Assets, and the tools' own .qmr.</summary>
public sealed class GameProject
{
    private GameProject(string root)
    {
        Root = root;
        if (!System.IO.File.Exists(FilePath))
            throw new ToolException($"{root} is not a game project: it has no project.json.");
        File = ProjectFile.Read(FilePath);
    }

    public string Root { get; }

    public string FilePath => Path.Combine(Root, "project.json");

    public ProjectFile File { get; }

    public string ScriptFolder => Path.Combine(Root, "Assets", "LuaScript");

    public string BundleFolder => Path.Combine(Root, "Assets", "Resources_Bundle");

    public string BuiltInFolder => Path.Combine(Root, "Assets", "BuiltIn");

    /// <summary>Files that are published as they are, beside the patch documents.</summary>
    public string SiteFolder => Path.Combine(Root, "Assets", "Site");

    private SvgPictures Svg => field ??= new(WorkPath("cache/svg"));

    public static GameProject Open(string root) => new(Path.GetFullPath(root));

    /// <summary>The files below a folder, less hidden ones and editors' backups, in one order on every machine.</summary>
    public static IEnumerable<SourceFile> FilesIn(string folder) => !Directory.Exists(folder)
        ? []
        : Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false })
            .Where(path => !path.EndsWith('~'))
            .Select(path => new SourceFile(Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'), path))
            .OrderBy(file => file.Name, StringComparer.Ordinal);

    /// <summary>The file that a game gets for a source: a PNG for an SVG drawing, and any other as it is.</summary>
    public SourceFile AsPacked(SourceFile file) =>
        SvgPictures.IsSvg(file.Name) ? new(Path.ChangeExtension(file.Name, ".png"), Svg.Convert(file.Path)) : file;

    /// <summary>Converts many files side by side. Two that a game could not tell apart are an error.</summary>
    public SourceFile[] AsPacked(IEnumerable<SourceFile> files)
    {
        var sources = files.ToArray();
        var packed = SideBySide.Map(sources, AsPacked);
        var seen = new Dictionary<string, SourceFile>(StringComparer.OrdinalIgnoreCase);
        foreach (var (source, file) in sources.Zip(packed))
        {
            if (!seen.TryAdd(file.Name, source))
                throw new ToolException($"{source.Path} and {seen[file.Name].Path} would be the same asset.");
        }
        return packed;
    }

    /// <summary>The built-in resources as a package carries them, with the default font.</summary>
    public SourceFile[] BuiltInFiles()
    {
        var own = AsPacked(FilesIn(BuiltInFolder));
        return [.. own, .. DefaultFont.MissingFrom(own)];
    }

    /// <summary>A place in .qmr, which only the user can read and which git ignores in whatever repository it lies.</summary>
    public string WorkPath(string relativePath)
    {
        var folder = Path.Combine(Root, ".qmr");
        var ignore = Path.Combine(folder, ".gitignore");
        if (!System.IO.File.Exists(ignore))
        {
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows())
                System.IO.File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            AtomicFile.Write(ignore, "*\n"u8);
        }
        return Path.Combine(folder, relativePath);
    }
}
