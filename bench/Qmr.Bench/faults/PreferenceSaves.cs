using Qmr.Client;

namespace Qmr.Bench;

/// <summary>Saves the player's settings, the password among them, in one player's folder that every kill shares.</summary>
public sealed class PreferenceSaves : KilledWork
{
    /// <summary>What the last start found; none before the first save.</summary>
    private int? _found;

    public override string Name => "preferences";

    public override TimeSpan LongestLife => TimeSpan.FromMilliseconds(600);

    public override void Work(string folder, int first, Action ready, Action<int> saved)
    {
        using var run = new TestRun(new() { PersistentFolder = folder });
        ready();
        for (var number = first; ; number++)
        {
            var settings = ConfigMgr.Instance;
            settings.SetConfigVarInt(ConfigVar.SelectServer, number);
            settings.SetConfigVarStr(ConfigVar.LoginAccount, AccountOf(number));
            settings.SetConfigVarStr(ConfigVar.Login_Pwd, PasswordOf(number));
            settings.ConfigVarSave();
            saved(number);
        }
    }

    public override string? Check(string folder, int first, int? saved)
    {
        using var run = new TestRun(new() { PersistentFolder = folder });
        if (run.Errors.Count > 0)
            return $"the start logs: {run.Errors[0]}";
        var settings = ConfigMgr.Instance;
        int? found = Preferences.Has("QMRConf_1") ? settings.GetConfigVarInt(ConfigVar.SelectServer) : null;
        if (!Allowed(_found, first, saved).Contains(found))
            return $"server {found} is stored";
        if (settings.GetConfigVarStr(ConfigVar.LoginAccount) != AccountOf(found))
            return $"server {found} is stored beside another account";
        // The protected storage is saved first, so its password may be one ahead of the other values: this process's first, when
        // the kill came before the first save of the other file.
        var password = settings.GetConfigVarStr(ConfigVar.Login_Pwd);
        var ahead = found >= first ? found + 1 : first;
        if (password != PasswordOf(found) && password != PasswordOf(ahead))
            return $"server {found} is stored beside password \"{password}\"";
        // Reading both files has removed the drafts that the kill left beside them.
        if (new[] { "preferences.json", "protected.json" }.SelectMany(name => AtomicFile.DraftsOf(Path.Combine(folder, name))).FirstOrDefault() is { } draft)
            return $"the start left {Path.GetFileName(draft)}";
        _found = found;
        return null;
    }

    private static string AccountOf(int? number) => number is null ? "" : $"帳號 {number} " + new string('字', number.Value % 3000);

    private static string PasswordOf(int? number) => number is null ? "" : $"密碼{number}";
}
