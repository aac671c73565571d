using System.Collections.Concurrent;
using System.Net;

namespace Qmr.SampleServer;

/// <summary>A stand-in for a game's login server. It checks the session token and the name, and hands the client on to the map server.</summary>
/// <param name="isLoggedIn">Whether an account has a session with this token.</param>
internal sealed class LoginServer(Func<string, string, bool> isLoggedIn, Tickets tickets, Func<int> mapPort)
{
    private const int LongestName = 8;

    private readonly ConcurrentDictionary<(string Account, string Name, uint World), uint> _ids = new();

    // The ids below are left to the map's own characters.
    private uint _lastId = 1_000_000;

    private enum Refusal : ushort
    {
        UnknownSession = 1,
        BadName = 2,
    }

    public async Task ServeAsync(MessageConnection client)
    {
        if (await client.ReceiveGreetingAsync(Protocol.Login) is { } body)
            client.Send(Answer(account: body.Text(), token: body.Text(), world: body.UInt32(), name: body.Text()).ToMessage());
    }

    private static BodyWriter Refuse(Refusal reason) => new BodyWriter(Protocol.LoginRefused).UInt16((ushort)reason);

    private BodyWriter Answer(string account, string token, uint world, string name)
    {
        if (!isLoggedIn(account, token))
            return Refuse(Refusal.UnknownSession);
        if (!Protocol.IsLine(name, LongestName))
            return Refuse(Refusal.BadName);

        var id = _ids.GetOrAdd((account, name, world), _ => Interlocked.Increment(ref _lastId));
        var ticket = tickets.Issue(new(id, name, world));
        return new BodyWriter(Protocol.HandOver).Text(IPAddress.Loopback.ToString()).UInt16((ushort)mapPort()).Text(ticket);
    }
}
