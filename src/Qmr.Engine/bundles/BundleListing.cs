namespace Qmr.Engine;

/// <summary>What a manifest says of one bundle: its file name, hash and size, and the bundles that it refers to directly.</summary>
public sealed record BundleListing(string Name, BundleHash Hash, long Size, IReadOnlyList<string> Dependencies)
{
    /// <summary>Throws unless content of this size and hash is the listed bundle.</summary>
    internal void Verify(long size, BundleHash hash)
    {
        if (size != Size)
            throw new InvalidDataException($"it has {size} bytes, but the manifest lists {Size}");
        if (hash != Hash)
            throw new InvalidDataException($"its hash is {hash}, but the manifest lists {Hash}");
    }
}
