namespace Qmr.Bench;

/// <summary>A store of one file that never touches the disk.</summary>
public sealed class MemoryStore(string file, byte[] content) : AssetStore("memory", [file], findsPlainNames: true), IDisposable
{
    public override Stream OpenFile(string path) => new MemoryStream(content);

    public void Dispose() => Unload(destroyAssets: true);
}
