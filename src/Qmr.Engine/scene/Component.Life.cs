/*
 * Takes a component from attachment to destruction. AttachTo must come first, as it sets the owner
 * and hook set that the later steps read. CreateIfActive then lets UpdateLife bring the component
 * alive, which moves Life on and enters it in HookLists. DestroyNow runs End, then Detach. Invoke
 * calls the hook methods and logs what they throw.
 */
namespace Qmr.Engine;

public abstract partial class Component
{
    private bool _isCreated;
    private bool _isEnding;

    /// <summary>False while a template or a copy sets the stored members.</summary>
    protected bool IsCreated => _isCreated;

    internal HookSet Hooks { get; private set; }
    internal bool HasStarted { get; private set; }
    internal List<FrameTask>? Tasks { get; set; }

    /// <summary>Counts up at each waking and each falling asleep, so it is odd while the component is live.</summary>
    internal int Life { get; private set; }

    public sealed override void DestroyNow()
    {
        if (_isEnding)
            return;
        if (this == Transform)
        {
            EngineLog.Error($"The transform of \"{SceneObject.Path}\" cannot be destroyed without its object.");
            return;
        }
        End();
        // IsDestroyed is set only here, so the disable and destroy hooks that End sends still see
        // a component unequal to null.
        Detach();
    }

    internal void AttachTo(SceneObject owner)
    {
        SceneObject = owner;
        Hooks = HookSet.Of(GetType());
        // Without an OnStart there is nothing to wait for; HookLists.Send passes over a component
        // until this is true.
        HasStarted = !Hooks.Has(Hook.Start);
    }

    internal void Detach()
    {
        SceneObject.Forget(this);
        IsDestroyed = true;
    }

    internal void CreateIfActive()
    {
        if (_isCreated || _isEnding || !SceneObject.IsActiveInScene)
            return;
        _isCreated = true;
        Invoke(Hook.Create);
    }

    /// <summary>Sends the enable or disable hook if one is due. A hook may change anything, so each call looks afresh.</summary>
    internal void UpdateLife()
    {
        // Switching off Enabled alone leaves the tasks running.
        if (!SceneObject.IsActiveInScene)
            StopAllTasks();
        if (IsLive == (_isCreated && !_isEnding && Enabled && SceneObject.IsActiveInScene))
            return;

        // Life going 1, 2, 3 over a disable and enable leaves list entries made at 1 stale for
        // good.
        Life++;
        if (IsLive)
            HookLists.Add(this);
        else
            HookLists.Remove(this);
        Invoke(IsLive ? Hook.Enable : Hook.Disable);
    }

    internal void StartIfLive()
    {
        // One that is not live when its turn comes stays unstarted, and HookLists.Add queues it
        // again at its next waking.
        if (HasStarted || !IsLive)
            return;
        HasStarted = true;
        Invoke(Hook.Start);
    }

    internal void End()
    {
        if (_isEnding)
            return;
        // Set first, so that UpdateLife finds the component no longer fit to live and sends
        // OnDisable before OnDestroy.
        _isEnding = true;
        UpdateLife();
        if (_isCreated)
            Invoke(Hook.Destroy);
        // Catches tasks on a still active object, and those the last hooks began.
        StopAllTasks();
    }

    internal void Invoke(Hook hook, bool argument = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.GuiPass: ImmediateGui.BeginComponent(this); OnGuiPass(); break;
                case Hook.Pause: OnPause(argument); break;
                case Hook.Focus: OnFocus(argument); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Moved: OnMoved(); break;
                case Hook.Resized: OnResized(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.ChildResized: OnChildResized(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"{GetType().Name}.On{hook} of \"{SceneObject.Path}\"");
        }
    }
}
