using System.Text.Json.Nodes;

namespace Qmr.Desktop;

/// <summary>
/// The account that this device last logged in to. It rests in protected storage, as one value so that it is never half there.
/// Two clients may share the player's folder: whoever reads it to store another, as on making a guest, holds <see cref="Lock"/>.
/// </summary>
internal sealed class StoredLogin(string playerId, string password, string token)
{
    private const string Key = "Tarn.Login";

    /// <summary>How long a store waits for another client, which holds the lock while it makes a guest.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static StoredLogin None => new("", "", "");

    public string PlayerId => playerId;

    public string Password => password;

    public string Token => token;

    public bool Exists => playerId != "";

    private static string LockPath => Path.Combine(Application.PersistentFolder, "login.lock");

    /// <summary>As this client read it last, or wrote it.</summary>
    public static StoredLogin Load() => ProtectedStorage.Get(Key) is { } json && JsonNode.Parse(json) is JsonArray values
        ? new((string)values[0]!, (string)values[1]!, (string)values[2]!)
        : None;

    /// <summary>As it is in the player's folder now, which another client may have written since.</summary>
    public static StoredLogin Reload()
    {
        ProtectedStorage.Reload(Key);
        return Load();
    }

    /// <summary>Whether the login that was saved last is in the player's folder.</summary>
    public static bool IsSaved => ProtectedStorage.IsSaved(Key);

    /// <summary>Null while another client holds it. Where no lock can be made, as in a folder that refuses writes, there is none to take.</summary>
    public static IDisposable? TryLock()
    {
        try
        {
            PlayerFolder.CreateFolder(Application.PersistentFolder);
            return FileLock.TryTake(LockPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new NoLock();
        }
    }

    /// <summary>Waits for another client's guest for a while, and then goes on without the lock.</summary>
    public static IDisposable Lock()
    {
        try
        {
            PlayerFolder.CreateFolder(Application.PersistentFolder);
            return FileLock.Take(LockPath, Patience);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The login is stored without {LockPath}: {error.Message}");
            return new NoLock();
        }
    }

    private sealed class NoLock : IDisposable
    {
        public void Dispose()
        {
        }
    }

    public bool IsAccountOf(StoredLogin other) => playerId == other.PlayerId;

    /// <summary>
    /// At once: a guest's password is nowhere else, and a crash must not take the account with it. What cannot be written now,
    /// as on a full disk, waits for the next save; see <see cref="IsSaved"/>.
    /// </summary>
    public void Save()
    {
        if (Exists)
            ProtectedStorage.Set(Key, new JsonArray(playerId, password, token).ToJsonString());
        else
            ProtectedStorage.Delete(Key);
        Preferences.Save();
    }
}
