namespace Qmr.Client;

/// <summary>Turns encoded messages into the bytes that a connection sends.</summary>
public interface IPacketWriter
{
    /// <summary>The bytes that wait for the socket.</summary>
    byte[] vBuffer(out int offset, out int size);

    /// <summary>Drops the bytes that the socket took.</summary>
    void vSendLength(int size);

    bool vEmpty();

    /// <summary>Takes one payload: a message header and its body.</summary>
    int vWrite(byte[]? data, int offset, int size);

    /// <summary>Takes a whole block of payloads.</summary>
    void vWriteSendBuf(SecondardSendBuffer SBuf);
}
