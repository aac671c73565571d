namespace Qmr.SampleServer;

/// <summary>What is kept of one player. Neither the password nor a token can be read back from it.</summary>
internal sealed record Account(string PlayerId, PasswordHash Password)
{
    public string Nickname { get; init; } = "";

    /// <summary>Oldest first.</summary>
    public Session[] Sessions { get; init; } = [];

    /// <summary>Wrong passwords since the last login or lock.</summary>
    public int WrongTries { get; init; }

    public DateTimeOffset LockedUntil { get; init; }
}

/// <summary>One login. A token is random and long, so a fast hash hides it well enough.</summary>
internal sealed record Session(string TokenHash, DateTimeOffset Expiry);
