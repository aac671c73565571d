/*
 * Collects little-endian fields in call order, the order in which BodyReader must take them, and
 * copies them into a Message at the end.
 */
using System.Buffers.Binary;
using System.Text;

namespace Qmr.SampleServer;

/// <summary>Writes a message field by field: <c>connection.Send(new BodyWriter(4005).UInt32(id).Text(line).ToMessage())</c>.</summary>
public sealed class BodyWriter(ushort protocol)
{
    private readonly List<byte> _body = [];

    public BodyWriter UInt16(ushort value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ushort)];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        _body.AddRange(bytes);
        return this;
    }

    /// <summary>
    /// Low half first keeps the whole little-endian: 0x00010002 becomes 02 00 01 00.
    /// </summary>
    public BodyWriter UInt32(uint value) => UInt16((ushort)value).UInt16((ushort)(value >> 16));

    public BodyWriter Float(float value) => UInt32(BitConverter.SingleToUInt32Bits(value));

    public BodyWriter Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // Counts UTF-8 bytes, and throws above 65535 before anything is appended.
        UInt16(checked((ushort)bytes.Length));
        _body.AddRange(bytes);
        return this;
    }

    public Message ToMessage() => new(protocol, [.. _body]);
}
