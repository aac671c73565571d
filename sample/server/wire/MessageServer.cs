using System.Net;
using System.Net.Sockets;

namespace Qmr.SampleServer;

/// <summary>Listens on loopback and serves each client in a task of its own. The connection closes when that task ends.</summary>
public sealed class MessageServer : IAsyncDisposable
{
    private readonly TcpListener _listener;
    private readonly Func<MessageConnection, Task> _serve;
    private readonly Action<Exception> _onFault;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _accepting;

    /// <param name="onFault">Hears of a damaged frame, or of what <paramref name="serve"/> threw. Only that connection ends.</param>
    /// <param name="port">0 takes any free port.</param>
    public MessageServer(Func<MessageConnection, Task> serve, Action<Exception> onFault, int port = 0)
    {
        (_serve, _onFault) = (serve, onFault);
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptAllAsync);
    }

    public int Port { get; }

    /// <summary>Stops listening, drops every connection and waits for their tasks.</summary>
    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync().ConfigureAwait(false);
        await _accepting.ConfigureAwait(false);
    }

    private async Task AcceptAllAsync()
    {
        var clients = new List<Task>();
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                var socket = await _listener.AcceptSocketAsync(_stopping.Token);
                clients.RemoveAll(client => client.IsCompleted);
                clients.Add(Task.Run(() => ServeAsync(socket)));
            }
            catch (SocketException error)
            {
                // Most likely out of file handles, which trying again at once would not cure.
                _onFault(error);
                await Task.Delay(TimeSpan.FromMilliseconds(100));
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
        _listener.Dispose();
        await Task.WhenAll(clients);
    }

    private async Task ServeAsync(Socket socket)
    {
        try
        {
            using (socket)
            {
                await using var connection = new MessageConnection(socket, _stopping.Token);
                await _serve(connection);
            }
        }
        catch (Exception error)
        {
            if (error is not OperationCanceledException)
                _onFault(error);
        }
    }
}
