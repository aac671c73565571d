namespace Qmr.Client;

/// <summary>
/// Holds the current process and the suspended ones. A switch, push or pop is a request: the last one wins, and it is applied
/// before or after the current process's step, never inside it.
/// </summary>
public class CProcManager
{
    /// <summary>Raised after each successful change of the current process.</summary>
    [Export]
    public CBSwitchEventFunc? cbSwitchEventFunc;

    private readonly Stack<StackProc> _stackProcs = new();
    private Dictionary<EProcID, CBaseProc> _cachedProcs = [];
    private EStyle _eChangeStyle;
    private EProcID _eChangeProcID;
    private List<object?>? _changeProcArgs;

    public delegate void CBSwitchEventFunc(EProcID eProcID);

    private enum EStyle
    {
        NULL,
        SwitchProc,
        PushProc,
        PopProc,
    }

    [Export]
    public CBaseProc? curProc { get; private set; }

    [Export]
    public EProcID eCurProcID => curProc?.eProcID ?? EProcID.NULL;

    public T? getCurProc<T>() where T : CBaseProc => (T?)curProc;

    [Export]
    public void Start(List<object?>? args = null) => V_Start(args);

    [Export]
    public void SwitchProc(EProcID eChangeProcID, bool imm) => SwitchProc(eChangeProcID, null, imm);

    [Export]
    public void SwitchProc(EProcID eChangeProcID, List<object?>? args, bool imm)
    {
        if (eChangeProcID == EProcID.NULL || eChangeProcID == eCurProcID)
            return;
        Request(EStyle.SwitchProc, eChangeProcID, args);
        if (imm)
            ApplyRequest();
    }

    [Export]
    public void PushProc(EProcID eChangeProcID, List<object?>? args = null)
    {
        if (eChangeProcID != EProcID.NULL)
            Request(EStyle.PushProc, eChangeProcID, args);
    }

    [Export]
    public void PopProc(List<object?>? args = null)
    {
        if (_stackProcs.Count > 0)
            Request(EStyle.PopProc, EProcID.NULL, args);
    }

    [Export]
    public void Update(float dTime)
    {
        ApplyRequest();
        if (curProc == null)
            return;
        curProc.Update(dTime);
        ApplyRequest();
    }

    [Export]
    public void FixedUpdate() => curProc?.FixedUpdate();

    [Export]
    public void LateUpdate() => curProc?.LateUpdate();

    /// <summary>Tells the processes of the current level. Suspended levels are not told.</summary>
    [Export]
    public void OnApplicationQuit()
    {
        if (curProc is { bCached: false })
            curProc.OnApplicationQuit();
        foreach (var process in _cachedProcs.Values)
            process.OnApplicationQuit();
    }

    [Export]
    public void Destroy()
    {
        EndCurrent();
        DestroyAll(_cachedProcs);
        while (_stackProcs.TryPop(out var level))
        {
            if (!level.CachedProcs.ContainsValue(level.CurProc))
                level.CurProc.Destroy();
            DestroyAll(level.CachedProcs);
        }
        V_Destroy();
    }

    /// <summary>The process that this level keeps under the identifier, or a new one.</summary>
    public CBaseProc? GetProc(EProcID eProcID)
    {
        if (_cachedProcs.TryGetValue(eProcID, out var process))
            return process;

        process = ProcFactory.CreateProc(eProcID);
        if (process is { bCached: true })
            _cachedProcs.Add(eProcID, process);
        return process;
    }

    protected virtual void V_Start(List<object?>? args) { }

    protected virtual void V_Destroy() { }

    private static void DestroyAll(Dictionary<EProcID, CBaseProc> processes)
    {
        foreach (var process in processes.Values)
            process.Destroy();
        processes.Clear();
    }

    private void Request(EStyle style, EProcID target, List<object?>? args) =>
        (_eChangeStyle, _eChangeProcID, _changeProcArgs) = (style, target, args);

    private void ApplyRequest()
    {
        if (_eChangeStyle == EStyle.NULL)
            return;
        try
        {
            SetCurProcID();
        }
        finally
        {
            // Also after a hook threw: left pending, the request would push or pop one more level in every frame.
            Request(EStyle.NULL, EProcID.NULL, null);
        }
    }

    private void SetCurProcID()
    {
        if (_eChangeStyle == EStyle.PushProc)
            SuspendCurrent();
        else
            EndCurrent();

        var isResumed = _eChangeStyle == EStyle.PopProc;
        if (isResumed)
        {
            DestroyAll(_cachedProcs);
            (_cachedProcs, curProc) = _stackProcs.Pop();
        }
        else
        {
            curProc = GetProc(_eChangeProcID);
        }

        if (curProc is not { } process)
            return;
        var isEntered = process.Enter(this, _changeProcArgs);

        // While it was entered it switched on at once, and that change has taken this one's place.
        if (curProc != process)
            return;
        if (isEntered || isResumed)
            cbSwitchEventFunc?.Invoke(process.eProcID);
        else
            curProc = null;
    }

    private void SuspendCurrent()
    {
        if (curProc is not { } process)
            return;
        process.Leave();
        _stackProcs.Push(new StackProc(_cachedProcs, process));
        (_cachedProcs, curProc) = ([], null);
    }

    private void EndCurrent()
    {
        if (curProc is not { } process)
            return;
        process.Leave();
        try
        {
            if (!process.bCached)
                process.Destroy();
        }
        finally
        {
            curProc = null;
        }
    }

    private sealed record StackProc(Dictionary<EProcID, CBaseProc> CachedProcs, CBaseProc CurProc);
}
