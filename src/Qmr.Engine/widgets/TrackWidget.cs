namespace Qmr.Engine;

/// <summary>The way in which a slider's or a scroll bar's value grows.</summary>
[Export]
public enum TrackDirection
{
    Right,
    Left,
    Up,
    Down,
}

/// <summary>A widget whose value is a place along a track. The track is the parent of its handle.</summary>
public abstract class TrackWidget : Widget, IDragMoveHandler
{
    [Export] public RectangleTransform? Handle;

    [Export] public TrackDirection Direction;

    [Export] public Signal<float> ValueChanged = new();

    internal Axis Axis => Direction is TrackDirection.Right or TrackDirection.Left ? Axis.Horizontal : Axis.Vertical;

    private protected virtual RectangleTransform Track => Handle.OrNull()?.SceneObject.Parent?.Rectangle ?? Rectangle;

    private bool IsReversed => Direction is TrackDirection.Left or TrackDirection.Down;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (PlaceOf(pointer) is not { } place)
            return;
        Grab(place, Handle != null && Handle.ContainsScreenPoint(pointer.Position));
        DragTo(place);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (PlaceOf(pointer) is { } place)
            DragTo(place);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <param name="place">Along the track, from 0 at its start to 1 at its end.</param>
    private protected abstract void Grab(float place, bool isOnHandle);

    private protected abstract void DragTo(float place);

    private protected abstract void ShowValue();

    /// <summary>Anchors a part between two places of the track.</summary>
    private protected void Span(RectangleTransform? part, float from, float to)
    {
        if (part == null)
            return;
        part.AnchorMin = part.AnchorMin.With(Axis, IsReversed ? 1 - to : from);
        part.AnchorMax = part.AnchorMax.With(Axis, IsReversed ? 1 - from : to);
    }

    private float? PlaceOf(PointerEvent pointer)
    {
        var area = Track.Rect;
        if (!IsUsable || area.Size.On(Axis) <= 0 || !Track.TryScreenToLocal(pointer.Position, out var local))
            return null;
        var place = (local - area.Min).On(Axis) / area.Size.On(Axis);
        return IsReversed ? 1 - place : place;
    }
}
