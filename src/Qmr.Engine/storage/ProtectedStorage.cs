using System.Security.Cryptography;

namespace Qmr.Engine;

/// <summary>Texts that outlive the run and rest encrypted, such as a password. Saved with <see cref="Preferences"/>.</summary>
public static class ProtectedStorage
{
    private static SavedTable? s_table;

    private static SavedTable Table => s_table ??= new("protected.json");

    private static KeyRing Keys => field ??= new(Path.Combine(Application.PersistentFolder, "keys"));

    /// <summary>Texts whose key could not be made yet, as on a full disk. They are encrypted and written at a later save.</summary>
    private static Dictionary<string, string> Unencrypted => field ??= [];

    private static Exception? s_failure;

    /// <summary>Opens the keys on the thread pool ahead of the first text, such as at the login screen.</summary>
    public static void Prepare() => Keys.Prepare();

    /// <summary>Null when there is no such text, or its key has been lost.</summary>
    public static string? Get(string key)
    {
        if (Unencrypted.TryGetValue(key, out var waiting))
            return waiting;
        try
        {
            return Table[key] is string cipher ? Keys.Unprotect(key, cipher) : null;
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The protected value \"{key}\" cannot be decrypted: {error.Message}");
            return null;
        }
    }

    /// <summary>A text that cannot be encrypted now, for want of its key, is kept and tried again at each save.</summary>
    public static void Set(string key, string value)
    {
        Unencrypted[key] = value;
        Encrypt();
    }

    /// <summary>
    /// Reads the text again from the file, where another client may have saved one since. A text of this run's that waits for
    /// its save stays.
    /// </summary>
    public static void Reload(string key)
    {
        if (!Unencrypted.ContainsKey(key))
            s_table?.Reload(key);
    }

    public static void Delete(string key)
    {
        Unencrypted.Remove(key);
        Table[key] = null;
    }

    /// <summary>Whether the text under the key, or its absence, is in the file.</summary>
    public static bool IsSaved(string key) => !Unencrypted.ContainsKey(key) && (s_table?.IsSaved(key) ?? true);

    /// <summary>Why a text is not in the file yet: the error of the last save that failed, or null.</summary>
    public static Exception? Failure => Unencrypted.Count > 0 ? s_failure : s_table?.Failure;

    /// <summary>The keys whose text is not in the file yet.</summary>
    internal static IEnumerable<string> Unsaved => s_table is null ? Unencrypted.Keys : Unencrypted.Keys.Concat(s_table.Unsaved);

    internal static void Save()
    {
        Encrypt();
        s_table?.Save();
    }

    private static void Encrypt()
    {
        foreach (var (key, value) in Unencrypted.ToArray())
        {
            try
            {
                Table[key] = Keys.Protect(key, value);
                Unencrypted.Remove(key);
                s_failure = null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
            {
                // Once, and not at every save until it works.
                if (s_failure is null)
                    EngineLog.Error($"{Keys.Folder} could not keep the key for \"{key}\", which waits for the next save: {error.Message}");
                s_failure = error;
                return;
            }
        }
    }
}
