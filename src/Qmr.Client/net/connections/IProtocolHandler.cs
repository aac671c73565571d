namespace Qmr.Client;

/// <summary>Handles the messages of one protocol id, whose body is a fixed-layout record.</summary>
public interface IProtocolHandler
{
    /// <summary>A record of the type that the body is decoded as.</summary>
    object vProtocolObject();

    bool vHandleMessage(ConnectProxy pProxy, uint UID, object obj);
}
