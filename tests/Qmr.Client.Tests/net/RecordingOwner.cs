/*
 * Notes connects, messages and closes for the tests' assertions, and lets a test decide through
 * Accepts and OnMessage what the connection is answered.
 */
using Qmr.SampleServer;

namespace Qmr.Client.Tests;

/// <summary>An owner of connections that notes what it is told.</summary>
internal sealed class RecordingOwner : ConnectProxy.IConnectProxyCB
{
    public List<Message> Messages { get; } = [];

    public List<int> Closes { get; } = [];

    public int Connects { get; private set; }

    public bool Accepts { get; init; } = true;

    public bool SawStaleBytes { get; private set; }

    public Func<ConnectProxy, Message, int> OnMessage { get; init; } = (_, _) => 0;

    public bool vOnConnected(ConnectProxy proxy)
    {
        Connects++;
        return Accepts;
    }

    public int vOnStream(ConnectProxy proxy, proto_COMM header, byte[] data)
    {
        // The buffer must be 30,000 bytes long with only zeros after the body; one breach keeps
        // the flag set.
        SawStaleBytes |= data.Length != 30000 || data.AsSpan(header.m_pcSize).ContainsAnyExcept((byte)0);
        // The range copies the body, so later changes to the buffer cannot alter it.
        Messages.Add(new(header.m_pcProtoco, data[..header.m_pcSize], header.m_pcUID, header.m_pcCompressSize > 0));
        return OnMessage(proxy, Messages[^1]);
    }

    public void vOnClosed(ConnectProxy proxy, int nReason) => Closes.Add(nReason);
}
