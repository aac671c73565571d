using Qmr.Lua;

namespace Qmr.Client;

/// <summary>A process whose behaviour is the script class named after its identifier.</summary>
public partial class BaseProcLua : CBaseProc
{
    [Export] public const int RequestPlayerInfos = 98;
    [Export] public const int RequestPlayerInfos_Reply = 99;
    [Export] public const int TARN_NETWORK_NONE = 0;
    [Export] public const int TARN_NETWORK_3G = 1;
    [Export] public const int TARN_NETWORK_4G = 2;
    [Export] public const int TARN_NETWORK_WIFI = 3;
    [Export] public const int TARN_NETWORK_CHECK_TIME = 10;

    private const int Yes = 1;

    [Export]
    public int Additional_Commend_ID = -1;

    private readonly string _className;

    public BaseProcLua(EProcID eID)
        : base(eID)
    {
        _className = eID.ToString();
        Instance = this;
    }

    /// <summary>The last one constructed, even after it was left: events that belong to no process reach the scripts through it.</summary>
    [Export]
    public static BaseProcLua? Instance { get; private set; }

    [Export]
    public static Dictionary<string, string> KvoDebugCommand { get; } = [];

    /// <summary>The script object. A process can outlive its script host, and is then unbound again.</summary>
    private LuaTable? _LuaClass { get => field is { IsAlive: true } ? field : null; set; }

    /// <summary>Binds the process to its script object. False when the script class gives none.</summary>
    public bool CreateLuaProc()
    {
        _LuaClass = Util.CallMethod<object>(_className, ScriptNames.Instance) as LuaTable;
        if (_LuaClass is null)
            return false;
        Util.CallMethod(ScriptNames.ProcessBase, ScriptNames.SetProcessC, _LuaClass, this);
        return true;
    }

    public void OnApplicationPause(bool pauseStatus) => Util.CallMethod2(_className, ScriptNames.OnApplicationPause, _LuaClass, pauseStatus);

    public void OnApplicationFocus(bool hasFocus) => Util.CallMethod2(_className, ScriptNames.OnApplicationFocus, _LuaClass, hasFocus);

    public override void OnApplicationQuit() => Util.CallMethod2(_className, ScriptNames.OnApplicationQuit, _LuaClass);

    protected override bool V_Enter(List<object?>? args) => Util.CallMethod2<double>(_className, ScriptNames.V_Enter, _LuaClass, args) == Yes;

    protected override bool V_Leave() => Util.CallMethod2<double>(_className, ScriptNames.V_Leave, _LuaClass) == Yes;

    protected override void V_Update(float dTime)
    {
        Util.CallMethod2(_className, ScriptNames.V_Update, _LuaClass, dTime);
        PollNetworkType();
    }

    protected override void V_FixedUpdate() => Util.CallMethod2(_className, ScriptNames.V_FixedUpdate, _LuaClass);

    protected override void V_LateUpdate() => Util.CallMethod2(_className, ScriptNames.V_LateUpdate, _LuaClass);

    protected override void V_Destroy() => Util.CallMethod2(_className, ScriptNames.V_Destroy, _LuaClass);
}
