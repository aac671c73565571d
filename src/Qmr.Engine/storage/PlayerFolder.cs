namespace Qmr.Engine;

/// <summary>
/// Makes folders and files in the player's folder that only the user can open: it holds the stored login and, on a machine
/// without a keyring, the key that protects it.
/// </summary>
public static class PlayerFolder
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static bool s_hasToldOfModelessDisk;

    /// <summary>Whether the path is the player's folder or lies in it.</summary>
    public static bool Holds(string path)
    {
        if (Application.PersistentFolder == "")
            return false;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.PersistentFolder));
        var full = Path.GetFullPath(path);
        return full == root || full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>Makes a folder in the player's folder, and any that are missing on the way, the player's folder among them.</summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path);
        var root = Directory.CreateDirectory(Application.PersistentFolder, FolderMode);
        // An older version made it open to everyone's reading.
        if (root.UnixFileMode != FolderMode)
            Restrict(root);
        return Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>
    /// Gives a folder of the player's folder <see cref="FolderMode"/>. A file system that holds no modes, as FAT, is told of once
    /// in the log and the work goes on: there is nothing to set.
    /// </summary>
    /// <exception cref="IOException">The mode cannot be set, though the file system holds modes.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of the right.</exception>
    public static void Restrict(DirectoryInfo folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            folder.UnixFileMode = FolderMode;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            if (HoldsModes(folder.FullName))
                throw;
            if (!s_hasToldOfModelessDisk)
                EngineLog.Warning($"{folder.FullName} lies on a file system that holds no modes, so others may read it: {error.Message}");
            s_hasToldOfModelessDisk = true;
        }
    }

    /// <summary>Makes the folder that the file goes in when it is missing, as <see cref="CreateFolder"/> does in the player's folder.</summary>
    public static void CreateFolderOf(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        if (Holds(folder))
            CreateFolder(folder);
        else
            Directory.CreateDirectory(folder);
    }

    /// <summary>Creates the file, or empties it. A new one only the user can open.</summary>
    public static FileStream CreateFile(
        string path, FileAccess access = FileAccess.Write, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Create, Access = access, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    /// <summary>
    /// A mode that its owner cannot set on a file of its own is refused by the file system itself; a folder's mode may also be
    /// refused because another user owns it, which the test does not confuse with that.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool HoldsModes(string folder)
    {
        var probe = Path.Combine(folder, $".mode-probe-{Guid.NewGuid():N}");
        try
        {
            using (CreateFile(probe))
            {
            }
            File.SetUnixFileMode(probe, FolderMode);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            // A folder in which nothing can be made holds modes as far as anyone can tell: its write fails for a cause of its own.
            return !File.Exists(probe);
        }
        finally
        {
            File.Delete(probe);
        }
    }
}
