namespace Qmr.Dev;

/// <summary>
/// Publishes a pack: the site's new files and a whole new package are written first, and only then do the site's documents and the
/// package take their places. A web server or a player meanwhile finds the earlier release or this one, and a failure leaves both.
/// </summary>
internal sealed class Release : IDisposable
{
    private const string StagingExtension = ".tmp";

    /// <summary>Beside the site and the package, where no web server serves it.</summary>
    private const string Placings = ".placing";

    private readonly PackFolders _folders;
    private readonly string _staging;

    private Release(PackFolders folders)
    {
        _folders = folders;
        var package = Path.GetFullPath(folders.Package);
        RemoveStoppedStagings(package);
        _staging = $"{package}.{Guid.NewGuid():N}{StagingExtension}";
        Directory.CreateDirectory(_staging);
        Site = new(folders.Site, placings: Path.Combine(folders.Root, Placings));
        Site.TakeBackKilledPlacings();
        Package = new(_staging, earlier: package);
    }

    /// <summary>Files placed here are served at once; those written wait for the switch.</summary>
    public OutputFolder Site { get; }

    /// <summary>Begins empty, and becomes the package whole.</summary>
    public OutputFolder Package { get; }

    /// <param name="write">Fills <see cref="Site"/> and <see cref="Package"/>.</param>
    public static void Publish(PackFolders folders, Action<Release> write)
    {
        using var release = new Release(folders);
        try
        {
            write(release);
        }
        catch (ToolException error)
        {
            throw new ToolException($"{error.Message.TrimEnd('.')}. The site and the package are as they were.", error);
        }
        release.Switch();
    }

    public void Dispose()
    {
        Site.Dispose();
        Package.Dispose();
        if (Directory.Exists(_staging))
            Directory.Delete(_staging, recursive: true);
    }

    private void Switch()
    {
        Package.Switch();
        Site.Switch();
        FolderSwap.Replace(_folders.Package, _staging);
        Site.RemoveTheRest();
    }

    /// <summary>A pack that was killed leaves its new package beside the old one.</summary>
    private static void RemoveStoppedStagings(string package)
    {
        var parent = Path.GetDirectoryName(package)!;
        if (!Directory.Exists(parent))
            return;
        foreach (var folder in Directory.GetDirectories(parent, $"{Path.GetFileName(package)}.*{StagingExtension}"))
            Directory.Delete(folder, recursive: true);
    }
}
