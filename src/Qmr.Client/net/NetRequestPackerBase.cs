using System.Text;

namespace Qmr.Client;

/// <summary>Builds one request for a script and sends it on the active connection.</summary>
[Export]
public sealed class NetRequestPackerBase(int nProtocol)
{
    private const int NoProtocol = -1;

    private readonly SToBA T = new();

    public void writeByte(byte value) => T.writeByte(value);

    public void writeBytes(byte[] value) => T.writeBytes(value);

    public void writeShort(short value) => T.writeInt16(value);

    public void writeUInt16(ushort value) => T.writeUInt16(value);

    public void writeInt32(int value) => T.writeInt32(value);

    public void writeUInt32(uint value) => T.writeUInt32(value);

    public void writeInt64(long value) => T.writeInt64(value);

    public void writeUInt64(ulong value) => T.writeUInt64(value);

    public void writeFloat(float value) => T.writeFloat(value);

    /// <summary>Appends a field of exactly <paramref name="len"/> bytes: the text in UTF-8, then zeros.</summary>
    public void writeString(string param, int len)
    {
        var bytes = Encode(param, len);
        Array.Resize(ref bytes, len);
        T.writeBytes(bytes);
    }

    /// <summary>Appends the text in UTF-8 behind its 16-bit byte count.</summary>
    public void writeStringSerial(string? str)
    {
        var bytes = Encode(str ?? "", short.MaxValue);
        T.writeInt16((short)bytes.Length);
        T.writeBytes(bytes);
    }

    /// <summary>Sends what was written and leaves the packer spent. Without a connection the request is dropped.</summary>
    public void SendPackData()
    {
        if (nProtocol != NoProtocol)
            BaseConnect.Instance.SendMessageToServer(nProtocol, T.getBytes(), BaseConnect.ClientUID);
    }

    private static byte[] Encode(string text, int room)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return bytes.Length <= room ? bytes : throw new ArgumentException($"A text of {bytes.Length} bytes does not fit into {room}.");
    }
}
