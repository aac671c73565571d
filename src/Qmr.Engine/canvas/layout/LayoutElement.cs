namespace Qmr.Engine;

/// <summary>States the room its object wants, over what the object's graphic asks for. A negative value states nothing.</summary>
[Export]
public sealed class LayoutElement : LayoutComponent, ILayoutElement
{
    /// <summary>The parent's group leaves this object where it is.</summary>
    [Stored] public bool IgnoresLayout { get; set => Set(ref field, value); }

    [Stored] public float MinWidth { get; set => Set(ref field, value); } = -1;

    [Stored] public float MinHeight { get; set => Set(ref field, value); } = -1;

    [Stored] public float PreferredWidth { get; set => Set(ref field, value); } = -1;

    [Stored] public float PreferredHeight { get; set => Set(ref field, value); } = -1;

    [Stored] public float FlexibleWidth { get; set => Set(ref field, value); } = -1;

    [Stored] public float FlexibleHeight { get; set => Set(ref field, value); } = -1;

    [Stored] public int LayoutPriority { get; set => Set(ref field, value); } = 1;

    LayoutSize ILayoutElement.Measure(Axis axis) =>
        axis == Axis.Horizontal ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);
}
