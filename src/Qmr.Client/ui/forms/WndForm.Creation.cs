using System.Globalization;

namespace Qmr.Client;

public partial class WndForm
{
    private Queue<IWndFormReady>? _waitIReadys;
    private CBReadyEvent? _cbReadyEvents;

    public delegate void CBReadyEvent(WndForm wnd);

    /// <summary>The template never came or the form refused it, so nothing can be built into it.</summary>
    internal bool IsAbandoned { get; private set; }

    internal bool AwaitsTemplate => _node is null && !IsAbandoned && !isDestroy;

    /// <summary>Binds the components below the root to the form, and replaces each text "##12" with the scripts' text 12.</summary>
    public static void InitComponents(SceneObject? root, WndForm? form)
    {
        if (root == null)
            return;
        foreach (var component in root.GetAllInChildren<IWndComponent>(includeInactive: true))
            component.InitComponent(form);
        foreach (var text in root.GetAllInChildren<Text>(includeInactive: true))
        {
            var number = text.Value switch
            {
                ['#', '#', .. var rest] => rest,
                [_, '#', '#', .. var rest] => rest,
                _ => "",
            };
            if (int.TryParse(number, CultureInfo.InvariantCulture, out var id))
                text.Value = Util.CallMethod<string>(ScriptNames.GameDataMgr, ScriptNames.GetUIText, id) ?? "";
        }
    }

    public bool Create(uint id, WndForm? parent, WndFormNode node, List<object?>? args)
    {
        if (Has(FLAG_DESTROY))
            return false;
        (wID, _node, this.parent, node._body) = (id, node, parent, this);

        var isCreated = false;
        try
        {
            InitComponents(node.Root, this);
            isCreated = V_Create(args);
        }
        catch (Exception exception)
        {
            ZXDebug.LogException(exception);
        }

        if (isCreated)
            _focusWndForm = this;
        else
            WndRoot.Report(id, false, WndFormDisplayStatus.Destroy);
        if (node._hasAnimatorParams)
            (curAlpha, _waitForEnter) = (0, true);
        _wFlag &= ~FLAG_LOADING;
        return isCreated;
    }

    public void AfterCreate(List<object?>? args) => V_AfterCreate(args);

    /// <summary>Makes the form wait for the item before it is done. Too late once <see cref="Create"/> has returned.</summary>
    public void AddReadyEvent(IWndFormReady? item)
    {
        if (item is not null && Has(FLAG_LOADING))
            (_waitIReadys ??= []).Enqueue(item);
    }

    /// <summary>Builds the form below an object, and gives its node when the form has accepted it.</summary>
    internal WndFormNode? Build(SceneObject? template, SceneObject holder, WndForm? parent, uint id, List<object?>? args)
    {
        var node = WndFormNode.Create(id, template, holder);
        if (node is null || Create(id, parent, node, args))
            return node;
        node.Destroy();
        return null;
    }

    /// <summary>What the log calls the form.</summary>
    internal virtual string FormName => GetType().Name;

    /// <summary>
    /// The template could not be had. The log names the form and the cause, those who watch forms hear that it is gone, and the
    /// form's own code may tell the player; a later request for the form tries again.
    /// </summary>
    internal void FailToOpen(uint id, string cause)
    {
        if (_node is not null || IsAbandoned)
            return;
        ZXDebug.LogError($"The form {FormName} cannot be opened: {cause}");
        WndRoot.Report(id, false, WndFormDisplayStatus.Destroy);
        try
        {
            V_OpenFailed(cause);
        }
        catch (Exception exception)
        {
            ZXDebug.LogException(exception);
        }
    }

    /// <summary>The form will never be built: its template could not be had, for the reason given.</summary>
    protected virtual void V_OpenFailed(string cause) { }

    /// <summary>After the one attempt to build the form.</summary>
    internal void AbandonUnlessBuilt()
    {
        if (_node is { _parent: not null } || IsAbandoned)
            return;
        IsAbandoned = true;
        ReleaseReferences();
    }

    /// <summary>The form will never run again.</summary>
    private protected virtual void ReleaseReferences() { }

    private void DrainWaitQueue()
    {
        while (_waitIReadys is { Count: > 0 } queue)
        {
            if (!queue.Peek().isReady)
                return;
            if (queue.Dequeue() is { hasEvent: true } item)
                _cbReadyEvents += item.FinishEvent;
        }
        _waitIReadys = null;
        _wFlag |= FLAG_DONE;
        ApplyAlpha();
    }
}
