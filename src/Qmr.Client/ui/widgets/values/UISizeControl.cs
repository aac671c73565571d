/*
 * Fits a frame to its content by polling once a frame. OnStart takes the frame's current size as
 * the minimum and corrects the limits; OnFrame then updates the arrows and, unless the size is
 * fixed, clamps the content's size between minimum and maximum and writes it to the frame and its
 * layout element. The last applied lengths are remembered, so the frame is written only when a
 * clamped length changes. The setters pass through CorrectLimits, which keeps each active maximum
 * at or above its minimum.
 */
namespace Qmr.Client;

/// <summary>A frame that grows with its content from its first size up to a maximum, with arrows where the content overflows.</summary>
public sealed class UISizeControl : Component
{
    /// <summary>How far the content lies beyond the frame's end, or is scrolled past its start, before an arrow shows.</summary>
    private const float LeastOverflow = 0.9f, LeastScroll = 5;

    /// <summary>
    /// OnStart overwrites these with the frame's size, so a minimum set earlier is lost if both
    /// rectangles are present.
    /// </summary>
    public float _minWidth, _minHeight;

    /// <summary>0 leaves the dimension alone.</summary>
    [Export] public float _maxWidth, _maxHeight;

    public RectangleTransform? _childrenRect;
    public SceneObject? _bottomArrow, _TopArrow, _leftArrow, _rightArrow;

    /// <summary>Only the arrows follow the content.</summary>
    public bool bFixedSize;

    private RectangleTransform? _myRect;
    private LayoutElement? _ControlLayout;
    private float _preWidth, _preHeight;

    [Export]
    public void SetMaxWidth(float value) => SetLimit(out _maxWidth, value);

    [Export]
    public void SetMaxHeight(float value) => SetLimit(out _maxHeight, value);

    public void SetMinWidth(float value) => SetLimit(out _minWidth, value);

    public void SetMinHeight(float value) => SetLimit(out _minHeight, value);

    protected override void OnStart()
    {
        (_myRect, _ControlLayout) = (SceneObject.Rectangle, SceneObject.Get<LayoutElement>());
        if (_myRect == null || _childrenRect == null)
            return;
        (_minWidth, _minHeight) = (_myRect.GetWidth(), _myRect.GetHeight());
        // Comes after the layout element has been fetched, so that the element receives the
        // minimum sizes.
        CorrectLimits();
    }

    protected override void OnFrame()
    {
        if (_myRect == null || _childrenRect == null || (_maxWidth == 0 && _maxHeight == 0))
            return;
        ShowArrows(_myRect, _childrenRect);
        if (bFixedSize)
            return;

        var width = NewLength(_childrenRect.GetWidth(), _minWidth, _maxWidth, ref _preWidth);
        var height = NewLength(_childrenRect.GetHeight(), _minHeight, _maxHeight, ref _preHeight);
        if (width is null && height is null)
            return;
        // A dimension that has not changed keeps the frame's present size.
        var size = new Vector2(width ?? _myRect.SizeDelta.X, height ?? _myRect.SizeDelta.Y);
        if (size.X == -1 || size.Y == -1)
            return;
        if (_ControlLayout != null)
            (_ControlLayout.PreferredWidth, _ControlLayout.PreferredHeight) = (size.X, size.Y);
        _myRect.SizeDelta = size;
    }

    /// <summary>
    /// Content of 340 between 200 and 300 gives 300 the first time, and null in later frames until
    /// the clamped length differs from 300. A maximum of 0 gives null without touching the
    /// remembered length.
    /// </summary>
    private static float? NewLength(float content, float min, float max, ref float applied) =>
        max != 0 && SetPropertyUtility.SetStruct(ref applied, Math.Max(min, Math.Min(content, max))) ? applied : null;

    private static Vector3 BottomRight(RectangleTransform rectangle) => new(rectangle.Rect.XMax, rectangle.Rect.Y, 0);

    private void ShowArrows(RectangleTransform frame, RectangleTransform content)
    {
        // Both corners are compared in the frame's own space. A content corner at y -310 against a
        // frame corner at -300 gives -10, which shows the bottom arrow.
        var overflow = frame.ToLocal(content.ToWorld(BottomRight(content))) - BottomRight(frame);
        _bottomArrow.OrNull()?.Active = overflow.Y < -LeastOverflow;
        _rightArrow.OrNull()?.Active = overflow.X > LeastOverflow;
        _TopArrow.OrNull()?.Active = content.AnchoredPosition.Y >= LeastScroll;
        _leftArrow.OrNull()?.Active = content.AnchoredPosition.X <= -LeastScroll;
    }

    private void SetLimit(out float limit, float value)
    {
        // The out parameter is the field itself, so CorrectLimits already sees the new value.
        limit = value;
        CorrectLimits();
    }

    private void CorrectLimits()
    {
        (_minWidth, _minHeight) = (Math.Max(_minWidth, 0), Math.Max(_minHeight, 0));
        // With a minimum of 200, a maximum of 150 becomes 200 and stays so even if the minimum is
        // lowered later. A negative maximum becomes 0, which switches the dimension off.
        _maxWidth = _maxWidth > 0 ? Math.Max(_maxWidth, _minWidth) : 0;
        _maxHeight = _maxHeight > 0 ? Math.Max(_maxHeight, _minHeight) : 0;
        if (_ControlLayout != null)
            (_ControlLayout.MinWidth, _ControlLayout.MinHeight) = (_minWidth, _minHeight);
    }
}
