namespace Qmr.Client;

public sealed partial class Main
{
    /// <summary>The script host. It is none until the launch has loaded the script bundle.</summary>
    public static LuaManager? LuaMgr { get; set; }

    /// <summary>Starts the game's scripts. A host that was running is ended first, with its whole Lua state.</summary>
    public void StartLuaScriptMgr()
    {
        LuaMgr?.Close();
        LuaMgr.OrNull()?.DestroyNow();

        var host = LuaMgr = SceneObject.Add<LuaManager>();
        host.InitStart();
        host.DoFile(ScriptNames.GameFile);
    }

    protected override void OnPause(bool paused) => BaseProcLua.Instance?.OnApplicationPause(paused);

    protected override void OnFocus(bool hasFocus) => BaseProcLua.Instance?.OnApplicationFocus(hasFocus);
}
