/*
 * Lays out the editor's text, scrolls it, turns presses into caret positions and yields the quads
 * to draw. Fit stores the format and box and settles the scroll; the Layout property arranges the
 * text again only when the shown text, format or box has changed. Adding _scroll takes a point
 * from the box to the layout, and subtracting it leads back. Code that reads _layout directly
 * counts on Layout having been read just before.
 */
namespace Qmr.Engine;

// How the text looks in its box. Points and rectangles are measured from the box's top left, y down.
internal sealed partial class TextEditor
{
    private const float BlinkSeconds = 0.53f, DoubleClickSeconds = 0.4f, DoubleClickDistance = 4, CaretWidth = 1;

    private readonly TextLayout _layout = new();
    private (string Text, TextFormat Format, Vector2 Box) _arranged;
    /// <summary>
    /// The earliest possible time keeps the first press from passing for the second half of a
    /// double click.
    /// </summary>
    private (float Time, Vector2 Point) _lastPress = (float.MinValue, default);
    private TextFormat _format;
    private Vector2 _box, _scroll;
    private float _lastActivity;
    /// <summary>
    /// False after a double click, so that a slight drag does not undo the word selection.
    /// </summary>
    private bool _selectsByDrag;

    public static Color DefaultSelectionColor => new(0.3f, 0.56f, 1, 0.45f);

    /// <summary>Changes whenever the picture does.</summary>
    public (string, int, int, int, bool, bool) Appearance =>
        (Shown, Caret + CompositionCaret, Anchor, Composition.Length, HasFocus, ShowsCaret);

    public Rect CaretArea
    {
        get
        {
            var caret = UnscrolledCaret();
            return caret with { X = caret.X - _scroll.X, Y = caret.Y - _scroll.Y };
        }
    }

    /// <summary>
    /// Shown for the first 0.53 seconds after any activity, then hidden for as long: 0.6 seconds
    /// gives 1, hidden, and 1.1 gives 2, shown again.
    /// </summary>
    private bool ShowsCaret =>
        HasFocus && !ReadOnly && Caret == Anchor && (int)((Clock.UnscaledTime - _lastActivity) / BlinkSeconds) % 2 == 0;

    private TextLayout Layout
    {
        get
        {
            // Before the first Fit there is no typeface, yet keys and presses may already need a
            // layout.
            if (_format.Face is null)
                _format = new(Font.Default.Face, 1);
            if (_arranged != (Shown, _format, _box))
            {
                _arranged = (Shown, _format, _box);
                _layout.Arrange(Shown, _format, _box);
            }
            return _layout;
        }
    }

    /// <summary>Sets the text in a box, and scrolls it so that the caret shows; without the focus, so that its start does.</summary>
    public void Fit(in TextFormat format, Vector2 box)
    {
        (_format, _box) = (format with { RichText = false, Truncate = false, Wrap = Multiline }, box);
        // How far the text exceeds the box, negative where it fits. A single line counts the
        // caret's width too, so that a caret after the last character can be scrolled into view.
        var hidden = Layout.Size + new Vector2(Multiline ? 0 : CaretWidth, 0) - box;
        var start = (box - Layout.Size) * format.Alignment.Factors();
        var caret = UnscrolledCaret();
        // Moves the old scroll only as far as the caret requires. The near edge is applied last,
        // so it wins when the caret is larger than the box.
        var wanted = HasFocus ? Vector2.Min(Vector2.Max(_scroll, caret.Max - box), caret.Min) : start;
        _scroll = Vector2.Clamp(wanted, start, start + Vector2.Max(hidden, default));
        // An axis on which the text fits does not scroll, nor does a single line vertically, even
        // when it is taller than the box.
        _scroll = new(hidden.X > 0 ? _scroll.X : 0, hidden.Y > 0 && Multiline ? _scroll.Y : 0);
    }

    /// <summary>Places the caret, extends the selection while Shift is held, or selects a word at a double click.</summary>
    public void PressAt(Vector2 point)
    {
        var now = _lastActivity = Clock.UnscaledTime;
        // A press that comes late or lands elsewhere starts afresh; only one both quick and near
        // counts as a double click.
        _selectsByDrag = now - _lastPress.Time > DoubleClickSeconds || Vector2.Distance(point, _lastPress.Point) > DoubleClickDistance;
        _lastPress = (now, point);
        if (_selectsByDrag)
            MoveTo(Layout.IndexAt(point + _scroll), Input.IsShiftHeld);
        else
            SelectWord(Layout.IndexAt(point + _scroll - new Vector2(_format.Size / 4, 0)));
    }

    public void DragTo(Vector2 point)
    {
        if (_selectsByDrag)
            MoveTo(Layout.IndexAt(point + _scroll), select: true);
    }

    /// <summary>Fills the list with the selection, the characters, the composition's underline and the caret, cut to the box.</summary>
    public GlyphPage GetQuads(List<TextQuad> quads, TextPlacement placement, Color selectionColor)
    {
        // A single line may be taller than its box.
        var (origin, slack) = (placement.Origin, Multiline ? 0 : _format.Size);
        // Taken from the unscrolled origin, so it stays with the box. The extra width keeps a
        // caret at either edge from being cut away.
        var clip = new Rect(origin.X - 1, origin.Y - slack, _box.X + 1 + CaretWidth, _box.Y + 2 * slack);
        placement = placement with { Origin = origin - _scroll };
        var page = Layout.GetQuads(quads, placement);
        if (HasFocus)
        {
            // Marks go to the front of the list, beneath the characters, whereas the caret is
            // added at the end, over them.
            Mark(SelectionStart, SelectionEnd, selectionColor, underline: false);
            Mark(Caret, Caret + Composition.Length, placement.Color, underline: true);
        }
        if (ShowsCaret)
            quads.Add(Solid(UnscrolledCaret(), placement.Color));

        // Compacts in place: kept never passes i, so no quad is overwritten before it has been
        // read.
        var kept = 0;
        for (var i = 0; i < quads.Count; i++)
        {
            if (quads[i].ClippedTo(clip) is { IsEmpty: false } visible)
                quads[kept++] = visible;
        }
        quads.RemoveRange(kept, quads.Count - kept);
        return page;

        void Mark(int from, int to, Color color, bool underline)
        {
            for (int line = _layout.LineOf(from), last = _layout.LineOf(to); from < to && line <= last; line++)
            {
                var row = _layout.Lines[line];
                var top = underline ? row.Top + row.Height - CaretWidth : row.Top;
                var area = Rect.Between(new(_layout.XOf(from, line), top), new(_layout.XOf(to, line), row.Top + row.Height));
                quads.Insert(0, Solid(area, color));
            }
        }

        TextQuad Solid(Rect area, Color color)
        {
            // Edges snap to whole pixels, and at least one pixel remains. At scale 0.4 a caret
            // from 10 to 11 rounds to 4 and 4, and is widened to 5.
            var corner = Vector2.Round((area.Min + placement.Origin) * placement.Scale);
            var far = Vector2.Max(Vector2.Round((area.Max + placement.Origin) * placement.Scale), corner + Vector2.One);
            return new(Rect.Between(corner / placement.Scale, far / placement.Scale), page.Solid, color);
        }
    }

    private Rect UnscrolledCaret()
    {
        var index = Caret + CompositionCaret;
        var line = Layout.LineOf(index);
        var x = _layout.XOf(index, line);
        // Multiline text wraps, so a caret beyond the right edge is held there rather than made to
        // scroll the view sideways.
        return new(Multiline ? Math.Min(x, _box.X) : x, _layout.Lines[line].Top, CaretWidth, _layout.Lines[line].Height);
    }
}
