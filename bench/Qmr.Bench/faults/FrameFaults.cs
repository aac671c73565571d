/*
 * Throws damaged server streams at the packet reader. Generate joins one to three frames numbered
 * from 1 and damages either the payloads before framing, so that the frame is built over the
 * damage, or the finished stream. Feed pours the bytes into a fresh reader in pieces of random
 * size, until they run out or the reader answers something other than NM_OK.
 */
using Qmr.Client;
using Qmr.SampleServer;

namespace Qmr.Bench;

/// <summary>Frames from a server, in pieces of any size. Half have a right checksum over a damaged payload.</summary>
public sealed class FrameFaults : InputFaults
{
    private readonly ConnectProxy _proxy = new(new TcpSocket(), true, 3, 1, null);

    protected override string Subject => "frames";
    protected override int Count => 300_000;

    protected override byte[] Generate()
    {
        var damagesPayload = Random.Next(2) == 0;
        var stream = Enumerable.Range(1, Random.Next(1, 4)).SelectMany(sequence =>
        {
            // One body in twenty may reach 8,999 bytes; the others stay below 80.
            var body = Random.GetItems<byte>([0, 1, 97], Random.Next(20) == 0 ? Random.Next(9000) : Random.Next(80));
            var payload = WireFormat.Payload(new((ushort)Random.Next(5000), body, IsCompressed: Random.Next(2) == 0));
            // A mutation may lengthen the payload, so it is cut back to the largest that a frame
            // takes.
            return WireFormat.Frame(damagesPayload ? Random.Mutate(payload).Take(WireFormat.LargestPayload).ToArray() : payload, (ushort)sequence);
        }).ToArray();
        return damagesPayload ? stream : Random.Mutate(stream);
    }

    protected override void Feed(TestRun run, byte[] input)
    {
        var reader = new PelorPacketReader();
        for (var (fed, result) = (0, 0); fed < input.Length && result == NETWORK_MSG.NM_OK;)
        {
            var buffer = reader.vBuffer(out var offset, out var room);
            // At least one byte and at most all that remain, but no more than the reader has room
            // for.
            var count = Math.Min(Random.Next(1, input.Length - fed + 1), room);
            input.AsSpan(fed, count).CopyTo(buffer.AsSpan(offset));
            fed += count;
            result = reader.vRecvLength(count, _proxy);
        }
    }
}
