/*
 * Builds the drop-down's list when it opens and destroys it when it closes. Open creates a popup
 * as a child of the drop-down's object: a canvas with its own sorting, a backdrop that closes it
 * on a click, and a window that clips one row for each option. When the options outnumber
 * VisibleRows, a scroll view and a bar are added. Rows are built only at opening, so setting
 * Options closes the list.
 */
namespace Qmr.Engine;

public partial class DropDown
{
    /// <summary>Above the orders that forms are given.</summary>
    private const int ListOrder = 30_000;

    private const float BackdropSize = 20_000, TextMargin = 10, BarWidth = 6;

    /// <summary>Drawn sliced behind the list.</summary>
    public Sprite? ListSprite;

    /// <summary>When none is set, the list has the colour of the drop-down's face.</summary>
    public Color? ListColor;

    /// <summary>Laid over the chosen row, and more faintly over the one under the pointer.</summary>
    public Color HighlightColor = new(0.3f, 0.55f, 1, 0.45f);

    /// <summary>A longer list scrolls. Each row is as high as the drop-down.</summary>
    [Stored] public int VisibleRows { get; set => field = Math.Max(value, 1); } = 6;

    private SceneObject? _popup;

    public bool IsOpen => _popup != null;

    public void Open()
    {
        if (IsOpen || !IsLive || _options.Length == 0 || SceneObject.GetInParents<Canvas>() is not { } canvas)
            return;

        // Looked up before the popup exists: without a caption, a later search would find a row's
        // own label, since the popup hangs under the same object.
        var caption = ShownCaption;
        _popup = AddPart("List", SceneObject).SceneObject;
        _popup.Add<Canvas>(own => (own.OverridesSorting, own.SortingLayer, own.SortingOrder) = (true, canvas.SortingLayer, ListOrder));
        AddBackdrop(_popup);

        var rowHeight = Rectangle.Size.Y;
        var window = AddWindow(_popup, canvas, rowHeight * Math.Min(_options.Length, VisibleRows));
        var rows = AddPart("Rows", window);
        (rows.Anchors, rows.Pivot, rows.SizeDelta) = (new(0, 1, 1, 1), new(0.5f, 1), new(0, rowHeight * _options.Length));
        for (var i = 0; i < _options.Length; i++)
            AddRow(rows.SceneObject, i, caption);

        if (_options.Length > VisibleRows)
        {
            var view = window.Add<ScrollView>(added => (added.Content, added.Ends) = (rows, ScrollEnds.Clamped));
            (view.WheelStep, view.VerticalBar) = (rowHeight, AddBar(window));
            // Leaves VisibleRows / 2 rows above the chosen one where the ends allow. With 20
            // options, 6 visible and value 10, the offset is 7 rows; value 1 gives 0, and value 19
            // gives 14, which shows the last six.
            rows.AnchoredPosition = new(0, rowHeight * Math.Clamp(_value - VisibleRows / 2, 0, _options.Length - VisibleRows));
        }
    }

    public void Close()
    {
        // Setting Options and OnDisable call this whether or not a list is open.
        if (_popup == null)
            return;
        _popup.Active = false;
        _popup.Destroy();
        _popup = null;
    }

    private static RectangleTransform AddPart(string name, SceneObject parent) =>
        new SceneObject(name, parent).Add<RectangleTransform>(part => part.Anchors = new(0, 0, 1, 1));

    /// <summary>A click beside the list closes it, and nothing that the pointer does meanwhile reaches the form.</summary>
    private void AddBackdrop(SceneObject popup)
    {
        var backdrop = AddPart("Backdrop", popup);
        backdrop.SizeDelta = new(BackdropSize);
        backdrop.SceneObject.Add<Image>().Renderer.Alpha = 0;

        var trigger = popup.Add<EventTrigger>();
        trigger.Add(TriggerEvent.Click, _ => Close());
        trigger.Entries.AddRange(new() { Event = TriggerEvent.Drag }, new() { Event = TriggerEvent.Wheel });
    }

    /// <summary>Below the drop-down, unless it does not fit there and there is more room above.</summary>
    private SceneObject AddWindow(SceneObject popup, Canvas canvas, float height)
    {
        var screen = canvas.Root.Rectangle.BoundsIn(Rectangle);
        var (below, above) = (Rectangle.Rect.Y - screen.Y, screen.YMax - Rectangle.Rect.YMax);
        // At 0 the window hangs from the lower edge, at 1 it stands on the upper. With a height of
        // 180, 100 below and 300 above, it opens upwards; with 100 below and 50 above it stays
        // below, though it does not fit.
        var edge = below < height && above > below ? 1 : 0;

        var window = AddPart("Window", popup);
        (window.Anchors, window.Pivot, window.SizeDelta) = (new(0, edge, 1, edge), new(0.5f, 1 - edge), new(0, height));
        var color = ListColor ?? (Face.OrNull() ?? SceneObject.Get<Graphic>())?.Color ?? Color.White;
        window.SceneObject.Add<Image>(image => (image.Sprite, image.Kind, image.Color) = (ListSprite, ImageKind.Sliced, color));
        window.SceneObject.Add<RectangleClip>();
        return window.SceneObject;
    }

    private void AddRow(SceneObject rows, int index, Text? caption)
    {
        var row = AddPart($"Row{index}", rows);
        // Row 0 is at the top, and each takes an equal share of the height: of 4 rows, row 1 spans
        // 0.5 to 0.75.
        row.Anchors = new(0, 1 - (index + 1f) / _options.Length, 1, 1 - (float)index / _options.Length);
        var highlight = row.SceneObject.Add<Image>(image => image.Color = HighlightColor).Renderer;
        var restingAlpha = highlight.Alpha = index == _value ? 1 : 0;

        var trigger = row.SceneObject.Add<EventTrigger>();
        // The larger of the two keeps the chosen row at 1 under the pointer; others rise from 0 to
        // 0.5.
        trigger.Add(TriggerEvent.Enter, _ => highlight.Alpha = Math.Max(restingAlpha, 0.5f));
        trigger.Add(TriggerEvent.Exit, _ => highlight.Alpha = restingAlpha);
        trigger.Add(TriggerEvent.Click, _ =>
        {
            // Closed before the value changes, so that a listener of ValueChanged finds no open
            // list and may open a new one.
            Close();
            if (IsUsable)
                Value = index;
        });

        var label = AddPart("Label", row.SceneObject);
        label.SizeDelta = new(-2 * TextMargin, 0);
        var text = label.SceneObject.Add<Text>();
        (text.Value, text.Alignment, text.Wrap) = (_options[index], Alignment.MiddleLeft, false);
        if (caption is not null)
            (text.Font, text.FontSize, text.Color, text.RichText) = (caption.Font, caption.FontSize, caption.Color, caption.RichText);
    }

    private ScrollBar AddBar(SceneObject window)
    {
        var track = AddPart("Bar", window);
        (track.Anchors, track.Pivot, track.SizeDelta) = (new(1, 0, 1, 1), Vector2.One, new(BarWidth, 0));
        var handle = AddPart("Handle", track.SceneObject).SceneObject.Add<Image>(image => image.Color = HighlightColor with { A = 1 });
        // Up puts value 1 at the top, as the scroll view's vertical position counts.
        return track.SceneObject.Add<ScrollBar>(bar => (bar.Direction, bar.Handle) = (TrackDirection.Up, handle.Rectangle));
    }
}
