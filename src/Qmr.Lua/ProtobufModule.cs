/*
 * Gives scripts the primitives of the protocol buffers wire format, one value per call; walking
 * through a message is left to the script. OpenModule calls Push, which fills a Lua table from a
 * static list that holds no Lua state. Each encoder writes into a fresh buffer, and each decoder
 * reads from a given position and reports the next one, so nothing is remembered between calls.
 * Exceptions thrown here reach the script as errors through Dispatch.
 */
using Google.Protobuf;

namespace Qmr.Lua;

/// <summary>
/// The module `pb`: the values of the protocol buffers wire format. `pb.encode_KIND(value)` gives a string, and
/// `pb.decode_KIND(data, position)` gives the value and the position after it. Positions count from 1, which is the default.
/// </summary>
internal static class ProtobufModule
{
    /// <summary>
    /// A negative varint takes ten bytes, while zigzag stores -1 in one. The bytes codec includes
    /// the length prefix: "ab" becomes 02 61 62.
    /// </summary>
    private static readonly HostFunction[] Functions =
    [
        .. Codec("varint", (output, value) => output.WriteInt64(value), input => input.ReadInt64()),
        .. Codec("uvarint", (output, value) => output.WriteUInt64(value), input => input.ReadUInt64()),
        .. Codec("zigzag", (output, value) => output.WriteSInt64(value), input => input.ReadSInt64()),
        .. Codec("fixed32", (output, value) => output.WriteFixed32(value), input => input.ReadFixed32()),
        .. Codec("sfixed32", (output, value) => output.WriteSFixed32(value), input => input.ReadSFixed32()),
        .. Codec("fixed64", (output, value) => output.WriteFixed64(value), input => input.ReadFixed64()),
        .. Codec("sfixed64", (output, value) => output.WriteSFixed64(value), input => input.ReadSFixed64()),
        .. Codec("float", (output, value) => output.WriteFloat(value), input => input.ReadFloat()),
        .. Codec("double", (output, value) => output.WriteDouble(value), input => input.ReadDouble()),
        .. Codec("bytes", (output, value) => output.WriteBytes(ByteString.CopyFrom(value.Span)), input => input.ReadBytes().Memory),
        HostFunction.Of("pb.encode_tag", EncodeTag),
        HostFunction.Of("pb.decode_tag", DecodeTag),
    ];

    /// <summary>Pushes the module's table.</summary>
    public static void Push(LuaState state)
    {
        lua_createtable(state.Thread, 0, Functions.Length);
        foreach (var function in Functions)
        {
            // Function names keep their prefix for error messages, but the table key drops it:
            // pb.encode_tag is stored as encode_tag.
            LuaStack.PushText(state.Thread, function.Name["pb.".Length..]);
            state.Push(function);
            // Pops key and value, so the table is on top again for the next round and for the
            // caller.
            lua_rawset(state.Thread, -3);
        }
    }

    private static HostFunction[] Codec<T>(string kind, Action<CodedOutputStream, T> write, Func<CodedInputStream, T> read) =>
    [
        HostFunction.Of($"pb.encode_{kind}", (T value) => Encode(value, write)),
        HostFunction.Of($"pb.decode_{kind}", (byte[] data, out int next, int position = 1) => Decode(data, position, read, out next)),
    ];

    /// <summary>
    /// A tag is field &lt;&lt; 3 | wireType in 32 bits, which leaves 29 for the field: field 1 with
    /// type 2 gives 10.
    /// </summary>
    private static ReadOnlyMemory<byte> EncodeTag(int field, int wireType) => field is > 0 and < 1 << 29 && wireType is >= 0 and <= 5
        ? Encode(WireFormat.MakeTag(field, (WireFormat.WireType)wireType), (output, tag) => output.WriteTag(tag))
        : throw new LuaException($"there is no tag for field {field} with wire type {wireType}");

    private static int DecodeTag(byte[] data, out int wireType, out int next, int position = 1)
    {
        var tag = Decode(data, position, input => input.ReadTag(), out next);
        wireType = (int)WireFormat.GetTagWireType(tag);
        return WireFormat.GetTagFieldNumber(tag);
    }

    private static ReadOnlyMemory<byte> Encode<T>(T value, Action<CodedOutputStream, T> write)
    {
        var bytes = new MemoryStream();
        using (var output = new CodedOutputStream(bytes, bufferSize: 32))
            write(output, value);
        // Read only after the using block, because disposing the output flushes its buffer into
        // the stream.
        return bytes.ToArray();
    }

    private static T Decode<T>(byte[] data, int position, Func<CodedInputStream, T> read, out int next)
    {
        // Empty data is refused even at position 1, and so is the position that follows the last
        // byte.
        if (position < 1 || position > data.Length)
            throw new LuaException($"position {position} is outside the {data.Length} bytes of data");
        using var input = new CodedInputStream(data, position - 1, data.Length - position + 1);
        var value = read(input);
        // Position counts from the start of the array, not from the offset: a one-byte value read
        // at position 2 leaves it at 2, so next is 3.
        next = (int)input.Position + 1;
        return value;
    }
}
