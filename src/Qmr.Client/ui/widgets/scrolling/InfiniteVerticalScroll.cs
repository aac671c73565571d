/*
 * Measures items, view and content along y for the base class, where scrolling forward raises the
 * content's y.
 */
namespace Qmr.Client;

/// <summary>An <see cref="InfiniteScroll"/> that runs from the top down.</summary>
[Export]
public sealed class InfiniteVerticalScroll : InfiniteScroll
{
    /// <summary>
    /// A negative MinHeight falls back to the item's own height; a MinHeight of 80 with a spacing
    /// of 5 gives 85.
    /// </summary>
    protected override float GetSize(RectangleTransform item) =>
        (item.SceneObject.Get<LayoutElement>() is { MinHeight: >= 0 and var height } ? height : item.Size.Y)
        + (Content!.SceneObject.Get<VerticalLayout>()?.Spacing ?? 0);

    protected override float GetDimension(Vector2 vector) => vector.Y;

    protected override Vector2 GetVector(float value) => new(0, value);

    /// <summary>
    /// An item at -200 under content at 250 gives 50: it lies 50 past the top.
    /// </summary>
    protected override float GetPos(RectangleTransform item) => item.AnchoredPosition.Y + Content!.AnchoredPosition.Y;

    protected override int OneOrMinusOne() => 1;

    protected override void ResetContentPos(float startPos) => Content!.AnchoredPosition = Content.AnchoredPosition with { Y = startPos };
}
