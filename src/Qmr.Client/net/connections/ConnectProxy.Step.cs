/*
 * Advances one connection by a step on the poller's clock, in seconds. A pending connect is waited
 * for first; after that each step receives, or lingers once a close was requested, and then sends.
 * Failures go through End, which closes the socket and keeps the first reason, and the poller
 * reports the closure when it next services the connection.
 */
using static Qmr.Client.NETWORK_MSG;

namespace Qmr.Client;

public sealed partial class ConnectProxy
{
    private const double FirstActivitySeconds = 3;
    private const double SendStallSeconds = 10;
    private const double LingerSeconds = 1;
    private const int OrphansClosedPerTick = 20;

    /// <summary>
    /// Shared by all connections: the tick last seen and the orphans counted in it.
    /// </summary>
    private static uint s_lastTickMask;
    private static int s_tickCloseCounter;

    private double m_waitSendDeadTime = Never;
    private double m_waitCloseTime = Never;

    /// <summary>One step: reads once, delivers what is complete, then sends all that the socket takes, replies included.</summary>
    public void run(double runTime)
    {
        if (m_waitConnect)
        {
            AwaitConnect(runTime);
            return;
        }

        // An outgoing connection has no owner, so the comparison with false is not met for null.
        if (m_owner?.good() == false && MayCloseOrphan())
            End(NM_SERVER_CLOSED);
        else if (m_waitClose)
            Linger(runTime);
        else
            Receive(runTime);
        Send(runTime);
    }

    private static bool MayCloseOrphan()
    {
        // The first orphan of a new tick resets the count. With 50 orphans serviced every tick,
        // 20, 20 and 10 close over three ticks; those over the limit run as usual meanwhile.
        if (s_lastTickMask != TcpNetWork.tickMask())
            (s_lastTickMask, s_tickCloseCounter) = (TcpNetWork.tickMask(), 0);
        return s_tickCloseCounter++ < OrphansClosedPerTick;
    }

    private void AwaitConnect(double now)
    {
        var state = m_socket.connectReady();
        // Until now m_lastActiveTime was the connect deadline. If the owner refuses, state is
        // still 1 and the next branch closes the connection.
        if (state > 0 && onConnected())
            (m_waitConnect, m_lastActiveTime) = (false, now + FirstActivitySeconds);
        else if (state != 0)
            End(NM_CONNECT_FAILED);
        else if (now > m_lastActiveTime)
            End(NM_CONNECT_TIMEOUT);
    }

    private void Receive(double now)
    {
        var buffer = m_reader.vBuffer(out var offset, out var room);
        var result = room > 0 ? m_socket.read(buffer, offset, room) : NM_OUT_RECV_BUFFER;
        if (result > 0)
        {
            m_lastActiveTime = now + m_inactiveTime;
            result = m_reader.vRecvLength(result, this);
        }
        if (result != NM_OK)
            End(result);
    }

    private void Linger(double now)
    {
        if (!m_writer.vEmpty())
            return;
        // The second counts from the first step that finds the writer empty, not from the close
        // request.
        if (m_waitCloseTime == Never)
            m_waitCloseTime = now + LingerSeconds;
        if (now >= m_waitCloseTime)
            End(NM_OK);
    }

    private void Send(double now)
    {
        var result = 0;
        while (good() && m_writer.vBuffer(out var offset, out var size) is var buffer && size > 0)
        {
            // Even an attempt that sends nothing renews the idle deadline, so a blocked send is
            // ended by the stall deadline below.
            m_lastActiveTime = now + m_inactiveTime;
            result = m_socket.write(buffer, offset, size);
            if (result <= 0)
                break;
            m_waitSendDeadTime = Never;
            m_writer.vSendLength(result);
        }

        // Armed by the first full buffer and cleared by any progress: blocked from 100 on, the
        // connection closes in the first step after 110.
        if (result == NM_SEND_BUFFER_FULL && m_waitSendDeadTime == Never)
            m_waitSendDeadTime = now + SendStallSeconds;
        if (result < 0 && (result != NM_SEND_BUFFER_FULL || now > m_waitSendDeadTime))
            End(result);
    }
}
