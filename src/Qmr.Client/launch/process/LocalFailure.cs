namespace Qmr.Client;

/// <summary>
/// Tells a failure of this machine, such as a full disk or a folder that cannot be written, in the client's own words, so that
/// the player is not sent to look at the network. Everything that the launch writes lies in the player's folder, which is named.
/// </summary>
public static class LocalFailure
{
    private const int MostShown = 90;

    private enum Kind
    {
        NoSpace,
        CannotWrite,
        PathTooLong,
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
    public static string? Describe(Exception? failure)
    {
        for (var error = failure; error is not null; error = error.InnerException)
        {
            Kind? kind = error switch
            {
                PathTooLongException => Kind.PathTooLong,
                UnauthorizedAccessException => Kind.CannotWrite,
                IOException when ByCode.TryGetValue(error.HResult, out var known) => known,
                _ => null,
            };
            if (kind is not null)
                return Line(kind.Value, Shortened(Application.PersistentFolder));
        }
        return null;
    }

    /// <summary>A path too long for the dialog keeps its start and its end; the log has it whole.</summary>
    private static string Shortened(string path) => path.Length <= MostShown ? path : $"{path[..(MostShown / 2)]}…{path[^(MostShown / 2)..]}";

    private static string Line(Kind kind, string folder) => kind switch
    {
        Kind.NoSpace => $"磁碟空間不足，無法寫入：{folder}",
        Kind.CannotWrite => $"無法寫入資料夾：{folder}",
        _ => $"路徑超過系統的長度上限：{folder}",
    };
}
