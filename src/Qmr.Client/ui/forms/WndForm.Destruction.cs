namespace Qmr.Client;

public partial class WndForm
{
    private bool _hasEnded;

    /// <summary>Marks the form. Its owner plays its exit animation and then destroys it.</summary>
    public void PostDestroy()
    {
        if (_node is null)
            _wFlag |= FLAG_DESTROY;
        else
            _node._postDestroy = true;
    }

    /// <summary>The second phase, for a marked form: its children go first, without their exit animations.</summary>
    public void Destroy()
    {
        if (!isDestroy)
            throw new InvalidOperationException("Must Call PostDestory");
        if (_hasEnded)
            return;
        (_hasEnded, _waitIReadys, _cbReadyEvents) = (true, null, null);
        _popupNodes.DestroyAll();
        _subNodes.DestroyAll();
        WndRoot.Report(wID, false, WndFormDisplayStatus.Destroy);
        Guarded(V_Destroy);
        _wFlag |= FLAG_DESTROY;
        if (_focusWndForm == this)
            _focusWndForm = null;

        if (_node is null)
        {
            ZXDebug.LogError("WndForm.Destroy: _node == null");
        }
        else
        {
            Guarded(DinitComponents);
            _node.Destroy();
            parent = null;
        }
        ReleaseReferences();
    }

    // A hook that fails must not leave the form half destroyed, to fail again in every frame.
    private static void Guarded(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception exception)
        {
            ZXDebug.LogException(exception);
        }
    }

    private void DinitComponents()
    {
        if (_node!._canvas == null)
            ZXDebug.LogError("WndForm.Destroy: _node._canvas != null");
        else
            _node.Root.GetAllInChildren<IWndComponent>(includeInactive: true).ForEach(component => component.DinitComponent(this));
    }

    private void StepExit(WndFormNode node)
    {
        if (node.ReadyAnimator is { } animator)
        {
            if (animator.StateName != "Exit_Anim")
                animator.SetTrigger("Exit");
            if (animator is not { StateName: "Exit_Anim", NormalizedTime: >= 1 })
                return;
            node.Root.Active = false;
        }
        Destroy();
    }
}
