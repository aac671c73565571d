namespace Qmr.Client;

/// <summary>
/// Tells a failure of this machine, such as a full disk or a folder that cannot be written, in the client's own words, so that
/// the player is not sent to look at the network. Everything that the launch writes lies in the player's folder, which is named.
/// </summary>
public static class LocalFailure
{
    private const int MostShown = 90;

    /// <summary>EEXIST, which a folder that is to be made meets when a file has its name.</summary>
    private const int FileExists = 17;

    public enum Kind
    {
        NoSpace,
        CannotWrite,
        PathTooLong,

        /// <summary>A file lies where the player's folder, or a folder on its way, should be.</summary>
        NotAFolder,
    }

    // The system's error numbers that .NET gives as an IOException's HResult on Linux and macOS, and Windows' codes.
    private static readonly Dictionary<int, Kind> ByCode = new()
    {
        [28] = Kind.NoSpace, // ENOSPC
        [122] = Kind.NoSpace, // EDQUOT on Linux
        [69] = Kind.NoSpace, // EDQUOT on macOS
        [unchecked((int)0x80070070)] = Kind.NoSpace, // ERROR_DISK_FULL
        [unchecked((int)0x80070027)] = Kind.NoSpace, // ERROR_HANDLE_DISK_FULL
        [30] = Kind.CannotWrite, // EROFS
        [13] = Kind.CannotWrite, // EACCES
        [1] = Kind.CannotWrite, // EPERM
        [unchecked((int)0x80070013)] = Kind.CannotWrite, // ERROR_WRITE_PROTECT
    };

    /// <summary>Null when the failure is none of this machine's that the client knows.</summary>
    public static string? Describe(Exception? failure) =>
        KindOf(failure) is { } kind ? Line(kind, Shortened(Application.PersistentFolder)) : null;

    /// <summary>Null when the failure is none of this machine's that the client knows.</summary>
    public static Kind? KindOf(Exception? failure)
    {
        for (var error = failure; error is not null; error = error.InnerException)
        {
            Kind? kind = error switch
            {
                PathTooLongException => Kind.PathTooLong,
                UnauthorizedAccessException => Kind.CannotWrite,
                // What the system reports when a part of the path is a file, and also when a folder is missing.
                DirectoryNotFoundException or IOException { HResult: FileExists } when BlockingFile() is not null => Kind.NotAFolder,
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
    private static string Shortened(string path) => path.Length <= MostShown ? path : $"{path[..(MostShown / 2)]}…{path[^(MostShown / 2)..]}";

    private static string Line(Kind kind, string folder) => kind switch
    {
        Kind.NoSpace => $"磁碟空間不足，無法寫入：{folder}",
        Kind.CannotWrite => $"無法寫入資料夾：{folder}",
        Kind.NotAFolder => $"資料夾的位置上有一個檔案，無法建立資料夾：{folder}",
        _ => $"路徑超過系統的長度上限：{folder}",
    };
}
