namespace Qmr.Dev;

/// <summary>Gives a running engine a project's sources as assets without packing them, as the tools' scenes need.</summary>
public class SourceStore : AssetStore
{
    private readonly Dictionary<string, string> _paths;

    protected SourceStore(string folder, IReadOnlyCollection<SourceFile> files, bool findsPlainNames)
        : base(folder, files.Select(file => file.Name), findsPlainNames) => _paths = files.ToDictionary(file => file.Name, file => file.Path);

    /// <summary>What to put in <see cref="BuiltInResources.Store"/>.</summary>
    public static SourceStore OfBuiltIn(GameProject project) => new(project.BuiltInFolder, project.BuiltInFiles(), findsPlainNames: false);

    /// <summary>The sources of all bundles as one store, under the paths that they have in their bundles.</summary>
    public static SourceStore OfBundles(GameProject project) =>
        new(project.BundleFolder, project.AsPacked(GameProject.FilesIn(project.BundleFolder)), findsPlainNames: true);

    public override Stream OpenFile(string file) => File.OpenRead(_paths[file]);
}
