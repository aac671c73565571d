using System.Text.Json.Nodes;

namespace Qmr.Desktop;

/// <summary>The account that this device last logged in to. It rests in protected storage, as one value so that it is never half there.</summary>
internal sealed class StoredLogin(string playerId, string password, string token)
{
    private const string Key = "Tarn.Login";

    public static StoredLogin None => new("", "", "");

    public string PlayerId => playerId;

    public string Password => password;

    public string Token => token;

    public bool Exists => playerId != "";

    public static StoredLogin Load() => ProtectedStorage.Get(Key) is { } json && JsonNode.Parse(json) is JsonArray values
        ? new((string)values[0]!, (string)values[1]!, (string)values[2]!)
        : None;

    /// <summary>Whether the login that was saved last is in the player's folder.</summary>
    public static bool IsSaved => ProtectedStorage.IsSaved(Key);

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
