using System.Diagnostics;

namespace Qmr.Testing;

/// <summary>
/// A small disk of its own, mounted on a folder, that a test fills and frees as a player's disk fills. It needs Linux and the
/// right to mount, which root has; <see cref="WhyNot"/> tells a test whether it can be made.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailability = new(FindUnavailability);

    private readonly string _filler;

    /// <param name="folder">Made when missing; what it held is hidden until the disk is gone.</param>
    /// <param name="readOnly">Nothing can be written on it, not even by root.</param>
    public SmallDisk(string folder, int megabytes = 4, bool readOnly = false)
    {
        Root = Directory.CreateDirectory(folder).FullName;
        _filler = Path.Combine(Root, "filler");
        if (Mount(Root, megabytes, readOnly ? ",ro" : "") is { } refusal)
            throw new InvalidOperationException($"A small disk cannot be mounted on {Root}: {refusal}");
    }

    /// <summary>Null when a small disk can be made here, or else why not.</summary>
    public static string? WhyNot => Unavailability.Value;

    public string Root { get; }

    /// <summary>Takes all the space that is left, so that the next write of even one byte fails.</summary>
    public void Fill()
    {
        // Unbuffered, so that closing it has nothing left to write.
        using var filler = new FileStream(_filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        try
        {
            for (; ; )
                filler.Write(block);
        }
        catch (IOException)
        {
            // Smaller pieces fill what is left of the last block.
            for (var size = block.Length / 2; size > 0; size /= 2)
            {
                try
                {
                    filler.Write(block, 0, size);
                }
                catch (IOException)
                {
                }
            }
        }
    }

    public long FreeBytes => new DriveInfo(Root).AvailableFreeSpace;

    /// <summary>Takes all the free space but this much.</summary>
    public void LeaveFree(long bytes)
    {
        using var filler = new FileStream(_filler, FileMode.Create, FileAccess.Write, FileShare.None);
        var block = new byte[4096];
        while (FreeBytes - block.Length >= bytes)
            filler.Write(block);
        filler.Flush(flushToDisk: true);
    }

    public void Free() => File.Delete(_filler);

    public void Dispose() => Run("umount", "--lazy", Root);

    private static string? FindUnavailability()
    {
        if (!OperatingSystem.IsLinux())
            return "a small disk is mounted only on Linux";
        var trial = Directory.CreateTempSubdirectory("qmr-disk-").FullName;
        try
        {
            if (Mount(trial, megabytes: 1) is { } refusal)
                return $"this user cannot mount a small disk, which needs root: {refusal}";
            Run("umount", trial);
            return null;
        }
        finally
        {
            Directory.Delete(trial);
        }
    }

    private static string? Mount(string folder, int megabytes, string options = "") =>
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m{options}", "tmpfs", folder);

    /// <returns>Null when the command succeeded, or else what it said.</returns>
    internal static string? Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{command} exited with {process.ExitCode}: {said.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return $"{command} cannot be run: {error.Message}";
        }
    }
}
