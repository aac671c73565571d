/*
 * Exercises client connections over real loopback sockets, against either the sample server or a
 * bare listener whose accepted sockets the test drives itself. Connect creates a proxy with a
 * RecordingOwner, Open also accepts its peer and waits until the owner hears of the connection.
 * Nothing moves until TcpNetWork.run is called, which Tick and TickUntil do; the seconds passed to
 * it are the network's clock, so time-outs are tested without waiting. The tests then compare the
 * messages and close reasons that the owner noted.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Qmr.SampleServer;
using static Qmr.Client.NETWORK_MSG;

namespace Qmr.Client.Tests;

public sealed class ConnectionTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly List<Socket> _peers = [];

    /// <summary>
    /// Bound but not listening, the port is reserved and refuses connects, until Open or a test
    /// calls Listen.
    /// </summary>
    public ConnectionTests() => _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    private int Port => ((IPEndPoint)_listener.LocalEndPoint!).Port;

    public void Dispose()
    {
        _run.Dispose();
        _listener.Dispose();
        _peers.ForEach(peer => peer.Dispose());
    }

    [Fact]
    public async Task Seventy_thousand_echoes_outlast_the_wrap_of_both_sequence_numbers()
    {
        // A 16-bit sequence number wraps after 65,536 messages, so 70,000 in each direction go
        // 4,464 past it.
        const int Count = 70_000;
        var faults = new List<Exception>();
        await using var server = new MessageServer(async client =>
        {
            // Every thousandth reply is marked as compressed, 70 in all, so both forms share one
            // sequence.
            await foreach (var message in client.ReceiveAllAsync())
                await client.SendAsync(message with { IsCompressed = message.UserId % 1000 == 0 });
        }, faults.Add);
        var owner = new RecordingOwner();
        var proxy = Connect(owner, server.Port, "localhost");

        // All messages are written before the first tick, and each carries its index as body and
        // as user number.
        for (var i = 0u; i < Count; i++)
            proxy.write(3001, BitConverter.GetBytes(i), i);
        // Also stops on a close, so that a broken connection fails the assertions below instead of
        // holding up the wait.
        TickUntil(() => owner.Messages.Count == Count || owner.Closes.Count > 0);

        Assert.Empty(faults);
        // Equality with 0 to 69,999 in order rules out loss, duplicates and swaps at once.
        Assert.Equal(Enumerable.Range(0, Count), owner.Messages.Select(message => BitConverter.ToInt32(message.Body)));
    }

    [Fact]
    public async Task The_server_drops_a_client_that_sends_rubbish_and_serves_the_next()
    {
        var fault = new TaskCompletionSource<Exception>();
        // The handler ends after one reply, which is why the good client below gets its echo and
        // then a lost socket.
        await using var server = new MessageServer(async client => client.Send((await client.ReceiveAsync())!), fault.SetResult);
        using var rubbish = new TcpClient("127.0.0.1", server.Port);
        // Six bytes are a whole frame header, so the server can judge them without waiting for
        // more.
        rubbish.Client.Send([0xFF, 0xFF, 0, 0, 0, 0]);
        Assert.IsType<InvalidDataException>(await fault.Task.WaitAsync(TimeSpan.FromMinutes(1)));

        var owner = new RecordingOwner();
        Connect(owner, server.Port).write(1, [7], 0);
        TickUntil(() => owner.Closes.Count > 0);

        Assert.Equal([7], Assert.Single(owner.Messages).Body);
        Assert.Equal([NM_LOST_SOCKET], owner.Closes);
    }

    [Fact]
    public void A_refused_connect_is_reported_once_and_its_identifier_returns_a_generation_older()
    {
        var owner = new RecordingOwner();
        var proxy = Connect(owner, Port);
        // The failure is known to the proxy before the owner hears of it; the close and the ticks
        // below then bring exactly one report, with the reason of the failed connect and not of
        // the close.
        TickUntil(() => !proxy.good());
        Assert.Empty(owner.Closes);

        proxy.close();
        Tick(3);

        Assert.Equal([NM_CONNECT_FAILED], owner.Closes);
        Assert.Equal(0, owner.Connects);
        // The low 16 bits are the same slot, 0, used again, while the part above them rises from
        // 0x8001 to 0x8002, so an identifier kept from the old connection does not match the new
        // one.
        Assert.Equal((0x80010000, 0x80020000), (proxy.proxyID(), Connect(owner, Port).proxyID()));
    }

    /// <summary>
    /// An empty host, an IPv6 address and a port above 65,535 each give null, not an exception or a
    /// proxy that fails later.
    /// </summary>
    [Theory]
    [InlineData("", 80)]
    [InlineData("::1", 80)]
    [InlineData("127.0.0.1", 70000)]
    public void An_unusable_address_gives_no_connection(string host, int port) =>
        Assert.Null(TcpNetWork.createConnection(host, port, true, 3));

    [Fact]
    public void A_connect_that_gets_no_answer_times_out_after_ten_seconds()
    {
        // With its backlog full, the listener leaves further connects unanswered.
        _listener.Listen(0);
        using var first = new TcpClient("127.0.0.1", Port);
        // Waits until the first client sits in the backlog; otherwise the proxy could take that
        // place and be connected.
        Assert.True(_listener.Poll(TimeSpan.FromMinutes(1), SelectMode.SelectRead));
        var owner = new RecordingOwner();
        var proxy = Connect(owner, Port);

        // Ten ticks bring the clock to 10 seconds, which is still within the limit; the two short
        // ones after them bring it to 10.02 and past it.
        Tick(10, seconds: 1);
        Assert.True(proxy.good());
        Tick(2);

        Assert.Equal([NM_CONNECT_TIMEOUT], owner.Closes);
    }

    [Fact]
    public void A_reset_is_a_lost_socket()
    {
        var owner = new RecordingOwner();
        var (_, peer) = Open(owner);

        // A time-out of zero aborts the connection, so the client sees a reset and not an orderly
        // end of the stream.
        peer.Close(timeout: 0);
        TickUntil(() => owner.Closes.Count > 0);

        Assert.Equal([NM_LOST_SOCKET], owner.Closes);
    }

    [Fact]
    public void A_peer_that_stops_reading_is_given_up_after_ten_seconds()
    {
        var owner = new RecordingOwner();
        var (proxy, _) = Open(owner);
        // Together about 30 MB, with bodies of the largest size allowed, more than the socket
        // takes while the peer reads nothing; write must still accept them all into its queue.
        for (var i = 0; i < 1000; i++)
            Assert.Equal(NM_OK, proxy.write(1, new byte[29988], 0));

        // Eleven seconds must not yet end the connection; the further ticks of one second then run
        // until it closes.
        Tick(11, seconds: 1);
        Assert.True(proxy.good());
        TickUntil(() => owner.Closes.Count > 0, seconds: 1);

        Assert.Equal([NM_SEND_BUFFER_FULL], owner.Closes);
    }

    [Fact]
    public void A_graceful_close_sends_what_is_queued_and_ignores_a_later_immediate_one()
    {
        var owner = new RecordingOwner();
        var (proxy, peer) = Open(owner);
        // The largest body is 29,988 bytes: a 30,000-byte payload less its 12-byte message header.
        // A refused write uses up no sequence number, since the message after it is expected with
        // number 1.
        Assert.Equal(NM_INVALID_PROTOCOL_DATA_SIZE, proxy.write(1, new byte[29989], 0));
        Assert.Equal(NM_INVALID_PROTOCOL_DATA_SIZE, proxy.write(1, new byte[29990], 0));
        proxy.write(2001, "hello"u8.ToArray(), 99);

        // Closing with NM_OK lets the queue drain first. The immediate close after it must neither
        // cut that short nor replace the reason.
        proxy.close(NM_OK);
        proxy.close();
        // The connection still holds after 1.5 seconds and is gone after 2.5, so the delay ends
        // between the two.
        Tick(3, seconds: 0.5f);
        Assert.True(proxy.good());
        Tick(2, seconds: 0.5f);

        Assert.Equal([NM_OK], owner.Closes);
        // 23 bytes are 6 of frame header, 12 of message header and 5 of body.
        Assert.Equal(WireFormat.Encode(new(2001, "hello"u8.ToArray(), 99), 1), Receive(peer, 23));
        Assert.Equal(NM_INVALID_SOCKET, proxy.write(1, [], 0));
    }

    /// <summary>
    /// The second of three messages misbehaves. An exception loses nothing, so three arrive and no
    /// close follows; a close or an error result stops delivery at two, and the error result
    /// becomes the close reason. The second message counts in each case, since the owner notes it
    /// before calling OnMessage.
    /// </summary>
    [Theory]
    [InlineData("throws", 3, null)]
    [InlineData("closes", 2, NM_CLOSE_CONNECT)]
    [InlineData("rejects", 2, NM_INVALID_REPLY)]
    public void A_handler_in_mid_delivery_leaves_the_connection_sound(string conduct, int delivered, int? reason)
    {
        var owner = new RecordingOwner
        {
            OnMessage = (proxy, message) =>
            {
                if (message.Protocol == 2 && conduct == "throws")
                    throw new InvalidOperationException();
                if (message.Protocol == 2 && conduct == "closes")
                    proxy.close();
                return message.Protocol == 2 && conduct == "rejects" ? NM_INVALID_REPLY : NM_OK;
            },
        };
        var (_, peer) = Open(owner);

        // The three frames go out in one send, so the third may already be in the client's buffer
        // when the second is handled.
        peer.Send([.. new ushort[] { 1, 2, 3 }.SelectMany(id => WireFormat.Encode(new(id, []), id))]);
        TickUntil(() => owner.Messages.Count >= delivered);
        // Gives a wrongly delivered third message or a second close the time to appear.
        Tick(3);

        Assert.Equal(delivered, owner.Messages.Count);
        // Null stands for no close at all, and more than one close makes SingleOrDefault throw.
        Assert.Equal(reason, owner.Closes.Cast<int?>().SingleOrDefault());
    }

    [Fact]
    public void A_reply_leaves_in_the_tick_that_delivered_its_request_and_a_record_travels_as_its_image()
    {
        var owner = new RecordingOwner { OnMessage = (proxy, _) => proxy.write(9, new Step { Way = 1, Length = 0x0302 }) };
        var (proxy, peer) = Open(owner);
        peer.Send(WireFormat.Encode(new(8, []), 1));
        TickUntil(() => owner.Messages.Count > 0);

        // No tick has run since the one that delivered the request, so the reply must have been
        // sent within it. 21 bytes are 18 of headers and 3 of record.
        var body = WireFormat.Decode(Receive(peer, 21), 1).Body;
        Assert.Equal([1, 2, 3], body);

        var table = new ProtocolInterface();
        table.addProtocol(9, new StepHandler());
        // In turn: a match gives 0, a protocol without handler -101, a size of 4 for a 3-byte
        // record -102, and a record that its handler turns down -103.
        int Dispatch(ushort id, ushort size, byte[] data) => table.message(proxy, new() { m_pcProtoco = id, m_pcSize = size }, data);
        Assert.Equal([0, -101, -102, -103], [Dispatch(9, 3, body), Dispatch(8, 3, body), Dispatch(9, 4, body), Dispatch(9, 3, [0, 0, 0])]);
    }

    [Fact]
    public void The_owner_may_refuse_a_connection_and_an_idle_one_is_closed_only_where_idling_is_forbidden()
    {
        var (refusing, patient, strict) = (new RecordingOwner { Accepts = false }, new RecordingOwner(), new RecordingOwner());
        Open(refusing);
        Open(patient);
        Open(strict).Proxy.idleEnabled(false);

        Tick(5, seconds: 1);

        // A refusal by the owner is reported as a failed connect, although the socket had been
        // connected.
        Assert.Equal([[NM_CONNECT_FAILED], [], [NM_IDLE_CONNECT]], (List<int>[])[refusing.Closes, patient.Closes, strict.Closes]);
    }

    [Fact]
    public void An_accepted_connection_closes_with_its_listener()
    {
        // The port is read before the plain listener is disposed, which frees it for the client's
        // own listening socket.
        var (listener, port) = (new TcpSocket(), Port);
        _listener.Dispose();
        Assert.True(listener.listen("127.0.0.1", port));
        // With nobody waiting, accept returns null at once, which is why the wait below polls it.
        Assert.Null(listener.accept(out _));
        Connect(new RecordingOwner(), port);
        TcpSocket? accepted = null;
        TickUntil(() => (accepted = listener.accept(out _)) != null);
        var proxy = new ConnectProxy(accepted!, true, 3, 1, listener);

        listener.close();
        // This proxy was built by hand, so the test runs it itself; one run is enough to notice
        // that its listener has closed.
        proxy.run(TcpNetWork.lastTime());

        Assert.Equal((false, NM_SERVER_CLOSED), (proxy.good(), proxy.errcode()));
    }

    /// <summary>
    /// The owner is attached before any tick, so it misses no event. The host and port must be
    /// usable, as createConnection returns null otherwise.
    /// </summary>
    private static ConnectProxy Connect(RecordingOwner owner, int port, string host = "127.0.0.1")
    {
        var proxy = TcpNetWork.createConnection(host, port, idleEnabled: true, 3)!;
        proxy.callback(owner);
        return proxy;
    }

    private static void Tick(int count, float seconds = 0.01f)
    {
        for (var i = 0; i < count; i++)
            TcpNetWork.run(seconds);
    }

    /// <summary>
    /// Blocks until exactly that many bytes have come; a read that gets nothing for a minute
    /// throws, and so does an early end of the stream.
    /// </summary>
    private static byte[] Receive(Socket peer, int size)
    {
        var bytes = new byte[size];
        new NetworkStream(peer) { ReadTimeout = 60_000 }.ReadExactly(bytes);
        return bytes;
    }

    // By default the network's clock stands still, so a slow machine cannot run into a time-out.
    private void TickUntil(Func<bool> condition, float seconds = 0) => _run.StepUntil(() =>
    {
        TcpNetWork.run(seconds);
        return condition();
    });

    /// <summary>
    /// Accept needs no tick before it, because the system completes the connect by itself; the
    /// ticks afterwards let the proxy find out and tell its owner.
    /// </summary>
    private (ConnectProxy Proxy, Socket Peer) Open(RecordingOwner owner)
    {
        _listener.Listen();
        var proxy = Connect(owner, Port);
        _peers.Add(_listener.Accept());
        TickUntil(() => owner.Connects > 0);
        return (proxy, _peers[^1]);
    }

    /// <summary>
    /// Without the packing a padding byte would follow Way and the record would take 4 bytes
    /// instead of 3. Way 1 and Length 0x0302 then give the bytes 1, 2, 3, low byte first.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct Step
    {
        public byte Way;
        public ushort Length;
    }

    private sealed class StepHandler : IProtocolHandler
    {
        public object vProtocolObject() => new Step();

        /// <summary>
        /// Accepts only the one record that the test sends, so success also proves that the bytes
        /// were turned back into the right fields.
        /// </summary>
        public bool vHandleMessage(ConnectProxy pProxy, uint UID, object obj) => obj is Step { Way: 1, Length: 0x0302 };
    }
}
