using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Qmr.SampleServer;

/// <summary>
/// The sample's accounts and sessions, one file to an account. Nothing is held in memory, and a change is read, checked and
/// written under a lock file, so two servers may share a folder. Any thread may call it; what it turns down is an
/// <see cref="AccountRefusal"/>.
/// </summary>
public sealed class AccountBook(string folder, TimeProvider? time = null)
{
    public const int TriesBeforeLock = 5;

    public static readonly TimeSpan LockTime = TimeSpan.FromMinutes(1), SessionTime = TimeSpan.FromDays(30);

    /// <summary>Long enough for the client to reach a game server after its login, and no longer.</summary>
    public static readonly TimeSpan TicketTime = TimeSpan.FromMinutes(2);

    private const int MostSessions = 8, MostTickets = 4, LongestNickname = 32;

    // Without the characters that are mistaken for each other: the player copies the password from the screen.
    private const string PasswordCharacters = "abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerOptions.Strict) { WriteIndented = true };

    private readonly object _changing = new();

    private DateTimeOffset Now => (time ?? TimeProvider.System).GetUtcNow();

    /// <summary>Whether the token is one of the account's live sessions.</summary>
    public bool IsLoggedIn(string playerId, string token) => SessionOf(Find(playerId), token)?.Expiry > Now;

    /// <summary>
    /// What the client hands a game server in place of its token, which stays between the client and this book: the frames to a game
    /// server can be read on the way.
    /// </summary>
    public string IssueTicket(string playerId, string token)
    {
        using (TakeTurn())
        {
            var (account, session) = Admit(playerId, token);
            var ticket = RandomNumberGenerator.GetHexString(64, lowercase: true);
            var open = account.Tickets.Where(held => held.Expiry > Now).TakeLast(MostTickets - 1);
            Save(account with { Tickets = [.. open, new(HashOf(ticket), session.TokenHash, Now + TicketTime)] });
            return ticket;
        }
    }

    /// <summary>What a game server asks before it lets a player in. A ticket admits once, while it and its session live.</summary>
    public bool Redeem(string playerId, string ticket)
    {
        using (TakeTurn())
        {
            var account = Find(playerId);
            if (account?.Tickets.FirstOrDefault(held => held.TicketHash == HashOf(ticket)) is not { } held)
                return false;
            Save(account with { Tickets = [.. account.Tickets.Except([held])] });
            return held.Expiry > Now && account.Sessions.Any(session => session.TokenHash == held.SessionHash && session.Expiry > Now);
        }
    }

    public (string PlayerId, string Password, string Token) CreateGuest()
    {
        var password = RandomNumberGenerator.GetString(PasswordCharacters, 12);
        var hash = PasswordHash.Of(password);
        using (TakeTurn())
        {
            string playerId;
            do
                playerId = $"1{RandomNumberGenerator.GetString("0123456789", 9)}";
            while (File.Exists(PathOf(playerId)));
            return (playerId, password, BeginSession(new(playerId, hash)));
        }
    }

    /// <returns>The new session's token.</returns>
    public string LogIn(string playerId, string password)
    {
        if (!IsPlayerId(playerId) || !IsPassword(password))
            throw AccountRefusal.BadFormat;
        using (TakeTurn())
        {
            return BeginSession(Prove(Find(playerId) ?? throw AccountRefusal.NoSuchAccount, password));
        }
    }

    public void LogOut(string playerId, string token) =>
        Change(playerId, token, (account, session) => account with { Sessions = [.. account.Sessions.Except([session])] });

    /// <summary>
    /// Needs the current password as well as the session, whose token may have been read where the password was not. Ends the
    /// account's other sessions, which whoever knew the old password may have begun. A wrong current password counts as a wrong login.
    /// </summary>
    public void ChangePassword(string playerId, string token, string current, string password) =>
        Change(playerId, token, (account, session) => IsPassword(password)
            ? Prove(account, current) with
            {
                Password = PasswordHash.Of(password),
                Sessions = [session],
                Tickets = [.. account.Tickets.Where(held => held.SessionHash == session.TokenHash)],
            }
            : throw AccountRefusal.BadFormat);

    public void SetNickname(string playerId, string token, string nickname) =>
        Change(playerId, token, (account, _) => nickname.Length is > 0 and <= LongestNickname && !nickname.Any(char.IsControl)
            ? account with { Nickname = nickname }
            : throw AccountRefusal.BadFormat);

    public string NicknameOf(string playerId, string token) => Admit(playerId, token).Account.Nickname;

    private static bool IsPlayerId(string text) => text.Length is >= 9 and <= 16 && text.All(char.IsAsciiDigit);

    private static bool IsPassword(string text) => text.Length is >= 6 and <= 16 && text.All(char.IsAsciiLetterOrDigit);

    private static string HashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static Session? SessionOf(Account? account, string token) =>
        account?.Sessions.FirstOrDefault(session => session.TokenHash == HashOf(token));

    private string BeginSession(Account account)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Save(account with { Sessions = [.. account.Sessions.TakeLast(MostSessions - 1), new(HashOf(token), Now + SessionTime)] });
        return token;
    }

    /// <returns>The account, its wrong tries forgotten. A wrong password is counted and saved, and enough of them lock the account.</returns>
    private Account Prove(Account account, string password)
    {
        if (account.LockedUntil > Now)
            throw AccountRefusal.Locked;
        if (account.Password.Matches(password))
            return account with { WrongTries = 0 };

        var tries = account.WrongTries + 1;
        Save(tries < TriesBeforeLock ? account with { WrongTries = tries } : account with { WrongTries = 0, LockedUntil = Now + LockTime });
        throw AccountRefusal.WrongPassword;
    }

    private (Account Account, Session Session) Admit(string playerId, string token)
    {
        var account = Find(playerId);
        var session = SessionOf(account, token) ?? throw AccountRefusal.NoSuchSession;
        return session.Expiry > Now ? (account!, session) : throw AccountRefusal.SessionExpired;
    }

    private void Change(string playerId, string token, Func<Account, Session, Account> change)
    {
        using (TakeTurn())
        {
            var (account, session) = Admit(playerId, token);
            Save(change(account, session));
        }
    }

    /// <summary>Another server on the folder waits for this one's change, as this one's threads wait for each other.</summary>
    private Turn TakeTurn()
    {
        Monitor.Enter(_changing);
        try
        {
            Directory.CreateDirectory(folder);
            return new(_changing, Engine.FileLock.Take(Path.Combine(folder, "accounts.lock")));
        }
        catch
        {
            Monitor.Exit(_changing);
            throw;
        }
    }

    private string PathOf(string playerId) => Path.Combine(folder, $"{playerId}.json");

    private Account? Find(string playerId)
    {
        // Only digits ever become part of a path.
        if (!IsPlayerId(playerId) || !File.Exists(PathOf(playerId)))
            return null;
        try
        {
            return JsonSerializer.Deserialize<Account>(File.ReadAllBytes(PathOf(playerId)), Format);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{PathOf(playerId)}: {error.Message}", error);
        }
    }

    private void Save(Account account) =>
        Engine.AtomicFile.Write(PathOf(account.PlayerId), JsonSerializer.SerializeToUtf8Bytes(account, Format));

    /// <summary>A change's hold on the book: the server's own lock, then the folder's.</summary>
    private sealed class Turn(object inProcess, IDisposable acrossProcesses) : IDisposable
    {
        public void Dispose()
        {
            acrossProcesses.Dispose();
            Monitor.Exit(inProcess);
        }
    }
}
