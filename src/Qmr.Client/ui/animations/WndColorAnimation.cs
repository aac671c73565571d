namespace Qmr.Client;

/// <summary>Blends a graphic's colour from node to node.</summary>
public sealed class WndColorAnimation : KeyframeAnimation<WndColorAnimation.Node>
{
    /// <summary>A change that is no larger in any channel is not worth rebuilding the graphic for.</summary>
    private const float SmallestChange = 0.04f;

    [Stored] private Graphic? _uiWidget;

    public Graphic? uiWidget { get => _uiWidget; set => _uiWidget = value; }

    protected override Component? Target => _uiWidget;

    protected override void FindTarget() => _uiWidget = TargetOr(_uiWidget);

    protected override void Show(Node node) => _uiWidget!.Color = node.color;

    protected override void ShowBetween(Node from, Node to, float t)
    {
        var color = Color.Lerp(from.color, to.color, t);
        if (Vector4.GreaterThanAny(Vector4.Abs(_uiWidget!.Color.ToVector() - color.ToVector()), new(SmallestChange)))
            _uiWidget.Color = color;
    }

    public sealed class Node : AnimationNode
    {
        [Stored] private Color _color = Color.White;

        public Color color { get => _color; set => _color = value; }
    }
}
