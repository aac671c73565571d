/*
 * Writes an image's fill amount as KeyframeAnimation walks the nodes: ShowBetween on the way, Show
 * at the end. The target has to be found before either runs, as both use the image without a null
 * test.
 */
namespace Qmr.Client;

/// <summary>Blends an image's fill amount from node to node.</summary>
public sealed class WndProgressAnimation : KeyframeAnimation<WndProgressAnimation.Node>
{
    [Stored] private Image? _uiSprite;

    public Image? uiSprite { get => _uiSprite; set => _uiSprite = value; }

    protected override Component? Target => _uiSprite;

    /// <summary>
    /// On the unscaled clock the fill keeps its pace when game time is slowed.
    /// </summary>
    protected override float FrameTime => _usedFrameTask ? Clock.UnscaledFrameTime : Clock.FrameTime;

    protected override void FindTarget() => _uiSprite = TargetOr(_uiSprite);

    protected override void Show(Node node) => _uiSprite!.FillAmount = node.fillAmount;

    protected override void ShowBetween(Node from, Node to, float t) =>
        _uiSprite!.FillAmount = Scalar.Lerp(from.fillAmount, to.fillAmount, t);

    public sealed class Node : AnimationNode
    {
        [Stored] private float _fillAmount;

        /// <summary>
        /// Clamped on setting: 1.4 is kept as 1.
        /// </summary>
        public float fillAmount { get => _fillAmount; set => _fillAmount = Scalar.Clamp01(value); }
    }
}
