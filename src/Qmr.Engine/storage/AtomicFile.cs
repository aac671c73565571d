using System.Text.RegularExpressions;

namespace Qmr.Engine;

/// <summary>Replaces a file so that a crash leaves the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    private const string DraftExtension = ".tmp";

    /// <summary>What <see cref="Write"/> adds to the file's name: a dot, a Guid's 32 hexadecimal digits and the extension.</summary>
    private static readonly Regex DraftSuffix = new(@"\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant);

    /// <summary>A draft that a write left behind when its process was killed. It is not a file of its own.</summary>
    public static bool IsDraft(string path) => path.EndsWith(DraftExtension, StringComparison.Ordinal);

    /// <summary>
    /// The drafts of the file that writes left when their process was killed. Whoever else may write the file at the same time
    /// must be kept out, as by the lock that its writers take, or a draft that is being written would be taken for one.
    /// </summary>
    public static string[] DraftsOf(string path) => DraftsIn(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path));

    /// <summary>Removes the drafts of the file that killed writes left, holding the lock that its writers hold while they write.</summary>
    /// <exception cref="IOException">The lock was held too long, or a draft cannot be removed.</exception>
    public static void RemoveDrafts(string path, string writersLock, TimeSpan patience)
    {
        if (DraftsOf(path) is [])
            return;
        using (FileLock.Take(writersLock, patience))
        {
            foreach (var draft in DraftsOf(path))
                File.Delete(draft);
        }
    }

    /// <summary>The drafts of every file in the folder, with the same care as <see cref="DraftsOf"/>.</summary>
    public static string[] DraftsIn(string folder) => DraftsIn(folder, name: null);

    private static string[] DraftsIn(string folder, string? name)
    {
        if (!Directory.Exists(folder))
            return [];
        return [.. Directory.GetFiles(folder, $"{name}*{DraftExtension}").Where(draft =>
            DraftSuffix.Match(Path.GetFileName(draft)) is { Success: true } suffix && (name is null || suffix.Index == name.Length))];
    }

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
