using System.Text;

namespace Qmr.Engine;

/// <summary>A file as it stands: text or bytes.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    [Export]
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    [Export]
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
