/*
 * Measures the client's network code: unframing and sending at two body sizes, then the throughput
 * from a loopback socket to a Lua handler. For each size, Run builds a Batch of valid frames and
 * gives the same payloads to PlainReader and to the client's reader, so that their ratio compares
 * like with like. The sending and throughput figures use real connections, with a local listener
 * as the peer. PlainReader expects sequence numbers from 1 on each call, while Batch carries its
 * own on from one call to the next.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Qmr.Client;
using Qmr.SampleServer;

namespace Qmr.Bench;

/// <summary>Framing, unframing, and the whole road from the socket to a script's handler.</summary>
public sealed class NetworkBenchmark : Benchmark
{
    public override string Name => "network";

    public override IEnumerable<Figure> Run()
    {
        using var run = new TestRun();
        var bodies = new List<Func<double>>();
        foreach (var (size, name) in new[] { (64, "64-byte"), (8192, "8 KB") })
        {
            var batch = new Batch(size);
            var plain = new PlainReader();
            var (reader, proxy) = (new PelorPacketReader(), new ConnectProxy(new TcpSocket(), true, 3, 1, null));
            // The baseline's time stands over the reader's, so a ratio of 1 or more means that the
            // client's reader is at least as fast.
            var rounds = Measure.Ratio(() => plain.Read(batch.Bytes), () => batch.Feed(reader, proxy), Target.AtLeast(1), samples: 60);
            // Each closure keeps its own iteration's batch and reader. The division gives seconds
            // a body, as a batch of small bodies holds more frames than one of large bodies.
            bodies.Add(() => Measure.Processor(() => batch.Feed(reader, proxy)) / batch.Count);

            yield return Figure.Ratio(
                $"unframing {name} bodies, {rounds.UnderSeconds / batch.Count * 1e9:0} ns each", rounds, "×", "a reader over spans and whole words");
            yield return Figure.AtMost($"unframing {name} bodies", Measure.BytesPerCall(() => batch.Feed(reader, proxy)), 0, "bytes");
            yield return Figure.AtMost($"framing and sending {name} bodies", BytesPerSend(size), 0, "bytes");
        }
        yield return Figure.Ratio("time for a 64-byte body", Measure.Ratio(bodies[0], bodies[1], samples: 60), "×", "an 8 KB body");
        yield return Figure.Reported("socket to Lua handler, 64-byte bodies", MessagesPerSecond(run), "messages/s");
    }

    private static TcpListener Listen(out int port)
    {
        // Port 0 has the system pick a free port, which can be read back only once the listener
        // has started.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
        return listener;
    }

    private static double BytesPerSend(int size)
    {
        using var listener = Listen(out var port);
        BaseConnect.Instance.startConnect(BaseConnect.ID_LOGIN, "127.0.0.1", port);
        using var peer = listener.AcceptSocket();
        // Both arrays are made ahead of the measured call, so that they do not count as bytes of a
        // send.
        var (body, sink) = (new byte[size], new byte[1 << 16]);
        return Measure.BytesPerCall(() =>
        {
            if (!BaseConnect.Instance.SendMessageToServer(3001, body, 0))
                throw new InvalidOperationException("The connection has closed.");
            TcpNetWork.run(0);
            // Emptying the peer keeps its receive buffer from filling up, which would in time hold
            // back the sends.
            while (peer.Available > 0)
                peer.Receive(sink);
        });
    }

    private static double MessagesPerSecond(TestRun run)
    {
        const int Rounds = 16;
        // Sequence numbers are 16 bits wide: a lap runs from 1 to 65,535 and then 0, so the next
        // lap's 1 follows on. Sixteen laps make 1,048,576 messages.
        const int Lap = 1 << 16;
        run.WithScripts("""
            Net = { count = 0 }
            function Net:OnMove(body) self.count, self.x = self.count + 1, body:readInt32() end
            NetReceiverLua.SetCbNetReceiverLua("Net", Net)
            NetReceiverLua.SetNetCallbackFuncLua(4001, "OnMove")
            """);
        using var listener = Listen(out var port);
        BaseConnect.Instance.startConnect(BaseConnect.ID_MAP, "127.0.0.1", port);
        using var peer = listener.AcceptSocket();
        // One lap of the sequence numbers can be sent over and over.
        byte[] lap = [.. Enumerable.Range(1, Lap).SelectMany(i => WireFormat.Encode(new(4001, new byte[64]), (ushort)i))];

        var watch = Stopwatch.StartNew();
        // A send blocks while the socket's buffers are full, so the laps go out on another thread
        // while this one steps the client to receive them.
        var sending = Task.Run(() => Enumerable.Range(0, Rounds).Sum(_ => peer.Send(lap)));
        // A lost connection ends the loop as well, since the count would then never reach its
        // goal.
        while (run.Lua<int>("return Net.count") < Rounds * Lap && BaseConnect.Instance.isMapConnected())
            run.Step();
        // A send that failed throws here, before a rate is given.
        sending.Wait();
        return run.Lua<int>("return Net.count") / watch.Elapsed.TotalSeconds;
    }

    /// <summary>One receive buffer's worth of frames. Between rounds only their sequence numbers are rewritten.</summary>
    private sealed class Batch
    {
        private readonly napiPACKET _frame;
        private ushort _sequence = 1;

        public Batch(int bodySize)
        {
            // The fixed seed gives the same body bytes in every run.
            var frame = WireFormat.Encode(new(4001, new Random(1).GetItems<byte>([1, 2, 3, 250], bodySize)), 1);
            _frame.readFromByteArray(frame, 0);
            Count = napiPACKET.PACKAGE_TEMP_SIZE / frame.Length;
            // The payload behind the packet header is encoded once and shared; each frame gets
            // only a header with its own number.
            Bytes = [.. Enumerable.Range(1, Count).SelectMany(i => WireFormat.Frame(frame.AsSpan(napiPACKET.SIZE), (ushort)i))];
        }

        public int Count { get; }

        public byte[] Bytes { get; }

        public void Feed(PelorPacketReader reader, ConnectProxy proxy)
        {
            var buffer = reader.vBuffer(out _, out _);
            Bytes.CopyTo(buffer, 0);
            // Each header is overwritten with the next number after the copy, which would
            // otherwise bring back 1 to Count. The ushort wraps from 65,535 to 0.
            for (var at = 0; at < Bytes.Length; at += napiPACKET.SIZE + _frame.m_npSize)
                (_frame with { m_npMsgCount = _sequence++ }).writeToByteArray(buffer, at);
            if (reader.vRecvLength(Bytes.Length, proxy) != 0)
                throw new InvalidDataException("The reader refused a frame.");
        }
    }

    /// <summary>
    /// The baseline: the same checks as an engineer would write them over one buffer, with spans, whole words read at once and
    /// the scrambling key laid out ahead so that the body is undone a vector at a time. It is spared the clearing of its body
    /// buffer.
    /// </summary>
    private sealed class PlainReader
    {
        private readonly byte[] _key;
        private readonly byte[] _received = new byte[napiPACKET.PACKAGE_TEMP_SIZE];
        private readonly byte[] _header = new byte[proto_COMM.SIZE];
        private readonly byte[] _body = new byte[napiPACKET.MAX_PACKET_LEN];

        public PlainReader()
        {
            var table = proto_COMM.CRYPT_TABLE.ToArray();
            // The table is repeated past the longest frame buffer by its own length, to leave room
            // for the offset at which Unscramble starts.
            _key = new byte[napiPACKET.PACKAGE_TEMP_SIZE + table.Length];
            for (var i = 0; i < _key.Length; i++)
                _key[i] = table[i % table.Length];
        }

        public void Read(byte[] bytes)
        {
            bytes.CopyTo(_received, 0);
            var frame = default(napiPACKET);
            for (int at = 0, sequence = 1; at < bytes.Length; at += napiPACKET.SIZE + frame.m_npSize, sequence++)
            {
                frame.readFromByteArray(_received, at);
                var payload = at + napiPACKET.SIZE;
                Unscramble(_received.AsSpan(payload, _header.Length), _header);
                var stated = _header[10] | _header[11] << 8;
                // The stated sum was taken with its own two bytes at zero, so they are read first
                // and cleared before the header is summed.
                _header[10] = _header[11] = 0;
                // The packet's checksum covers the payload still scrambled, the header's own
                // covers its unscrambled bytes.
                if (frame.m_npMsgCount != sequence
                    || frame.m_npCheckSum != Checksum(_received.AsSpan(payload, frame.m_npSize)) || stated != Checksum(_header))
                {
                    throw new InvalidDataException("The baseline refused a frame.");
                }
                var size = _header[2] | _header[3] << 8;
                Unscramble(_received.AsSpan(payload + _header.Length, size), _body);
            }
        }

        /// <summary>
        /// Adds the 32-bit word at every byte offset i, weighted 1 + 3i, and keeps the low 16 bits,
        /// so overflow of the int does no harm. The data must have at least three bytes.
        /// </summary>
        private static ushort Checksum(ReadOnlySpan<byte> data)
        {
            var sum = 0;
            for (var i = 0; i <= data.Length - 4; i++)
                sum += (1 + 3 * i) * BinaryPrimitives.ReadInt32LittleEndian(data[i..]);
            // The last three bytes count as one more word at offset end - 3, its top byte zero: 1
            // + 3(end - 3) is 3 * end - 8. For four bytes, the word weighs 1 and this tail 4.
            var end = data.Length;
            return (ushort)(sum + (3 * end - 8) * (data[end - 3] | data[end - 2] << 8 | data[end - 1] << 16));
        }

        private void Unscramble(ReadOnlySpan<byte> source, Span<byte> target)
        {
            // The key's starting point depends on the length: 64 bytes start at key byte 4. Header
            // and body must therefore be undone in separate calls.
            var key = _key.AsSpan(source.Length % 10, source.Length);
            var i = 0;
            for (; i <= source.Length - Vector<byte>.Count; i += Vector<byte>.Count)
                (new Vector<byte>(source[i..]) ^ new Vector<byte>(key[i..])).CopyTo(target[i..]);
            // Takes what is left over after the whole vectors, or everything when the source is
            // shorter than one.
            for (; i < source.Length; i++)
                target[i] = (byte)(source[i] ^ key[i]);
        }
    }
}
