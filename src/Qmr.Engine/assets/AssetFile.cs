namespace Qmr.Engine;

/// <summary>One file of a store.</summary>
public readonly record struct AssetFile(AssetStore Store, string Path)
{
    /// <summary>The file's name without its folder and extension.</summary>
    public string Name => System.IO.Path.GetFileName(AssetKind.WithoutExtension(Path));

    public byte[] ReadBytes()
    {
        using var stream = Store.OpenFile(Path);
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    public override string ToString() => $"{Store.Name}/{Path}";
}
