namespace Qmr.Client;

/// <summary>The constants that the client and every server must share (docs/protocol.md). None of them is a secret.</summary>
internal static class ProtocolValues
{
    public const ushort SizeMask = 0x5A3C;
    public const ushort SequenceAddend = 0x1F27;
    public const ushort ChecksumAddend = 0x6B91;
    public const byte ZipMask = 0xA7;

    public static ReadOnlySpan<byte> ScrambleTable => [0x3B, 0xC4, 0x71, 0x9E, 0x25, 0xD8, 0x4F, 0xB2, 0x6A, 0xE7];
}
