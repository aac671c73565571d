namespace Qmr.Client;

/// <summary>
/// Tells a failure of this machine, such as a full disk or a folder that cannot be written, from one of the network or the site,
/// so that the player is not sent to look at the network. Everything that the launch writes lies in the player's folder.
/// </summary>
public static class LocalFailure
{
    private const int MostShown = 90;

    /// <summary>EEXIST, which a folder that is to be made meets when a file has its name.</summary>
    private const int FileExists = 17;

    // The system's error numbers that .NET gives as an IOException's HResult on Linux and macOS, and Windows' codes.
    private static readonly Dictionary<int, LaunchFault> ByCode = new()
    {
        [28] = LaunchFault.NoSpace, // ENOSPC
        [122] = LaunchFault.NoSpace, // EDQUOT on Linux
        [69] = LaunchFault.NoSpace, // EDQUOT on macOS
        [unchecked((int)0x80070070)] = LaunchFault.NoSpace, // ERROR_DISK_FULL
        [unchecked((int)0x80070027)] = LaunchFault.NoSpace, // ERROR_HANDLE_DISK_FULL
        [30] = LaunchFault.CannotWrite, // EROFS
        [13] = LaunchFault.CannotWrite, // EACCES
        [1] = LaunchFault.CannotWrite, // EPERM
        [unchecked((int)0x80070013)] = LaunchFault.CannotWrite, // ERROR_WRITE_PROTECT
    };

    /// <summary>Null when the failure is none of this machine's that the client knows.</summary>
    public static LaunchFault? KindOf(Exception? failure)
    {
        for (var error = failure; error is not null; error = error.InnerException)
        {
            LaunchFault? kind = error switch
            {
                PathTooLongException => LaunchFault.PathTooLong,
                UnauthorizedAccessException => LaunchFault.CannotWrite,
                // What the system reports when a part of the path is a file, and also when a folder is missing.
                DirectoryNotFoundException or IOException { HResult: FileExists } when BlockingFile() is not null => LaunchFault.NotAFolder,
                IOException when ByCode.TryGetValue(error.HResult, out var known) => known,
                _ => null,
            };
            if (kind is not null)
                return kind;
        }
        return null;
    }

    /// <summary>The file that lies where the player's folder, or a folder on its way, should be; null when there is none.</summary>
    public static string? BlockingFile()
    {
        if (Application.PersistentFolder == "")
            return null;
        for (var path = Path.GetFullPath(Application.PersistentFolder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    /// <summary>A path too long for the dialog keeps its start and its end; the log has it whole.</summary>
    public static string Shortened(string path) => path.Length <= MostShown ? path : $"{path[..(MostShown / 2)]}…{path[^(MostShown / 2)..]}";
}
