/*
 * Turns a setting's number or name into a prefixed key and reads or writes it in Preferences,
 * except for the password, which SetText and GetText route to ProtectedStorage. The first use of
 * Instance runs Init, which fills in defaults before a value can be read through it. Setters leave
 * saving to a later ConfigVarSave.
 */
namespace Qmr.Client;

/// <summary>The player's stored settings, by <see cref="ConfigVar"/> number or by name. A missing one reads as 0, "" or false.</summary>
[Export]
public sealed class ConfigMgr
{
    private const string CONFIG_PREFIX = "QMRConf_";

    /// <summary>
    /// Equals QMRConf_4. Keys are compared as text, so the number 4 and the name "4" both lead to
    /// the protected copy.
    /// </summary>
    private static readonly string PasswordKey = GetPlayerPrefName(ConfigVar.Login_Pwd);

    private ConfigMgr() => Init();

    public static ConfigMgr Instance => field ??= new();

    public int GetConfigVarInt(int var) => Preferences.GetInt(GetPlayerPrefName(var));

    public float GetConfigVarFloat(int var) => Preferences.GetFloat(GetPlayerPrefName(var));

    public bool GetConfigVarBool(int var) => GetConfigVarInt(var) == 1;

    public bool GetConfigVarBool(string var) => Preferences.GetInt(GetPlayerPrefName(var)) == 1;

    public string GetConfigVarStr(int var) => GetText(GetPlayerPrefName(var));

    public string GetConfigVarStrbyStr(string var) => GetText(GetPlayerPrefName(var));

    public void SetConfigVarInt(int var, int value) => Preferences.SetInt(GetPlayerPrefName(var), value);

    public void SetConfigVarFloat(int var, float value) => Preferences.SetFloat(GetPlayerPrefName(var), value);

    public void SetConfigVarBool(int var, bool value) => SetConfigVarInt(var, value ? 1 : 0);

    public void SetConfigVarBool(string var, bool value) => Preferences.SetInt(GetPlayerPrefName(var), value ? 1 : 0);

    public void SetConfigVarStr(int var, string? value) => SetText(GetPlayerPrefName(var), value ?? "");

    public void SetConfigVarStrbyStr(string var, string? value) => SetText(GetPlayerPrefName(var), value ?? "");

    public void DeleteConfigVar(int var)
    {
        Preferences.Delete(GetPlayerPrefName(var));
        // The password can sit in either store, so its protected copy has to go as well.
        if (var == ConfigVar.Login_Pwd)
            ProtectedStorage.Delete(PasswordKey);
    }

    public void ConfigVarSave() => Preferences.Save();

    private static string GetPlayerPrefName(int var) => CONFIG_PREFIX + var;

    private static string GetPlayerPrefName(string var) => CONFIG_PREFIX + var;

    private static void SetText(string key, string value)
    {
        if (key != PasswordKey)
        {
            Preferences.SetString(key, value);
            return;
        }
        // The protected copy is written first, so if that throws, the plain one has not yet been
        // deleted.
        ProtectedStorage.Set(key, value);
        Preferences.Delete(key);
    }

    private string GetText(string key)
    {
        if (key != PasswordKey)
            return Preferences.GetString(key);
        if (ProtectedStorage.Get(key) is { } password)
            return password;

        // An earlier version kept the password in the clear: saving at once takes it off the disk.
        var old = Preferences.GetString(key);
        // Nothing is moved for a missing password, so reading one writes to neither store.
        if (old != "")
        {
            SetText(key, old);
            ConfigVarSave();
        }
        return old;
    }

    private void Init()
    {
        // A missing flag reads as false, so without a default these would start switched off. A
        // stored 0 counts as present and is kept.
        foreach (var setting in (int[])[ConfigVar.TestBGM, ConfigVar.TestSE, ConfigVar.UserBGM, ConfigVar.UserSE, ConfigVar.Notification])
            CheckDefaultBool(setting, true);
    }

    internal void CheckDefaultInt(int var, int value) => CheckDefault(var, value, SetConfigVarInt);

    internal void CheckDefaultBool(int var, bool value) => CheckDefault(var, value, SetConfigVarBool);

    internal void CheckDefaultFloat(int var, float value) => CheckDefault(var, value, SetConfigVarFloat);

    internal void CheckDefaultStr(int var, string value) => CheckDefault(var, value, SetConfigVarStr);

    private static void CheckDefault<T>(int var, T value, Action<int, T> set)
    {
        var key = GetPlayerPrefName(var);
        // A stored password has no key in Preferences, so its protected copy is checked too;
        // otherwise the default would overwrite it.
        if (!Preferences.Has(key) && (key != PasswordKey || ProtectedStorage.Get(key) == null))
            set(var, value);
    }
}
