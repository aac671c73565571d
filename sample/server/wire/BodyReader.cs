/*
 * Decodes little-endian fields from a message body through one position that Take moves forward,
 * so callers must read the fields in the order they were written.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Qmr.SampleServer;

/// <summary>Reads a message's body field by field. A field that is cut short or malformed is an <see cref="InvalidDataException"/>.</summary>
public sealed class BodyReader(Message message)
{
    private int _position;

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float))) is var value && float.IsFinite(value)
        ? value
        : throw Fault("holds a number that is not finite");

    /// <summary>
    /// The length prefix counts bytes, not characters. The check comes first because GetString
    /// would replace malformed bytes instead of failing.
    /// </summary>
    public string Text() => Take(UInt16()) is var bytes && Utf8.IsValid(bytes)
        ? Encoding.UTF8.GetString(bytes)
        : throw Fault("holds a text that is not UTF-8");

    public InvalidDataException Fault(string what) => new($"Message {message.Protocol} {what}.");

    private ReadOnlySpan<byte> Take(int count)
    {
        // Subtracting avoids an overflowing sum, and a failed check leaves the position where it
        // was.
        if (count > message.Body.Length - _position)
            throw Fault("is cut short");
        _position += count;
        return message.Body.AsSpan(_position - count, count);
    }
}
