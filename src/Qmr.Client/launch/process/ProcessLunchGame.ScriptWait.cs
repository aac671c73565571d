namespace Qmr.Client;

// A launch that waits for scripts which nothing requires would wait for ever: it says which, once.
public sealed partial class ProcessLunchGame
{
    /// <summary>How long the count of read scripts may stand still before the launch names those still unread.</summary>
    public const float UnreadScriptsPatience = 5;

    private int _scriptsRead = -1;
    private float _scriptsReadAt;
    private bool _namedUnreadScripts;

    private void WatchUnreadScripts(int read, int listed)
    {
        if (read != _scriptsRead)
        {
            (_scriptsRead, _scriptsReadAt) = (read, Clock.RealTime);
            return;
        }
        if (_namedUnreadScripts || Clock.RealTime - _scriptsReadAt < UnreadScriptsPatience)
            return;
        _namedUnreadScripts = true;
        EngineLog.Error(
            $"The launch waits for {listed - read} of the {listed} scripts, which nothing has required in {UnreadScriptsPatience} s: " +
            $"{string.Join(", ", ResMgr.Instance.UnreadScripts.Select(name => name[..^4].Replace('.', '/') + ".lua"))}. It goes on once each has been read: require them at the start " +
            $"of the game, in {ScriptNames.GameFile}.lua.");
    }
}
