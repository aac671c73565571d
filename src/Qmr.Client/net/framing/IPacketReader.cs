namespace Qmr.Client;

/// <summary>Turns the bytes that a connection receives into messages.</summary>
public interface IPacketReader
{
    /// <summary>The free room, into which the connection receives.</summary>
    byte[] vBuffer(out int offset, out int size);

    /// <summary>Takes the bytes just received and delivers every complete message. After a failure the reader is of no more use.</summary>
    int vRecvLength(int size, ConnectProxy proxy);
}
