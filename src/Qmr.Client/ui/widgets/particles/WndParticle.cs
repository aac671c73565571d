namespace Qmr.Client;

/// <summary>A place in a form for an effect of the UI particle bundle. The form reserves sorting orders for it.</summary>
[Export]
public sealed class WndParticle : IWndComponent
{
    /// <summary>The first of the reserved orders, which the form sets.</summary>
    public int iStartLayer;

    /// <summary>How many orders are reserved.</summary>
    public int iMaxLayer = 1;

    public string sAssetName = "";

    /// <summary>The member of a script-driven form that gets the effect, and the function that is called then.</summary>
    public string sLuaPropertyName = "", sLuaCallbackName = "";

    /// <summary>The variant of the effect, counted from 1; 0 for none.</summary>
    public int iChoose;

    private WndForm? _Wnd;
    private bool _bLoadParticle;
    private SceneObject? _UIFXObjInst;

    public override void InitComponent(WndForm? wnd)
    {
        _Wnd = wnd ?? _Wnd;
        _bLoadParticle |= sAssetName != "" && _UIFXObjInst == null;
    }

    public override void DinitComponent(WndForm? wnd)
    {
        _UIFXObjInst.OrNull()?.Destroy();
        (_UIFXObjInst, _Wnd, _bLoadParticle) = (null, null, false);
    }

    public void ChangeParticle(string? assetName)
    {
        if (string.IsNullOrEmpty(assetName) || assetName == sAssetName)
            return;
        _UIFXObjInst.OrNull()?.Destroy();
        (_UIFXObjInst, sAssetName, _bLoadParticle) = (null, assetName, true);
    }

    internal void ReserveOrders(ref int depth)
    {
        iStartLayer = depth;
        depth += Math.Max(iMaxLayer, 0);
    }

    protected override void OnFrame()
    {
        if (!_bLoadParticle || !ResMgr.Instance.IsUIFXReady(sAssetName))
            return;
        _bLoadParticle = false;
        if (ResMgr.Instance.GetUIParticle(sAssetName) is not { } template)
            return;
        _UIFXObjInst = template.Create(SceneObject);
        _UIFXObjInst.Transform.ResetPose();

        if (_Wnd is not WndForm_Lua form || form.GetType() != typeof(WndForm_Lua))
            return;
        if (sLuaPropertyName != "")
            form.WndPropertyData(WndProperty.EAct.Field_Set, sLuaPropertyName, 0, _UIFXObjInst, clear: false);
        if (sLuaCallbackName != "")
            Util.CallMethod(form.sWndFormID, sLuaCallbackName, form.LuaClass);
    }
}
