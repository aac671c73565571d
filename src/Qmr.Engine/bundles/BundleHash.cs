using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Qmr.Engine;

/// <summary>The first 128 bits of a file's SHA-256. The default, all zero, stands for "no such bundle".</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    private const int Digits = 32;

    public static BundleHash Of(ReadOnlySpan<byte> content) => FromDigest(SHA256.HashData(content));

    public static BundleHash Of(Stream content) => FromDigest(SHA256.HashData(content));

    public static BundleHash FromDigest(ReadOnlySpan<byte> sha256) => new(BinaryPrimitives.ReadUInt128BigEndian(sha256));

    /// <summary>Reads the form of <see cref="ToString"/>. Any other text gives the all-zero hash, which no bundle has.</summary>
    public static BundleHash Parse(string? text) =>
        text is { Length: Digits } && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value) ? new(value) : default;

    /// <summary>32 hexadecimal digits: the beginning of what sha256sum prints.</summary>
    public override string ToString() => Value.ToString("x32");
}
