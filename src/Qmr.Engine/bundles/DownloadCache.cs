using System.Security.Cryptography;

namespace Qmr.Engine;

/// <summary>Downloaded bundles in the player's folder, each named by its hash, so no name from a server becomes a path.</summary>
public sealed class DownloadCache
{
    private const string DraftExtension = ".part";

    /// <summary>The system's error number for a full disk, as an <see cref="IOException"/> carries it.</summary>
    private const int NoSpace = 28;

    private readonly string _folder;
    private readonly Lazy<Task> _sweep;

    private DownloadCache(string folder) => (_folder, _sweep) = (folder, new(() => Task.Run(RemoveAbandonedDrafts)));

    public static string Folder => Path.Combine(Application.PersistentFolder, "BundleCache");

    internal static DownloadCache Current => field ??= new(Folder);

    /// <summary>
    /// Throws what downloading this many bytes would meet: a folder that cannot be made or written, or a disk without the room,
    /// which reads as a full one.
    /// </summary>
    public static void ProveRoomFor(long bytes)
    {
        PlayerFolder.CreateFolder(Folder);
        var probe = Path.Combine(Folder, $"{Guid.NewGuid():N}{DraftExtension}");
        try
        {
            // One byte, since a full disk still takes an empty file.
            using (var file = PlayerFolder.CreateFile(probe, bufferSize: 0))
                file.WriteByte(0);
        }
        finally
        {
            File.Delete(probe);
        }
        var free = new DriveInfo(Folder).AvailableFreeSpace;
        if (free < bytes)
            throw new IOException($"{Folder} has {free:#,0} bytes free, and the download needs {bytes:#,0}.", NoSpace);
    }

    /// <summary>Forgets every download. Open bundles stay readable. False, with the cause in the log, when files remain.</summary>
    public static bool Clear()
    {
        try
        {
            foreach (var path in Current.FilesWith(Bundle.Extension))
                File.Delete(path);
            return true;
        }
        catch (Exception error) when (BundleFile.IsFault(error))
        {
            EngineLog.Error($"The download cache cannot be cleared: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Whether the cache has a copy of the listed bundle, which was checked before it was stored. One that has since been damaged is
    /// found when it is opened, and downloaded again.
    /// </summary>
    public static bool Holds(BundleListing listing)
    {
        var file = new FileInfo(Current.PathOf(listing));
        return file.Exists && file.Length == listing.Size;
    }

    /// <summary>Opens the cached copy, or downloads one when there is none or it is damaged. Runs on the thread pool.</summary>
    internal async Task<BundleFile> FetchAsync(BundleListing listing, Download download)
    {
        await _sweep.Value;
        var path = PathOf(listing);
        try
        {
            if (File.Exists(path))
                return BundleFile.Open(path, listing);
        }
        catch (Exception error) when (BundleFile.IsFault(error))
        {
            File.Delete(path);
        }

        PlayerFolder.CreateFolder(_folder);
        return await DownloadAsync(listing, download, Path.Combine(_folder, $"{Guid.NewGuid():N}{DraftExtension}"), path);
    }

    /// <summary>The draft becomes the file at <paramref name="path"/> when it is whole and right, and is deleted otherwise.</summary>
    internal static async Task<BundleFile> DownloadAsync(BundleListing listing, Download download, string draftPath, string path)
    {
        // Unbuffered, so that a full disk shows in a write and not in the close. The flushes behind the writes are not for
        // safety: what a power cut damages is found by the next start's check.
        var draft = PlayerFolder.CreateFile(draftPath, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete, bufferSize: 0);
        var flush = new FlushBehind(draft);
        try
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            await download.RunAsync(listing.Size, chunk =>
            {
                hash.AppendData(chunk);
                draft.Write(chunk);
                flush.Wrote(chunk.Length);
            });
            await flush.FinishAsync();
            listing.Verify(draft.Length, BundleHash.FromDigest(hash.GetHashAndReset()));
            var file = new BundleFile(draft);
            File.Move(draftPath, path, overwrite: true);
            return file;
        }
        catch
        {
            await flush.SettleAsync();
            draft.Dispose();
            File.Delete(draftPath);
            throw;
        }
    }

    private string PathOf(BundleListing listing) => Path.Combine(_folder, listing.Hash + Bundle.Extension);

    private string[] FilesWith(string extension) => Directory.Exists(_folder) ? Directory.GetFiles(_folder, $"*{extension}") : [];

    private void RemoveAbandonedDrafts()
    {
        foreach (var path in FilesWith(DraftExtension))
        {
            try
            {
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 0, FileOptions.DeleteOnClose).Dispose();
            }
            catch (Exception error) when (BundleFile.IsFault(error))
            {
                // A second client with the same folder is still writing it.
            }
        }
    }
}
