namespace Qmr.Engine;

/// <summary>
/// The player's integers, floats and texts, which outlive the run. They are saved on request, on pause and on quit.
/// A key that is missing, or holds another type, reads as the fallback.
/// </summary>
[Export]
public static class Preferences
{
    private static SavedTable? s_table;

    private static SavedTable Table => s_table ??= new("preferences.json");

    public static bool Has(string key) => Table[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Table[key] as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Table[key] as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Table[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Table[key] = value;

    public static void SetFloat(string key, float value) => Table[key] = value;

    public static void SetString(string key, string value) => Table[key] = value;

    public static void Delete(string key) => Table[key] = null;

    /// <summary>Writes what has changed, here and in <see cref="ProtectedStorage"/>.</summary>
    public static void Save()
    {
        // In this order, and holding back what the protected storage could not write, a value on its way into the protected
        // storage is never in neither file.
        ProtectedStorage.Save();
        s_table?.Save(holdingBack: ProtectedStorage.Unsaved);
    }
}
