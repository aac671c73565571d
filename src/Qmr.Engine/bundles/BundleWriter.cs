using System.IO.Compression;

namespace Qmr.Engine;

/// <summary>Writes a zip whose bytes depend on nothing but the names and contents added, and their order.</summary>
public sealed class BundleWriter(Stream output) : IDisposable
{
    private readonly ZipArchive _zip = new(output, ZipArchiveMode.Create, leaveOpen: true);

    public void Add(string name, ReadOnlySpan<byte> content)
    {
        var isCompressed = Path.GetExtension(name).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg" or ".ogg";
        var entry = _zip.CreateEntry(name, isCompressed ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
        entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using var stream = entry.Open();
        stream.Write(content);
    }

    public void Dispose() => _zip.Dispose();
}
