using System.IO.Compression;

namespace Qmr.Engine;

/// <summary>A verified bundle's open zip, for any thread. It keeps the handle that was hashed, so no file can take its place.</summary>
internal sealed class BundleFile : IDisposable
{
    /// <summary>Deflate cannot do better than this.</summary>
    private const int BestCompression = 1032;

    private readonly ZipArchive _zip;
    private readonly long _size;

    /// <summary>Takes over a stream whose content has been verified.</summary>
    public BundleFile(FileStream verified)
    {
        (_zip, _size) = (new(verified), verified.Length);
        Entries = [.. _zip.Entries.Select(entry => entry.FullName)];
    }

    public string[] Entries { get; }

    /// <summary>What a bad file, a bad disk or a bad download throws.</summary>
    public static bool IsFault(Exception error) => error is IOException or InvalidDataException or UnauthorizedAccessException;

    public static BundleFile Open(string path, BundleListing listing)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 64 << 10);
        try
        {
            listing.Verify(stream.Length, BundleHash.Of(stream));
            return new(stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public Stream Read(string name)
    {
        lock (_zip)
        {
            var entry = _zip.GetEntry(name) ?? throw new FileNotFoundException($"the bundle has no {name}");
            if (entry.Length > Math.Min(entry.CompressedLength, _size) * BestCompression)
                throw new InvalidDataException($"it claims {entry.Length} bytes, more than the bundle can hold");
            var content = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(content);
            return new MemoryStream(content, writable: false);
        }
    }

    public void Dispose()
    {
        lock (_zip)
            _zip.Dispose();
    }
}
