namespace Qmr.SampleServer;

/// <summary>What is kept of one player. Neither the password nor a token can be read back from it.</summary>
internal sealed record Account(string PlayerId, PasswordHash Password)
{
    public string Nickname { get; init; } = "";

    /// <summary>Oldest first.</summary>
    public Session[] Sessions { get; init; } = [];

    /// <summary>The hand-overs to a game server that are open, oldest first.</summary>
    public LoginTicket[] Tickets { get; init; } = [];

    /// <summary>Wrong passwords since the last login or lock.</summary>
    public int WrongTries { get; init; }

    public DateTimeOffset LockedUntil { get; init; }
}

/// <summary>One login. A token is random and long, so a fast hash hides it well enough.</summary>
internal sealed record Session(string TokenHash, DateTimeOffset Expiry);

/// <summary>Admits one session to a game server once. Random and long, as a token is, and hashed the same way.</summary>
internal sealed record LoginTicket(string TicketHash, string SessionHash, DateTimeOffset Expiry);
