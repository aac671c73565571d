/*
 * Gives the network code one set of integer results: 0 is success and each failure is negative, so
 * a socket call can return a byte count or a code in the same int and its caller tells them apart
 * by sign.
 */
namespace Qmr.Client;

/// <summary>The result codes of the network client, which are also the reasons for which a connection closes.</summary>
public static class NETWORK_MSG
{
    public const int NM_OK = 0;
    public const int NM_INVALID_SOCKET = -1;
    public const int NM_LOST_SOCKET = -2;
    public const int NM_SELECT_FAILED = -3;
    public const int NM_RECV_FAILED = -4;
    public const int NM_SEND_FAILED = -5;
    public const int NM_SERVER_CLOSED = -6;
    /// <summary>
    /// Not fatal at once: the connection's send step keeps retrying and closes with this code only
    /// when the stall outlasts its deadline.
    /// </summary>
    public const int NM_SEND_BUFFER_FULL = -7;
    public const int NM_CLOSE_CONNECT = -8;

    public const int NM_CONNECT_FAILED = -11;
    public const int NM_CONNECT_TIMEOUT = -12;
    public const int NM_LOST_CONNECT = -13;
    public const int NM_IDLE_CONNECT = -14;
    public const int NM_OUT_RECV_BUFFER = -15;
    public const int NM_OUT_SEND_BUFFER = -16;
    public const int NM_TIMEOUT = -17;
    public const int NM_NULL_PACKET = -18;

    public const int NM_INVALID_PROTOCOL_ID = -101;
    public const int NM_INVALID_PROTOCOL_DATA_SIZE = -102;
    public const int NM_INVALID_PROTOCOL_FORMAT = -103;
    public const int NM_INVALID_REPLY_FORMAT = -104;
    public const int NM_INVALID_REPLY = -105;
    public const int NM_INVALID_PACKAGE_DATA_SIZE = -106;
    public const int NM_INVALID_PACKAGE_SEQNO = -107;
    public const int NM_INVALID_PACKAGE_CHECKSUM = -108;
    public const int NM_INVALID_PACKAGE_DATA = -109;
    public const int NM_INVALID_PACKAGE_ZLIB = -110;
    public const int NM_INVALID_PROTOCOL_CHECKSUM = -111;

    /// <summary>
    /// Searches the public fields by reflection, so -6 gives "NM_SERVER_CLOSED" and an unlisted -9
    /// gives "NM_KNOWN". Each public field here must stay a const, because GetRawConstantValue
    /// throws on any other.
    /// </summary>
    public static string getMsgString(int msgID) =>
        Array.Find(typeof(NETWORK_MSG).GetFields(), code => msgID.Equals(code.GetRawConstantValue()))?.Name ?? "NM_KNOWN";
}
