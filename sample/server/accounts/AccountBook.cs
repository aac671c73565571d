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

    private const int MostSessions = 8, LongestNickname = 32;

    // Without the characters that are mistaken for each other: the player copies the password from the screen.
    private const string PasswordCharacters = "abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerOptions.Strict) { WriteIndented = true };

    private readonly object _changing = new();

    private DateTimeOffset Now => (time ?? TimeProvider.System).GetUtcNow();

    /// <summary>What a game server asks before it lets a player in.</summary>
    public bool IsLoggedIn(string playerId, string token) => SessionOf(Find(playerId), token)?.Expiry > Now;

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
            var account = Find(playerId) ?? throw AccountRefusal.NoSuchAccount;
            if (account.LockedUntil > Now)
                throw AccountRefusal.Locked;
            if (account.Password.Matches(password))
                return BeginSession(account with { WrongTries = 0 });

            var tries = account.WrongTries + 1;
            Save(tries < TriesBeforeLock ? account with { WrongTries = tries } : account with { WrongTries = 0, LockedUntil = Now + LockTime });
            throw AccountRefusal.WrongPassword;
        }
    }

    public void LogOut(string playerId, string token) =>
        Change(playerId, token, (account, session) => account with { Sessions = [.. account.Sessions.Except([session])] });

    /// <summary>Ends the account's other sessions, which whoever knew the old password may have begun.</summary>
    public void ChangePassword(string playerId, string token, string password) =>
        Change(playerId, token, (account, session) => IsPassword(password)
            ? account with { Password = PasswordHash.Of(password), Sessions = [session] }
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
