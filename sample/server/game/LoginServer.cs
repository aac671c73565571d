using System.Collections.Concurrent;
using System.Net;

namespace Qmr.SampleServer;

/// <summary>
/// A stand-in for a game's login server. It redeems the account service's ticket, checks the name, and hands the client on to the map
/// server.
/// </summary>
/// <param name="redeem">Whether the account service admits an account with this ticket; each ticket once.</param>
internal sealed class LoginServer(Func<string, string, bool> redeem, Tickets tickets, Func<int> mapPort)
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
            client.Send(Answer(account: body.Text(), loginTicket: body.Text(), world: body.UInt32(), name: body.Text()).ToMessage());
    }

    private static BodyWriter Refuse(Refusal reason) => new BodyWriter(Protocol.LoginRefused).UInt16((ushort)reason);

    private BodyWriter Answer(string account, string loginTicket, uint world, string name)
    {
        // The name first, so that a refused name does not spend the ticket.
        if (!Protocol.IsLine(name, LongestName))
            return Refuse(Refusal.BadName);
        if (!redeem(account, loginTicket))
            return Refuse(Refusal.UnknownSession);

        var id = _ids.GetOrAdd((account, name, world), _ => Interlocked.Increment(ref _lastId));
        var ticket = tickets.Issue(new(id, name, world));
        return new BodyWriter(Protocol.HandOver).Text(IPAddress.Loopback.ToString()).UInt16((ushort)mapPort()).Text(ticket);
    }
}
