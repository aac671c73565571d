/*
 * Supplies the sizes, signs and vectors by which the shared scrolling code works along the x axis,
 * where scrolling onwards makes the content's X fall.
 */
namespace Qmr.Client;

/// <summary>An <see cref="InfiniteScroll"/> that runs from left to right.</summary>
[Export]
public sealed class InfiniteHorizontalScroll : InfiniteScroll
{
    public InfiniteHorizontalScroll() => (Horizontal, Vertical) = (true, false);

    /// <summary>
    /// Includes the spacing, so that adding or removing an item shifts the content by its full
    /// share.
    /// </summary>
    protected override float GetSize(RectangleTransform item) =>
        (item.SceneObject.Get<LayoutElement>() is { MinWidth: >= 0 and var width } ? width : item.Size.X)
        + (Content!.SceneObject.Get<HorizontalLayout>()?.Spacing ?? 0);

    protected override float GetDimension(Vector2 vector) => vector.X;

    protected override Vector2 GetVector(float value) => new(-value, 0);

    /// <summary>
    /// Grows as the item moves left: 300 in content at -500 gives 200.
    /// </summary>
    protected override float GetPos(RectangleTransform item) => -item.AnchoredPosition.X - Content!.AnchoredPosition.X;

    protected override int OneOrMinusOne() => -1;

    protected override void ResetContentPos(float startPos) => Content!.AnchoredPosition = Content.AnchoredPosition with { X = startPos };
}
