namespace Qmr.Client;

// The scroll view gets every drag as usual; where the drag ends decides the page. Without a view, drags do nothing.
public sealed partial class ZXScrollRectSnap : IDragBeginHandler, IDragMoveHandler, IDragEndHandler
{
    /// <summary>False lets drags scroll without snapping.</summary>
    public bool dragEnable = true;

    /// <summary>The lengths, in widths of the scroll view, from which a drag turns one page and two pages.</summary>
    public float _minSnapPageWidth = 0.15f, _snapPageWidth = 0.45f;

    /// <summary>A drag that turns no page returns in <see cref="_backSpeed"/> seconds, whatever the speed.</summary>
    public bool fastSnap;

    public float _backSpeed = 0.25f;

    private float _startPos;

    public void OnBeginDrag(PointerEvent pointer)
    {
        FindView()?.OnBeginDrag(pointer);
        if (PlaceOf(pointer) is not { } place)
            return;
        _startPos = place;
        _movement?.Stop();
        onSnapStart.Raise(snapPageIdx);
    }

    public void OnDrag(PointerEvent pointer) => FindView()?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        FindView()?.OnEndDrag(pointer);
        if (PlaceOf(pointer) is not { } place)
            return;

        var delta = (place - _startPos) / Math.Max(1, View.Rectangle.GetWidth());
        var pages = Math.Abs(delta) < _minSnapPageWidth ? 0 : Math.Abs(delta) < _snapPageWidth ? 1 : 2;
        if (delta == 0 || IsAtEnd(forward: delta > 0))
        {
            if (_isBetweenPages)
                StartGlide();
        }
        else if (pages == 0)
        {
            StartGlide(fastSnap ? _backSpeed : null);
        }
        else
        {
            Turn(Math.Sign(delta) * pages);
        }
    }

    /// <summary>Grows in the direction that pulls later pages into view: left, or up. None when drags do not snap.</summary>
    private float? PlaceOf(PointerEvent pointer) =>
        _maxPage > 0 && dragEnable && FindView() is { } view && view.Rectangle.TryScreenToLocal(pointer.Position, out var point)
            ? horizontalSnap ? -point.X : point.Y
            : null;
}
