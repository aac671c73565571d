namespace Qmr.Client;

/// <summary>
/// One screen, panel or dialog. It is handed out before its template has arrived, is done once all that it waits for is
/// built, and ends in two phases: <see cref="PostDestroy"/> marks it, and its owner destroys it after its exit animation.
/// </summary>
[Export]
public partial class WndForm(bool ticked) : IWndForm
{
    public const uint FLAG_TICK = 1;
    public const uint FLAG_LOADING = 2;
    public const uint FLAG_DONE = 16;
    public const uint FLAG_DESTROY = 4096;

    private static int s_QuitApp;
    private static WndForm? _focusWndForm;

    private uint _wFlag = FLAG_LOADING | (ticked ? FLAG_TICK : 0);
    private WndFormNode? _node;
    private bool _isLock;

    /// <summary>0 until the form is built.</summary>
    public uint wID { get; private set; }

    public WndForm? parent { get; private set; }

    public bool isDone => Has(FLAG_DONE);

    public bool isDestroy => Has(FLAG_DESTROY) || _node is { _postDestroy: true };

    public RectangleTransform? cacheTransform => _node?._wndTrans;

    public static void QuitApp() => s_QuitApp = Math.Max(s_QuitApp, 1);

    /// <summary>A quit has been asked for, and input is ignored.</summary>
    public static bool WaitQuitApp() => s_QuitApp != 0;

    /// <summary>True at the third call after the request, which leaves two frames for last messages to go out.</summary>
    public static bool IsQuitApp() => s_QuitApp >= 1 && s_QuitApp++ == 3;

    public uint GetWndID() => wID;

    /// <summary>Done, not fading out and not marked: the form takes input.</summary>
    public bool IsActive() => isDone && !isFadeOut && !isDestroy;

    public SceneObject? Find(string name) => _node?.Root.Find(name);

    public void SetPos(float x, float y) => cacheTransform?.AnchoredPosition = new(x, y);

    public void SetDeltaXY(float x, float y) => cacheTransform?.AnchoredPosition += new Vector2(x, y);

    public void SetSortingLayer(string layerName) => _node?._canvas?.SortingLayer = layerName;

    public void Lock() => _isLock = true;

    public void Unlock() => _isLock = false;

    public bool GetLock() => _isLock;

    public bool ProcessKeyClick(Key key) => _popupNodes.ProcessKeyClick(key) || _subNodes.ProcessKeyClick(key) || V_ProcessKeyClick(key);

    public void OnGUIPop()
    {
        WndRoot.Report(wID, true, WndFormDisplayStatus.Pop);
        ForEachChild(child =>
        {
            if (!child.isDestroy)
                child.OnGUIPop();
        });
        V_OnGUIPop();
    }

    public virtual string GetPrefab(uint id, List<object?>? args) => $"Prefabs/Menus/{EWndFormIDMapping.GetWndFormString(id)}";

    public virtual void GetBundle(uint id, List<object?>? args, out string bundleName, out string objName)
    {
        var path = GetPrefab(id, args);
        (bundleName, objName) = (AssetBundleManager.GetBundleNameWithExt(path), path[(path.LastIndexOf('/') + 1)..]);
    }

    public virtual bool IsPrefabInResource() => false;

    /// <summary>The owner's step, for a live form and a marked one alike.</summary>
    internal void Update(float dTime)
    {
        if (_node is not { _body: not null } node)
            return;
        // Whoever destroys a form's object by hand has closed the form.
        node._postDestroy |= node.Root.IsDestroyed;
        if (isDestroy)
        {
            StepExit(node);
            return;
        }

        _subNodes.Update(dTime);
        _popupNodes.Update(dTime);
        if (!isDone)
        {
            DrainWaitQueue();
            return;
        }

        TriggerAwaitedAnimation();
        (var readyEvents, _cbReadyEvents) = (_cbReadyEvents, null);
        readyEvents?.Invoke(this);
        if (_eFadeMode != FadeMode.E_None)
            StepFade(dTime);
        if (Has(FLAG_TICK) && node.Root.IsActiveInScene)
            V_Update(dTime);
    }

    protected virtual bool V_Create(List<object?>? args) => true;

    /// <summary>Only for top-level forms, once they are in their layer.</summary>
    protected virtual void V_AfterCreate(List<object?>? args) { }

    protected virtual void V_Destroy() { }

    protected virtual void V_Update(float dTime) { }

    protected virtual bool V_ProcessKeyClick(Key key) => true;

    protected virtual void V_OnGUIPop() { }

    private bool Has(uint flag) => (_wFlag & flag) != 0;
}
