using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Qmr.SampleServer;

/// <summary>The hand-over from the login server to the map server: a ticket cannot be guessed, and admits once and not for long.</summary>
public sealed class Tickets(TimeProvider time)
{
    public static readonly TimeSpan Life = TimeSpan.FromMinutes(1);

    private readonly ConcurrentDictionary<string, (Character Holder, long IssuedAt)> _open = new();

    public string Issue(Character holder)
    {
        foreach (var expired in _open.Where(entry => IsExpired(entry.Value.IssuedAt)))
            _open.TryRemove(expired);
        var ticket = RandomNumberGenerator.GetHexString(32);
        _open[ticket] = (holder, time.GetTimestamp());
        return ticket;
    }

    public Character? Redeem(string ticket) => _open.TryRemove(ticket, out var entry) && !IsExpired(entry.IssuedAt) ? entry.Holder : null;

    private bool IsExpired(long issuedAt) => time.GetElapsedTime(issuedAt) > Life;
}
