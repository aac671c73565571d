using System.Security.Cryptography;

namespace Qmr.Engine;

/// <summary>Texts that outlive the run and rest encrypted, such as a password. Saved with <see cref="Preferences"/>.</summary>
public static class ProtectedStorage
{
    private static SavedTable? s_table;

    private static SavedTable Table => s_table ??= new("protected.json");

    private static KeyRing Keys => field ??= new(Path.Combine(Application.PersistentFolder, "keys"));

    /// <summary>Null when there is no such text, or its key has been lost.</summary>
    public static string? Get(string key)
    {
        try
        {
            return Table[key] is string cipher ? Keys.Unprotect(key, cipher) : null;
        }
        catch (CryptographicException error)
        {
            EngineLog.Warning($"The protected value \"{key}\" cannot be decrypted: {error.Message}");
            return null;
        }
    }

    public static void Set(string key, string value) => Table[key] = Keys.Protect(key, value);

    public static void Delete(string key) => Table[key] = null;

    internal static void Save() => s_table?.Save();
}
