namespace Qmr.Engine;

/// <summary>Replaces a file so that a crash leaves the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    private const string DraftExtension = ".tmp";

    /// <summary>A draft that a write left behind when its process was killed. It is not a file of its own.</summary>
    public static bool IsDraft(string path) => path.EndsWith(DraftExtension, StringComparison.Ordinal);

    /// <summary>Makes the file's folder when it is missing. In the player's folder, only the user can open either.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        PlayerFolder.CreateFolderOf(path);
        var isPlayers = PlayerFolder.Holds(path);
        // Beside the target: a rename is atomic only within one file system.
        var draft = $"{path}.{Guid.NewGuid():N}{DraftExtension}";
        try
        {
            using (var file = isPlayers ? PlayerFolder.CreateFile(draft) : File.Create(draft))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
