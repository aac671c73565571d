namespace Qmr.Engine;

/// <summary>A piece of behaviour on a scene object. An exception in a hook is logged, and the frame goes on.</summary>
public abstract partial class Component : EngineObject
{
    [Export]
    public SceneObject SceneObject { get; private set; } = null!;

    [Export]
    public Transform Transform => SceneObject.Transform;

    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Export, Stored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (SceneObject is not null)
                UpdateLife();
        }
    } = true;

    /// <summary>Enabled, and on an object that is active in the scene: true from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    [Export]
    public bool IsLive => (Life & 1) == 1;

    /// <summary>Runs the task's first step at once. The task ends when this component is destroyed or its object deactivated.</summary>
    public FrameTask StartTask(IEnumerator<Wait> steps) => FrameTask.Start(this, steps);

    public void StopAllTasks() => FrameTask.StopAllOf(this);

    /// <summary>When the object is first active, enabled or not, after a whole template's fields and references are set.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first of the per-frame hooks.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>The step of animators and particles: after the tasks, before <see cref="OnAfterFrame"/>.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnGuiPass() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The place in the world has changed. Not sent again until <see cref="Transform.LocalToWorld"/> has been read.</summary>
    protected virtual void OnMoved() { }

    /// <summary>The object's <see cref="RectangleTransform.Rect"/> has changed.</summary>
    protected virtual void OnResized() { }

    /// <summary>The object, or one above it, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child of the object came, went, changed its place among its siblings, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The <see cref="RectangleTransform.Rect"/> of one of the object's children has changed.</summary>
    protected virtual void OnChildResized() { }
}
