namespace Qmr.Client;

// What the owner throws is logged and goes no further: it would leave the reader in mid-buffer and the poller without the connection.
public sealed partial class ConnectProxy
{
    private IConnectProxyCB? m_callback;

    /// <summary>The owner of a connection. It may write to and close any connection from inside these calls.</summary>
    public interface IConnectProxyCB
    {
        /// <summary>The connect has completed; false refuses the connection.</summary>
        bool vOnConnected(ConnectProxy proxy);

        /// <summary>A message, in a buffer that the next one overwrites. A result other than 0 closes with that reason.</summary>
        int vOnStream(ConnectProxy proxy, proto_COMM header, byte[] data);

        /// <summary>Called once, in the tick after the connection closed.</summary>
        void vOnClosed(ConnectProxy proxy, int nReason);
    }

    public IConnectProxyCB? callback() => m_callback;

    public void callback(IConnectProxyCB? owner) => m_callback = owner;

    public bool onConnected()
    {
        try
        {
            return m_callback?.vOnConnected(this) ?? false;
        }
        catch (Exception error)
        {
            ZXDebug.LogException(error);
            return true;
        }
    }

    public int onStream(proto_COMM header, byte[] data)
    {
        // A handler has closed the connection: what was read behind its message must not reach scripts that have moved on.
        if (m_errcode != NETWORK_MSG.NM_OK)
            return m_errcode;
        try
        {
            return m_callback?.vOnStream(this, header, data) ?? NETWORK_MSG.NM_OK;
        }
        catch (Exception error)
        {
            ZXDebug.LogException(error);
            return NETWORK_MSG.NM_OK;
        }
    }

    public void onClosed()
    {
        try
        {
            m_callback?.vOnClosed(this, m_errcode);
        }
        catch (Exception error)
        {
            ZXDebug.LogException(error);
        }
    }
}
