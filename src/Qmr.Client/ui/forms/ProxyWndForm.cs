/*
 * Creates, numbers and removes the top-level forms of one layer, which are kept in _linkList.
 * CreateWndForm returns a form whose template is still loading; AsyncWndFormCreator later calls
 * CreateWndFormAsync, which builds the form below _root and adds it to the list. Update steps the
 * forms and then renumbers them, starting at defaultDepth, if the list's order has changed.
 */
namespace Qmr.Client;

/// <summary>One layer of the user interface: its top-level forms, drawn in a band of sorting orders.</summary>
[Export]
public sealed class ProxyWndForm : IWndForm
{
    private readonly SceneObject _root;
    private readonly WndFormNodeLinkList _linkList = new();

    public ProxyWndForm(string? name, int nStartDepth)
    {
        defaultDepth = nStartDepth;
        _root = new(string.IsNullOrEmpty(name) ? nameof(ProxyWndForm) : name, WndRoot.root);
        rectTrans = _root.Add<RectangleTransform>();
        WndFormNode.FillParent(rectTrans);
    }

    public int defaultDepth { get; }

    public RectangleTransform rectTrans { get; }

    public WndForm? CreateWndForm(uint id, List<object?>? args, bool popup)
    {
        if (_root == null || WndFormFactory.CreateWndForm(id) is not { } wnd)
        {
            ZXDebug.LogWarning($"catchop: ProxyWndForm.CreateWndForm {id}: {(_root == null ? "_root" : "wnd")} = null!");
            return null;
        }
        return AsyncWndFormCreator.Start(this, wnd, id, args) is null ? null : wnd;
    }

    public void CreateWndFormAsync(WndForm wnd, SceneObject? template, uint id, List<object?>? args, bool popup)
    {
        // The form was marked while its template was loading. It is in no list that could step it
        // to its end, so the second phase of destruction runs here.
        if (wnd.isDestroy)
        {
            wnd.Destroy();
            return;
        }
        ZXDebug.LogTrace(template?.Name);
        if (wnd.Build(template, _root, null, id, args) is not { } node)
            return;
        // AbandonUnlessBuilt, which the creator calls afterwards, gives up a form whose node has
        // no _parent, so the owner must be set here. AfterCreate comes last, when the form is
        // already in the list.
        node._parent = this;
        _linkList.Push(node);
        wnd.AfterCreate(args);
    }

    public void Update(float dTime)
    {
        _linkList.Update(dTime);
        var depth = defaultDepth;
        UpdateOrder(ref depth);
    }

    public void UpdateOrder(ref int depth)
    {
        if (!_linkList.OrderChanged)
            return;
        // Cleared before the numbering, so that a change flagged while it runs is kept for the
        // next call.
        _linkList.OrderChanged = false;
        _linkList.UpdateOrder(ref depth);
    }

    public void TopNode(WndFormNode node) => _linkList.Raise(node);

    public void RemoveNode(WndFormNode node) => _linkList.Remove(node);

    public bool ProcessKeyClick(Key key) => _linkList.ProcessKeyClick(key);

    /// <summary>Destroys every form at once.</summary>
    public void FreeWndForms() => _linkList.DestroyAll();

    /// <summary>Marks every form but those of one identifier; 0 spares none.</summary>
    public void FreeWndForms(uint ignoreWID) => FormsOtherThan(ignoreWID).ForEach(form => form.PostDestroy());

    public void FadeOutWndForms(float fDuration, uint ignoreWID = 0) => FormsOtherThan(ignoreWID).ForEach(form => form.SetFadeOut(fDuration, true));

    /// <summary>Fades out and destroys the lowest form of an identifier.</summary>
    public void FadeOutWndForm(float fDuration, uint wID) => FormsOtherThan(0).Find(form => wID != 0 && form.wID == wID)?.SetFadeOut(fDuration, true);

    /// <summary>Flags every form top, so that forms to come open beneath them.</summary>
    public void SetTop()
    {
        // Only the flags change. No node is raised, so the present order of the forms stays as it
        // is.
        for (var node = _linkList.End; node is not null; node = node._front)
            node._top = true;
    }

    public void SetActive(bool value) => _root.OrNull()?.Active = value;

    public void SetWndFormShift(int shiftPos) => rectTrans.OrNull()?.LocalPosition = rectTrans.LocalPosition with { X = shiftPos };

    private List<WndForm> FormsOtherThan(uint ignoreWID)
    {
        // FindAll copies the matches into a new list, which stays valid after forms is disposed
        // and while callers change the linked list.
        using var forms = _linkList.Forms();
        return forms.Items.FindAll(form => !form.isDestroy && (ignoreWID == 0 || form.wID != ignoreWID));
    }
}
