namespace Qmr.Engine;

/// <summary>A transform with a rectangle, placed and sized by anchors within its parent's rectangle.</summary>
[Export]
public sealed partial class RectangleTransform : Transform
{
    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    [Stored]
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The point that is placed, turned and scaled about, as a fraction of the rectangle.</summary>
    [Stored]
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>How far the pivot lies from its place between the anchors.</summary>
    [Stored]
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    [Stored]
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>Both anchors at once: [0, 0, 1, 1] fills the parent.</summary>
    [Stored(IsShorthand = true)]
    public Vector4 Anchors
    {
        get => new(AnchorMin, AnchorMax.X, AnchorMax.Y);
        set => (AnchorMin, AnchorMax) = (new(value.X, value.Y), new(value.Z, value.W));
    }

    /// <summary>Both anchors and the pivot at one point: [0, 1] pins the top left corner to the parent's.</summary>
    [Stored(IsShorthand = true)]
    public Vector2 Pin
    {
        get => Pivot;
        set => AnchorMin = AnchorMax = Pivot = value;
    }

    /// <summary>The lower left corner, from the lower left anchor.</summary>
    [Stored(IsShorthand = true)]
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, from the upper right anchor.</summary>
    [Stored(IsShorthand = true)]
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The true size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            AnchoredPosition = value.AsVector2() - PivotAnchor;
        }
    }

    private Rect ParentRect => SceneObject.Parent?.Rectangle?.Rect ?? default;

    private Vector2 PivotAnchor => ParentRect.Min + ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    internal override void FollowParent()
    {
        base.FollowParent();
        Place();
    }

    private void SetOffsets(Vector2 min, Vector2 max) => (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    private void Change(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        Place();
    }

    private void Place()
    {
        base.LocalPosition = new(PivotAnchor + AnchoredPosition, LocalPosition.Z);
        var size = ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var rect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (rect == Rect)
            return;

        Rect = rect;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Rectangle?.Place();
        SceneObject.Notify(Hook.Resized);
        SceneObject.Parent?.Notify(Hook.ChildResized);
    }
}
