namespace Qmr.Client;

/// <summary>Copies fields that an animator or code sets into the graphic on its object, when enabled and after every frame.</summary>
public abstract class AnimatedProperty : Component
{
    private Graphic? _widget;

    protected Graphic? Widget => _widget.OrNull();

    protected abstract void Apply();

    protected override void OnEnable()
    {
        _widget = SceneObject.Get<Graphic>();
        Apply();
    }

    protected override void OnAfterFrame() => Apply();
}
