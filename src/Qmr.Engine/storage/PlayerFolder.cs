namespace Qmr.Engine;

/// <summary>
/// Makes folders and files in the player's folder that only the user can open: it holds the stored login and, on a machine
/// without a keyring, the key that protects it.
/// </summary>
public static class PlayerFolder
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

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
            root.UnixFileMode = FolderMode;
        return Directory.CreateDirectory(path, FolderMode);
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
}
