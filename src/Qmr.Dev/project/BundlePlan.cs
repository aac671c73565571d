using System.Text.RegularExpressions;

namespace Qmr.Dev;

/// <summary>A bundle's file name and the files that go into it.</summary>
internal sealed partial record BundlePlan(string Name, SourceFile[] Files)
{
    private const string Each = "/*";

    /// <summary>The bundles that project.json asks for. A file that lies in the folders of several goes to the innermost.</summary>
    public static BundlePlan[] Of(GameProject project)
    {
        var bundles = new SortedDictionary<string, List<SourceFile>>(StringComparer.Ordinal);
        var rules = project.Description.Bundles
            .Select(rule => (Name: rule.Key.ToLowerInvariant(), Folder: FolderOf(project, rule.Key, rule.Value)))
            .OrderByDescending(rule => rule.Folder?.Length)
            .ToList();
        foreach (var rule in rules.Where(rule => !rule.Name.EndsWith(Each)))
            FilesOf(rule.Name, project.FilePath);

        foreach (var file in project.PackedFilesIn(project.BundleFolder))
        {
            var (name, folder) = rules.Find(rule => rule.Folder is not null && file.Name.StartsWith(rule.Folder, StringComparison.Ordinal));
            if (folder is null)
                continue;
            // Up to the first dot, so that Town.scene.json and the folder Town share a bundle.
            if (name.EndsWith(Each))
                name = name[..^1] + file.Name[folder.Length..].Split('/', '.')[0].ToLowerInvariant();
            FilesOf(name, Path.Combine(project.BundleFolder, file.Name)).Add(file);
        }
        return [.. bundles.Select(bundle => new BundlePlan(bundle.Key + Bundle.Extension, [.. bundle.Value]))];

        List<SourceFile> FilesOf(string name, string cause)
        {
            if (!SoundName().IsMatch(name))
                throw new ToolException($"{cause}: \"{name}\" cannot name a bundle. Use letters, digits, _ and -, with / between folders.");
            if (ScriptBundle.Names.Contains(name + Bundle.Extension))
                throw new ToolException($"{cause}: \"{name}\" is a script bundle, which the packer makes itself.");
            return bundles.TryGetValue(name, out var files) ? files : bundles[name] = [];
        }
    }

    private static string? FolderOf(GameProject project, string bundle, string? folder)
    {
        if (folder is null)
            return null;
        folder = folder.Trim('/');
        return !folder.Split('/').Any(step => step is "" or "." or "..") && Directory.Exists(Path.Combine(project.BundleFolder, folder))
            ? folder + "/"
            : throw new ToolException($"{project.FilePath}: \"{bundle}\" needs a folder \"{folder}\" in {project.BundleFolder}.");
    }

    // Names stand unescaped in addresses and in the size list.
    [GeneratedRegex(@"^[\w-]+(/[\w-]+)*\z")]
    private static partial Regex SoundName();
}
