namespace Qmr.Engine;

/// <summary>
/// Lets two processes, or two parts of one, take turns at something that they share. The lock is an open lock file that no
/// one else may open, so the system frees the lock of a killed process.
/// </summary>
public static class FileLock
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    /// <summary>Waits as long as it takes.</summary>
    public static IDisposable Take(string path) => Take(path, Timeout.InfiniteTimeSpan);

    /// <exception cref="IOException">The lock was still held when the patience ran out.</exception>
    public static IDisposable Take(string path, TimeSpan patience)
    {
        var giveUp = patience == Timeout.InfiniteTimeSpan ? DateTime.MaxValue : DateTime.UtcNow + patience;
        IDisposable? held;
        while ((held = TryTake(path)) is null)
        {
            if (DateTime.UtcNow > giveUp)
                throw new IOException($"{path} is held by another program.");
            Thread.Sleep(Pause);
        }
        return held;
    }

    public static bool IsHeld(string path)
    {
        using var held = TryTake(path);
        return held is null;
    }

    /// <summary>Null while another holds it.</summary>
    public static IDisposable? TryTake(string path)
    {
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Read, Share = FileShare.None };
            // Only its owner need open it; beside the player's files it must not be the one that others can read.
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = PlayerFolder.FileMode;
            return new FileStream(path, options);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
