using System.Net;
using System.Net.Sockets;

namespace Qmr.SampleServer;

/// <summary>A player without a client, who speaks the game's messages: company for the tour, and a probe for the servers.</summary>
public sealed class Bot : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly MessageConnection _connection;

    public Bot(IPEndPoint server)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(server);
        _connection = new(socket);
    }

    /// <summary>Logs in with the account service's ticket, follows the hand-over and enters the map.</summary>
    public static Bot Join(IPEndPoint loginServer, string account, string loginTicket, uint world, string name)
    {
        var (map, ticket) = LogIn(loginServer, account, loginTicket, world, name);
        var bot = new Bot(map);
        bot.Send(new BodyWriter(Protocol.Enter).Text(ticket));
        bot.Expect(Protocol.Entered);
        return bot;
    }

    /// <returns>The map server and its ticket.</returns>
    public static (IPEndPoint Map, string Ticket) LogIn(IPEndPoint loginServer, string account, string loginTicket, uint world, string name)
    {
        using var bot = new Bot(loginServer);
        bot.Send(new BodyWriter(Protocol.Login).Text(account).Text(loginTicket).UInt32(world).Text(name));
        var answer = bot.Expect(Protocol.HandOver);
        return (new(IPAddress.Parse(answer.Text()), answer.UInt16()), answer.Text());
    }

    public void Walk(params Vector2[] route) => Send(new BodyWriter(Protocol.Walk).Route(route));

    public void Say(string line) => Send(new BodyWriter(Protocol.Say).Text(line));

    public void Send(BodyWriter message) => Send(message.ToMessage());

    public void Send(Message message) => _connection.Send(message);

    /// <summary>Waits for the next message. None when the server has closed the connection.</summary>
    public Message? Receive() => _connection.ReceiveAsync().AsTask().WaitAsync(Patience).GetAwaiter().GetResult();

    /// <summary>The body of the next message, which must be of this kind.</summary>
    public BodyReader Expect(ushort protocol) => Receive() is var message && message?.Protocol == protocol
        ? new(message)
        : throw new InvalidDataException($"The bot expected message {protocol} and got {message?.Protocol.ToString() ?? "none"}.");

    public void Dispose() => _connection.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
