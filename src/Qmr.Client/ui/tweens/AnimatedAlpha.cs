namespace Qmr.Client;

/// <summary>Keeps the graphic and the canvas group on its object at an opacity.</summary>
public sealed class AnimatedAlpha : AnimatedProperty
{
    public float alpha = 1;

    private CanvasGroup? _group;

    protected override void OnEnable()
    {
        _group = SceneObject.Get<CanvasGroup>();
        base.OnEnable();
    }

    protected override void Apply()
    {
        Widget?.Renderer.Alpha = alpha;
        _group.OrNull()?.Alpha = alpha;
    }
}
