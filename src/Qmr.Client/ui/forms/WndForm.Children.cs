/*
 * Lets a form own other forms, with one list for sub-forms and one for popups. CreateWndForm
 * requests a child, and CreateWndFormAsync builds it below this form's root once its template has
 * arrived. Adding or raising a child also raises this form's own node. UpdateOrder passes one
 * running depth through the form's canvases and particles, then the sub-forms, then the popups, so
 * popups get the highest orders.
 */
namespace Qmr.Client;

public partial class WndForm
{
    private readonly WndFormNodeLinkList _subNodes = new();
    private readonly WndFormNodeLinkList _popupNodes = new();

    /// <summary>Creates a sub-form. One that is asked for while this form is being created holds it back until it is built.</summary>
    public virtual WndForm? CreateWndForm(uint id, List<object?>? args, bool popup)
    {
        var wnd = WndFormFactory.CreateWndForm(id);
        if (wnd is null || AsyncWndFormCreator.Start(this, wnd, id, args) is not { } creator)
            return null;
        // The creator becomes ready even when its attempt fails, so a sub-form that cannot be
        // opened does not hold this form back for ever.
        AddReadyEvent(creator);
        return wnd;
    }

    public virtual void CreateWndFormAsync(WndForm wnd, SceneObject? template, uint id, List<object?>? args, bool popup)
    {
        if (isDestroy || wnd.isDestroy || IsAbandoned || _node is null)
        {
            ZXDebug.LogWarning("parent WndForm is Destroyed");
            return;
        }
        if (wnd.Build(template, _node.Root, this, id, args) is not { } node)
            return;
        (node._popup, node._parent) = (popup, this);
        // ListOf chooses the list by _popup, so the flag has to be set before this line.
        ListOf(node).Push(node);
        _node.Raise();
    }

    public virtual void TopNode(WndFormNode node)
    {
        ListOf(node).Raise(node);
        _node?.Raise();
    }

    public virtual void RemoveNode(WndFormNode node) => ListOf(node).Remove(node);

    /// <summary>Numbers the sorting orders of this form and its children upward from the depth.</summary>
    public virtual void UpdateOrder(ref int depth)
    {
        if (_node?._canvas is not { } own)
            return;
        var loose = ParticlesBelow(own).FindAll(particle => particle.SceneObject.Get<Canvas>() is null);
        // 0 marks a particle that has no orders yet. Those still at 0 after the canvases are
        // numbered get theirs in the last loop, above the canvases.
        loose.ForEach(particle => particle.iStartLayer = 0);
        // With depth 100, two sub-canvases and no particles, the canvases get 100 and 101, and the
        // sub-forms start at 102.
        foreach (var canvas in _node._subCanvases ?? [own])
        {
            (canvas.OverridesSorting, canvas.SortingOrder) = (true, depth++);
            foreach (var particle in _node._subCanvases is null ? [] : ParticlesBelow(canvas))
                particle.ReserveOrders(ref depth);
        }
        foreach (var particle in loose)
        {
            if (particle.iStartLayer == 0)
                particle.ReserveOrders(ref depth);
        }
        _subNodes.UpdateOrder(ref depth);
        _popupNodes.UpdateOrder(ref depth);
    }

    /// <summary>A form flagged top stays above those of its owner that are not.</summary>
    public void SetTop(bool b)
    {
        if (_node is null || _node._top == b)
            return;
        _node._top = b;
        _node.Raise();
    }

    public void SetFocus()
    {
        // Focus needs a form that is done and has an owner. Create has already given it to a newly
        // accepted form.
        if (!isDone || _focusWndForm == this || _node?._parent is null)
            return;
        _focusWndForm = this;
        _node.Raise();
    }

    private static List<WndParticle> ParticlesBelow(Canvas canvas) =>
        canvas.SceneObject.GetAllInChildren<WndParticle>(includeInactive: true);

    private WndFormNodeLinkList ListOf(WndFormNode node) => node._popup ? _popupNodes : _subNodes;

    private void ForEachChild(Action<WndForm> action)
    {
        _subNodes.ForEach(action);
        _popupNodes.ForEach(action);
    }
}
