using System.Text;

namespace Qmr.Client;

/// <summary>Reads a message's body for a script. It is valid only during the handler's call: the next message reuses the bytes.</summary>
[Export]
public sealed class NetReceivePackerBase(byte[] data)
{
    private readonly BAToS T = new(data);

    public byte readByte() => T.readByte();

    public sbyte readSByte() => T.readSByte();

    public short readInt16() => T.readInt16();

    public ushort readUInt16() => T.readUInt16();

    public int readInt32() => T.readInt32();

    public uint readUInt32() => T.readUInt32();

    public long readInt64() => T.readInt64();

    public ulong readUInt64() => T.readUInt64();

    public float readFloat() => T.readFloat();

    public double readDouble() => T.readDouble();

    public int readStringLen() => T.readUInt16();

    /// <summary>Decodes all <paramref name="len"/> bytes as UTF-8, a fixed field's padding included.</summary>
    public string readString(int len) => Encoding.UTF8.GetString(T.readBytes(len));

    public int getStartIndex() => T.getStartIndex();

    public void setStartIndex(int index) => T.setStartIndex(index);

    public byte[] getData() => T.getData();
}
