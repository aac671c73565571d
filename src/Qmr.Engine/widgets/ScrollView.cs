namespace Qmr.Engine;

/// <summary>What happens when a scroll view's content is moved past its end.</summary>
[Export]
public enum ScrollEnds
{
    /// <summary>It resists and springs back.</summary>
    Elastic,
    Clamped,
    Free,
}

/// <summary>A window onto larger content, moved by dragging, the wheel, scroll bars or code. A mask or a clip hides the rest.</summary>
[Export]
public partial class ScrollView : CanvasComponent, IDragBeginHandler, IDragMoveHandler, IDragEndHandler, IWheelHandler
{
    /// <summary>A handle stays large enough to grab however long the content is.</summary>
    private const float SmallestHandle = 0.08f;

    public RectangleTransform? Content;

    /// <summary>The window; when none is set, the scroll view's own rectangle.</summary>
    public RectangleTransform? Viewport;

    public bool Horizontal, Vertical = true;
    public ScrollEnds Ends;
    public ScrollBar? HorizontalBar, VerticalBar;

    /// <summary>Gives the normalised position, at most once a frame, after the content has moved or a size has changed.</summary>
    public Signal<Vector2> ValueChanged = new();

    private (Vector2 Offset, Vector2 Range)? _reported;
    private ScrollBar? _heardHorizontal, _heardVertical;
    private bool _isSettingBars;

    /// <summary>(0, 0) shows the content's lower left and (1, 1) its upper right; beyond them it is pulled past an end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition { get => GetPosition(Axis.Horizontal); set => SetPosition(Axis.Horizontal, value); }

    public float VerticalPosition { get => GetPosition(Axis.Vertical); set => SetPosition(Axis.Vertical, value); }

    private RectangleTransform Window => Viewport.OrNull() ?? Rectangle;

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    protected override void OnDisable()
    {
        _isDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnAfterFrame()
    {
        if (Content == null)
            return;

        Layout.SettleNow();
        Move(Clock.UnscaledFrameTime);
        var extent = MeasureExtent();
        if (extent == _reported && ReferenceEquals(_heardHorizontal, HorizontalBar) && ReferenceEquals(_heardVertical, VerticalBar))
            return;

        _reported = extent;
        ShowOn(HorizontalBar, ref _heardHorizontal, Axis.Horizontal);
        ShowOn(VerticalBar, ref _heardVertical, Axis.Vertical);
        ValueChanged.Raise(NormalizedPosition);
    }

    /// <summary>How far the window lies from the content's lower left, and how far it can, in the window's units.</summary>
    private (Vector2 Offset, Vector2 Range) MeasureExtent()
    {
        var window = Window.Rect;
        var content = Content!.BoundsIn(Window);

        // Content that is smaller than the window rests where its pivot puts it.
        var lack = Vector2.Max(Vector2.Zero, window.Size - content.Size);
        return (window.Min - (content.Min - lack * Content.Pivot), Vector2.Max(Vector2.Zero, content.Size - window.Size));
    }

    private float GetPosition(Axis axis)
    {
        if (Content == null)
            return 0;

        Layout.SettleNow();
        var (offsets, ranges) = MeasureExtent();
        float offset = offsets.On(axis), range = ranges.On(axis);
        if (range < Tolerance)
            return (axis == Axis.Vertical ? 1 : 0) + (Math.Abs(offset) < Tolerance ? 0 : offset / Math.Max(1, Window.Size.On(axis)));

        // Exactly at the ends, whatever the transforms have rounded.
        return Math.Abs(offset) < Tolerance ? 0 : Math.Abs(offset - range) < Tolerance ? 1 : offset / range;
    }

    private void SetPosition(Axis axis, float position)
    {
        if (Content == null || !float.IsFinite(position))
            return;

        Layout.SettleNow();
        var (offset, range) = MeasureExtent();
        Content.AnchoredPosition += Vector2.Zero.With(axis, offset.On(axis) - position * range.On(axis));
        Velocity = Velocity.With(axis, 0);
    }

    private void ShowOn(ScrollBar? bar, ref ScrollBar? heard, Axis axis)
    {
        if (!ReferenceEquals(bar, heard))
        {
            Action<float> follow = axis == Axis.Horizontal ? FollowHorizontalBar : FollowVerticalBar;
            heard?.ValueChanged.Remove(follow);
            bar?.ValueChanged.Add(follow);
            heard = bar;
        }
        if (bar == null)
            return;

        var window = Window.Size.On(axis);
        _isSettingBars = true;
        bar.HandleSize = Math.Max(SmallestHandle, window / Math.Max(Tolerance, window + _reported!.Value.Range.On(axis)));
        bar.Value = GetPosition(axis);
        _isSettingBars = false;
    }

    private void FollowHorizontalBar(float value) => FollowBar(Axis.Horizontal, value);

    private void FollowVerticalBar(float value) => FollowBar(Axis.Vertical, value);

    private void FollowBar(Axis axis, float value)
    {
        if (!_isSettingBars && IsLive)
            SetPosition(axis, value);
    }
}
