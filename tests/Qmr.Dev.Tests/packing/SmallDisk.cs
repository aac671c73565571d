using System.Diagnostics;

namespace Qmr.Dev.Tests;

/// <summary>A file system of its own, in memory and a few megabytes large, that a test can fill. Mounting it needs root.</summary>
internal sealed class SmallDisk : IDisposable
{
    private const string Filler = "filler";

    public SmallDisk(string root, int megabytes = 8)
    {
        Root = root;
        Directory.CreateDirectory(root);
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", root);
    }

    public string Root { get; }

    public long FreeBytes => new DriveInfo(Root).AvailableFreeSpace;

    /// <summary>Takes all the free space but this much.</summary>
    public void LeaveFree(long bytes)
    {
        using var filler = File.Create(Path.Combine(Root, Filler));
        filler.SetLength(0);
        var block = new byte[4096];
        Random.Shared.NextBytes(block);
        while (FreeBytes - block.Length >= bytes)
            filler.Write(block);
        filler.Flush(flushToDisk: true);
    }

    public void Dispose() => Run("umount", Root);

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed: {error.Trim()}");
    }
}
