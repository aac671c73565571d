namespace Qmr.SampleServer;

/// <summary>A stand-in for a game's map server. It admits by ticket and relays routes and chat. It knows no map, so it believes every route.</summary>
internal sealed class MapServer(Tickets tickets)
{
    private const int LongestLine = 40;

    // Also the lock: each visitor gets the news in one order, and none before the arrival that it is about.
    private readonly List<Visitor> _visitors = [];

    public async Task ServeAsync(MessageConnection client)
    {
        if (await client.ReceiveGreetingAsync(Protocol.Enter) is not { } greeting)
            return;
        if (tickets.Redeem(greeting.Text()) is not { } character)
        {
            client.Send(new(Protocol.EnterRefused, []));
            return;
        }

        var visitor = new Visitor(character, client);
        try
        {
            lock (_visitors)
                Admit(visitor);
            await foreach (var message in client.ReceiveAllAsync())
            {
                lock (_visitors)
                    Handle(visitor, message);
            }
        }
        finally
        {
            lock (_visitors)
                Remove(visitor);
        }
    }

    private void Admit(Visitor visitor)
    {
        // A client may be back before the server has noticed that it was gone.
        if (_visitors.Find(other => other.Character == visitor.Character) is { } earlier)
        {
            Remove(earlier);
            earlier.Client.Drop();
        }

        _visitors.Add(visitor);
        visitor.Client.Send(visitor.News(Protocol.Entered).Text(visitor.Character.Name).ToMessage());
        foreach (var other in Neighbours(visitor).Where(other => other.Position is not null))
            visitor.Client.Send(other.Arrival().ToMessage());
    }

    private void Remove(Visitor visitor)
    {
        if (_visitors.Remove(visitor) && visitor.Position is not null)
            TellNeighbours(visitor, visitor.News(Protocol.PlayerLeft));
    }

    private void Handle(Visitor visitor, Message message)
    {
        if (!_visitors.Contains(visitor))
            return;
        var body = new BodyReader(message);
        switch (message.Protocol)
        {
            case Protocol.Walk: Walk(visitor, body.Route()); break;
            case Protocol.Say: Say(visitor, body.Text()); break;
            default: throw body.Fault("is unknown");
        }
    }

    private void Walk(Visitor visitor, Vector2[] route)
    {
        if (visitor.Position is null)
        {
            visitor.Position = route[0];
            TellNeighbours(visitor, visitor.Arrival());
        }
        visitor.Position = route[^1];
        TellNeighbours(visitor, visitor.News(Protocol.PlayerWalked).Route(route));
    }

    private void Say(Visitor visitor, string line)
    {
        if (!Protocol.IsLine(line, LongestLine))
            return;
        var news = visitor.News(Protocol.PlayerSaid).Text(line);
        visitor.Client.Send(news.ToMessage());
        TellNeighbours(visitor, news);
    }

    private void TellNeighbours(Visitor visitor, BodyWriter news)
    {
        var message = news.ToMessage();
        foreach (var other in Neighbours(visitor))
            other.Client.Send(message);
    }

    private IEnumerable<Visitor> Neighbours(Visitor visitor) =>
        _visitors.Where(other => other != visitor && other.Character.World == visitor.Character.World);

    private sealed class Visitor(Character character, MessageConnection client)
    {
        public Character Character => character;

        public MessageConnection Client => client;

        /// <summary>The end of the last route. Without one, the visitor is still loading the map and nobody sees it.</summary>
        public Vector2? Position { get; set; }

        public BodyWriter News(ushort protocol) => new BodyWriter(protocol).UInt32(character.Id);

        public BodyWriter Arrival() => News(Protocol.PlayerArrived).Text(character.Name).Point(Position!.Value);
    }
}
