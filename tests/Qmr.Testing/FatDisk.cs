namespace Qmr.Testing;

/// <summary>
/// A FAT disk, as on a player's memory stick, mounted on a folder: it takes files and folders but holds no modes, and refuses
/// to set one. It is an image file that a file system in user space mounts, which needs the Debian packages fusefat and
/// dosfstools and the right to mount, which root has; <see cref="WhyNot"/> tells a test whether it can be made.
/// </summary>
public sealed class FatDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailability = new(FindUnavailability);

    private readonly string _image;

    /// <param name="folder">Made when missing; what it held is hidden until the disk is gone.</param>
    public FatDisk(string folder, int megabytes = 16)
    {
        Root = Directory.CreateDirectory(folder).FullName;
        _image = $"{Root.TrimEnd('/')}.{Guid.NewGuid():N}.img";
        if (Mount(_image, Root, megabytes) is { } refusal)
            throw new InvalidOperationException($"A FAT disk cannot be mounted on {Root}: {refusal}");
    }

    /// <summary>Null when a FAT disk can be made here, or else why not.</summary>
    public static string? WhyNot => Unavailability.Value;

    public string Root { get; }

    public void Dispose()
    {
        SmallDisk.Run("fusermount", "-u", "-z", Root);
        File.Delete(_image);
    }

    private static string? FindUnavailability()
    {
        if (!OperatingSystem.IsLinux())
            return "a FAT disk is mounted only on Linux";
        var trial = Directory.CreateTempSubdirectory("qmr-fat-").FullName;
        var image = $"{trial}.img";
        try
        {
            if (Mount(image, trial, megabytes: 1) is { } refusal)
                return $"no FAT disk can be mounted here, which needs fusefat, dosfstools and root: {refusal}";
            SmallDisk.Run("fusermount", "-u", trial);
            return null;
        }
        finally
        {
            Directory.Delete(trial);
            File.Delete(image);
        }
    }

    private static string? Mount(string image, string folder, int megabytes)
    {
        using (var file = File.Create(image))
            file.SetLength(megabytes * 1024L * 1024);
        return SmallDisk.Run("mkfs.vfat", image) ?? SmallDisk.Run("fusefat", "-o", "rw+", image, folder);
    }
}
