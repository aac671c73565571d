namespace Qmr.Engine;

/// <summary>Places the active children of its object, which it anchors to its upper left corner.</summary>
[Export]
public abstract class LayoutGroup : LayoutComponent, ILayoutElement
{
    private int _measuredInPass;
    private LayoutSize _measured;

    [Stored] public Padding Padding { get; set => Set(ref field, value); }

    [Stored] public Alignment ChildAlignment { get; set => Set(ref field, value); }

    /// <summary>The children that take part, as of the latest measuring.</summary>
    private protected List<RectangleTransform> Members { get; } = [];

    LayoutSize ILayoutElement.Measure(Axis axis) => Measure(axis);

    internal void Arrange(Axis axis)
    {
        Measure(axis);
        ArrangeMembers(axis, Rectangle.Size.On(axis) - Padding.Total(axis));
    }

    protected override void OnChildrenChanged() => Layout.MarkDirty(Rectangle);

    protected override void OnChildResized() => Layout.MarkDirty(Rectangle);

    /// <summary>The room that the members need, without the padding.</summary>
    private protected abstract LayoutSize MeasureMembers(Axis axis);

    private protected abstract void ArrangeMembers(Axis axis, float room);

    /// <summary>Where content starts within the room, by the alignment.</summary>
    private protected float Align(Axis axis, float room, float length) => (room - length) * ChildAlignment.Factors().On(axis);

    /// <param name="start">From the padding's inner edge at the left or the top.</param>
    private protected void Place(RectangleTransform member, Axis axis, float start, float length)
    {
        // Only this axis is anchored now: the other would lose the size that it gets by stretching.
        var edge = axis == Axis.Horizontal ? 0 : 1;
        member.AnchorMin = member.AnchorMin.With(axis, edge);
        member.AnchorMax = member.AnchorMax.With(axis, edge);
        member.SizeDelta = member.SizeDelta.With(axis, length);

        start += Padding.Before(axis);
        var position = axis == Axis.Horizontal ? start + length * member.Pivot.X : -start - length * (1 - member.Pivot.Y);
        member.AnchoredPosition = member.AnchoredPosition.With(axis, position);
    }

    private LayoutSize Measure(Axis axis)
    {
        if (_measuredInPass != 0 && _measuredInPass == Layout.Pass)
            return _measured;

        Members.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (SceneObject.Children[i] is { Active: true, Rectangle: { } member } child
                && child.GetLive<LayoutElement>() is not { IgnoresLayout: true })
            {
                Members.Add(member);
            }
        }

        var size = MeasureMembers(axis);
        _measuredInPass = Layout.Pass;
        return _measured = new(size.Min + Padding.Total(axis), size.Preferred + Padding.Total(axis), size.Flexible);
    }
}
