namespace Qmr.Client;

/// <summary>On an effect: gives its renderers the order of the <see cref="WndParticle"/> above it, and shows the chosen variant.</summary>
public sealed class SetParticlesRender : Component
{
    /// <summary>Once it is not 0 it is kept.</summary>
    public int OrderInLayer;

    public Renderer?[] Ps_r = [];
    public bool AutoFudge;

    /// <summary>The variant, counted from 1.</summary>
    public int chooseNum;

    public SceneObject?[] choose = [];

    /// <summary>The renderers on and below this object get the order too.</summary>
    public SceneObject? RendererSortingOrder;

    private bool once;

    private SceneObject? Chosen => chooseNum > 0 && chooseNum <= choose.Length ? choose[chooseNum - 1].OrNull() : null;

    public void ClChoose()
    {
        foreach (var variant in choose)
            variant.OrNull()?.Active = false;
    }

    public void OpChoose() => Chosen?.Active = true;

    protected override void OnEnable()
    {
        once = true;
        if (Chosen is not { Active: false })
            return;
        ClChoose();
        OpChoose();
    }

    // Where the orders are known already, the effect is not drawn out of order even in the frame that made it.
    protected override void OnStart()
    {
        if (SceneObject.GetInParents<WndParticle>() is { iStartLayer: not 0 })
            OnFrame();
    }

    protected override void OnFrame()
    {
        if (!once || OrderInLayer != 0 || SceneObject.GetInParents<WndParticle>() is not { } place)
            return;
        (OrderInLayer, chooseNum, once) = (place.iStartLayer, place.iChoose, false);
        foreach (var renderer in Ps_r)
            renderer.OrNull()?.SortingOrder = OrderInLayer;
        foreach (var renderer in RendererSortingOrder.OrNull()?.GetAllInChildren<Renderer>() ?? [])
        {
            renderer.SortingOrder = OrderInLayer;
            EngineLog.Info($"{renderer.Name} sorting Order = {renderer.SortingOrder}");
        }
        ClChoose();
        OpChoose();
    }
}
