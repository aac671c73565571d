namespace Qmr.Client;

/// <summary>One state of the game, entered, stepped and left by a <see cref="CProcManager"/>.</summary>
public class CBaseProc(EProcID eID, bool bCached = false)
{
    /// <summary>The manager, while the process is entered.</summary>
    [Export]
    public CProcManager? procMgr { get; private set; }

    [Export]
    public EProcID eProcID { get; } = eID;

    /// <summary>When left, the process is kept to be entered again, not destroyed.</summary>
    [Export]
    public bool bCached { get; } = bCached;

    [Export]
    public bool Enter(CProcManager mgr, List<object?>? args)
    {
        procMgr = mgr;
        if (V_Enter(args))
            return true;

        procMgr = null;
        ZXDebug.LogError($"Enter Proc error: {eProcID}");
        return false;
    }

    [Export]
    public void Leave()
    {
        if (!V_Leave())
            ZXDebug.LogError($"Leave Proc error: {eProcID}");
        procMgr = null;
    }

    [Export]
    public void Update(float dTime) => V_Update(dTime);

    [Export]
    public void FixedUpdate() => V_FixedUpdate();

    [Export]
    public void LateUpdate() => V_LateUpdate();

    [Export]
    public void Destroy() => V_Destroy();

    public void SwitchProc(EProcID eChangeProcID, List<object?>? args = null) => procMgr?.SwitchProc(eChangeProcID, args, imm: false);

    /// <summary>Calls a public method of the process by name. A failure is logged, not thrown.</summary>
    [Export]
    public void CallMethod(string? funcName, object?[]? args = null)
    {
        if (string.IsNullOrEmpty(funcName))
            return;
        if (MethodByName.Find(this, funcName, args) is not { } method)
        {
            ZXDebug.LogError($"{eProcID} no method {funcName}");
            return;
        }

        try
        {
            method.Invoke(this, args);
        }
        catch (Exception)
        {
            ZXDebug.LogError($"{eProcID}.{funcName} args not match");
        }
    }

    [Export]
    public virtual void OnApplicationQuit() { }

    protected virtual bool V_Enter(List<object?>? args) => true;

    protected virtual bool V_Leave() => true;

    protected virtual void V_Update(float dTime) { }

    protected virtual void V_FixedUpdate() { }

    protected virtual void V_LateUpdate() { }

    protected virtual void V_Destroy() { }
}
