namespace Qmr.Dev;

/// <summary>Lets two runs of the tools take turns at something that they share. The system frees the locks of a killed run.</summary>
internal static class FileLock
{
    public static IDisposable Take(string path)
    {
        IDisposable? held;
        while ((held = TryTake(path)) is null)
            Thread.Sleep(20);
        return held;
    }

    public static bool IsHeld(string path)
    {
        using var held = TryTake(path);
        return held is null;
    }

    private static FileStream? TryTake(string path)
    {
        try
        {
            return new(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
