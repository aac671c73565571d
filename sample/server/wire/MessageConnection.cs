using System.Net.Sockets;
using System.Threading.Channels;

namespace Qmr.SampleServer;

/// <summary>One client's connection. One task receives from it; any number may send, from any thread.</summary>
public sealed class MessageConnection : IAsyncDisposable
{
    private const int MostQueued = 1024;

    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(2);

    private readonly NetworkStream _stream;
    private readonly Channel<byte[]> _outbox = Channel.CreateBounded<byte[]>(MostQueued);
    private readonly byte[] _frame = new byte[WireFormat.FrameHeaderSize + WireFormat.LargestPayload];
    private readonly CancellationTokenSource _ending = new();
    private readonly CancellationTokenRegistration _onStop;
    private readonly Task _sending;
    private ushort _nextReceived = 1;

    public MessageConnection(Socket socket, CancellationToken stopping = default)
    {
        socket.NoDelay = true;
        _stream = new NetworkStream(socket, ownsSocket: true);
        _onStop = stopping.Register(Drop);
        _sending = Task.Run(SendQueuedAsync, CancellationToken.None);
    }

    /// <summary>Cancelled when the connection is dropped or the server stops.</summary>
    public CancellationToken Ended => _ending.Token;

    /// <summary>The client's messages, until it goes away or the connection is dropped.</summary>
    /// <exception cref="InvalidDataException">A frame is damaged.</exception>
    public async IAsyncEnumerable<Message> ReceiveAllAsync()
    {
        while (await ReceiveAsync().ConfigureAwait(false) is { } message)
            yield return message;
    }

    /// <summary>The next message, or null when no more will come.</summary>
    /// <exception cref="InvalidDataException">A frame is damaged.</exception>
    public async ValueTask<Message?> ReceiveAsync()
    {
        try
        {
            await _stream.ReadExactlyAsync(_frame, 0, WireFormat.FrameHeaderSize, Ended).ConfigureAwait(false);
            await _stream.ReadExactlyAsync(_frame, WireFormat.FrameHeaderSize, WireFormat.PayloadSize(_frame), Ended).ConfigureAwait(false);
        }
        catch (Exception error) when (IsDeparture(error))
        {
            return null;
        }
        return WireFormat.Decode(_frame, _nextReceived++);
    }

    /// <summary>Queues a message without waiting. A client that has stopped reading is dropped, so that it holds up no other.</summary>
    public void Send(Message message)
    {
        if (!_outbox.Writer.TryWrite(WireFormat.Payload(message)))
            Drop();
    }

    /// <summary>Queues a message, and waits while the client is behind. False when the connection has ended.</summary>
    public async ValueTask<bool> SendAsync(Message message)
    {
        var payload = WireFormat.Payload(message);
        while (await _outbox.Writer.WaitToWriteAsync().ConfigureAwait(false))
        {
            if (_outbox.Writer.TryWrite(payload))
                return true;
        }
        return false;
    }

    /// <summary>Ends receiving and sending at once. What is queued is lost.</summary>
    public void Drop() => _ = _ending.CancelAsync();

    /// <summary>Sends what is queued, if the client takes it soon, and closes.</summary>
    public async ValueTask DisposeAsync()
    {
        _outbox.Writer.TryComplete();
        _ending.CancelAfter(Linger);
        await _sending.ConfigureAwait(false);
        await _ending.CancelAsync().ConfigureAwait(false);
        _onStop.Dispose();
        await _stream.DisposeAsync().ConfigureAwait(false);
    }

    private static bool IsDeparture(Exception error) => error is IOException or OperationCanceledException or ObjectDisposedException;

    private async Task SendQueuedAsync()
    {
        try
        {
            ushort sequence = 1;
            await foreach (var payload in _outbox.Reader.ReadAllAsync(Ended))
                await _stream.WriteAsync(WireFormat.Frame(payload, sequence++), Ended);
        }
        catch (Exception error) when (IsDeparture(error))
        {
            _outbox.Writer.TryComplete();
        }
    }
}
