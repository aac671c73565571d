namespace Qmr.Engine;

/// <summary>The files that lie in a folder when the store is made. A missing folder is an empty one.</summary>
public class FolderStore(string folder) : AssetStore(folder, List(folder), findsPlainNames: false)
{
    public override Stream OpenFile(string file) => File.OpenRead(Path.Combine(Name, file));

    private static IEnumerable<string> List(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
        : [];
}
