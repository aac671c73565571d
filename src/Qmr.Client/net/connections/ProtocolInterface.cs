/*
 * Finds the handler for a message's protocol id, decodes the body into the record that handler
 * supplies, and turns the outcome into a result code.
 */
using static Qmr.Client.NETWORK_MSG;

namespace Qmr.Client;

/// <summary>Dispatches messages to handlers written in C#, by protocol id.</summary>
public sealed class ProtocolInterface
{
    /// <summary>
    /// One slot for each ushort value, so an id needs no range check.
    /// </summary>
    private readonly IProtocolHandler?[] _handlers = new IProtocolHandler?[ushort.MaxValue + 1];

    public void addProtocol(ushort protoc, IProtocolHandler? handler) => _handlers[protoc] = handler;

    public int message(ConnectProxy proxy, proto_COMM header, byte[] data)
    {
        if (_handlers[header.m_pcProtoco] is not { } handler)
            return NM_INVALID_PROTOCOL_ID;

        var record = handler.vProtocolObject();
        // The decoded size must equal the header's body size, or the handler is not called.
        if (StructConverter.ByteArrayToStructure(ref record, data) != header.m_pcSize)
            return NM_INVALID_PROTOCOL_DATA_SIZE;
        return handler.vHandleMessage(proxy, header.m_pcUID, record) ? NM_OK : NM_INVALID_PROTOCOL_FORMAT;
    }
}
