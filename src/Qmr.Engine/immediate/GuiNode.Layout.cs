/*
 * Gives each node of a window or area its place in two walks over the tree. Measure hands widths
 * down and brings back the heights that the content needs; the private Arrange then turns them
 * into rectangles, clips and scroll ranges, and hands out spare height. The second walk reads the
 * _width, _height and _contentHeight that the first one left in each node, so measuring has to
 * come first. Text is measured through two small caches, as the same caption is asked for
 * repeatedly.
 */
namespace Qmr.Engine;

// Widths are settled from the root down; heights follow from them, since captions wrap.
internal sealed partial class GuiNode
{
    private const float NaturalFieldWidth = 60, LeastScrollHeight = 40, LeastThumbHeight = 24;

    private (string Text, TextFormat Format) _measured;
    /// <summary>
    /// The height of the text at the width it was last wrapped to. A width of -1 means not yet
    /// known, as TextHeight is only asked about widths from 0 up.
    /// </summary>
    private (float Width, float Height) _wrapped;
    private float _lineWidth, _width, _height, _contentHeight;

    /// <summary>On the screen, y down.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Outside this it is neither drawn nor hit.</summary>
    public Rect Clip { get; private set; }

    /// <summary>Where the caption or the children go.</summary>
    public Rect Inner => Rect.Between(Rect.Min + InsetBefore, Rect.Max - InsetAfter);

    public float TitleHeight => kind != GuiKind.Window ? 0
        : MathF.Ceiling(Skin.Title.FontSize * Skin.Face.LineHeight) + Skin.Title.Padding.Total(Axis.Vertical);

    public float CheckBoxSide => kind == GuiKind.Toggle ? Style.FontSize + 2 : 0;

    public float ScrollRange { get; private set; }

    public Rect ScrollBar => ScrollRange > 0 ? Rect with { X = Rect.XMax - Skin.ScrollBarWidth, Width = Skin.ScrollBarWidth } : default;

    public Rect ScrollThumb
    {
        get
        {
            // The thumb is to the view as the view is to its content. A view 200 high with a range
            // of 200 gets a thumb of 100, and a scroll of 100 puts it 50 below the top. Needs a
            // range above zero, since the offset is divided by it.
            var height = Math.Min(Rect.Height, Math.Max(LeastThumbHeight, Rect.Height * Rect.Height / (Rect.Height + ScrollRange)));
            return ScrollBar with { Y = Rect.Y + (Rect.Height - height) * Scroll.Y / ScrollRange, Height = height };
        }
    }

    /// <summary>
    /// A toggle's caption starts past its box and a gap of 0.4 of the box's side: at font size 14
    /// the side is 16, so the caption moves 22 to the right.
    /// </summary>
    private Vector2 InsetBefore => new(Style.Padding.Left + MathF.Round(CheckBoxSide * 1.4f), Style.Padding.Top + TitleHeight);

    private Vector2 InsetAfter => new(Style.Padding.Right, Style.Padding.Bottom);

    private Vector2 Insets => InsetBefore + InsetAfter;

    private float Gaps => Skin.Spacing * Math.Max(0, Children.Count - 1);

    /// <summary>
    /// Counts only in a row that has no flexible child. A label grows just when it has a background
    /// to show for it.
    /// </summary>
    private bool GrowsAcross => Size.Width == 0 && kind switch
    {
        GuiKind.Space => IsFlexible,
        GuiKind.Label => Style.Background.A > 0,
        _ => kind != GuiKind.Toggle,
    };

    private bool GrowsDown => Size.Height == 0 && (IsFlexible || kind == GuiKind.Scroll);

    /// <summary>Lays out a window or an area. A window grows downwards to hold its content.</summary>
    public void Arrange()
    {
        // Place itself stays as it was asked for, so a window shrinks back once its content does.
        var height = Measure(Place.Width);
        var grows = kind == GuiKind.Window && height > Place.Height;
        Arrange(grows ? Place with { Height = height } : Place, Rect.Between(default, Screen.Size));
    }

    private float NaturalWidth()
    {
        // Claims nothing up front, so that it lives on the spare room that MeasureRow hands out.
        if (IsFlexible)
            return 0;

        // A label's width is only a least one: a cut caption helps nobody.
        if (Size.Width > 0 && kind != GuiKind.Label)
            return Size.Width;
        var width = IsGroup || kind == GuiKind.Space ? 0 : kind == GuiKind.Field ? NaturalFieldWidth : LineWidth();
        foreach (var child in Children)
            width = kind == GuiKind.Row ? width + child.NaturalWidth() : Math.Max(width, child.NaturalWidth());
        // Rounded up, so that a fraction lost here does not make the caption wrap.
        return Math.Max(Size.Width, MathF.Ceiling(width + Insets.X + (kind == GuiKind.Row ? Gaps : 0)));
    }

    private float LineWidth()
    {
        var wanted = (Editor?.Shown ?? Caption, Skin.FormatOf(Style));
        // A new text or format also voids the wrapped height, which was taken from the old one.
        if (_measured != wanted)
            (_measured, _lineWidth, _wrapped) = (wanted, TextLayout.Measure(wanted.Item1, wanted.Item2).X, (-1, 0));
        return _lineWidth;
    }

    private float TextHeight(float width)
    {
        // Called for its side effect: it refreshes _measured and voids _wrapped if the text or
        // format has changed.
        LineWidth();
        var wraps = Editor?.Multiline ?? Style.Wrap;
        if (_wrapped.Width != width)
            _wrapped = (width, TextLayout.Measure(_measured.Text, _measured.Format with { Wrap = wraps }, width).Y);
        return _wrapped.Height;
    }

    /// <summary>Takes a width, and gives the height that follows from it.</summary>
    private float Measure(float width)
    {
        _width = width;
        var inner = Math.Max(0, width - Insets.X);
        _contentHeight = kind switch
        {
            GuiKind.Space => 0,
            GuiKind.Row => MeasureRow(inner),
            // Room for the bar is always kept, so that text does not wrap anew when the bar comes.
            GuiKind.Scroll => MeasureColumn(inner - Skin.ScrollBarWidth - Skin.Spacing),
            _ => IsGroup ? MeasureColumn(inner) : TextHeight(inner),
        };
        // A set height is the outer one, insets included. A scroll view asks for little and leaves
        // the rest to GrowsDown, while _contentHeight keeps the full height for its range.
        return _height = Size.Height > 0 ? Size.Height : kind == GuiKind.Scroll ? LeastScrollHeight : _contentHeight + Insets.Y;
    }

    private float MeasureColumn(float width)
    {
        var height = Gaps;
        // A child with a width of its own keeps it, up to the column's; the others take the full
        // width. For a label that can be more than its set width, which is only a minimum.
        foreach (var child in Children)
            height += child.Measure(child.Size.Width > 0 ? Math.Min(child.NaturalWidth(), width) : width);
        return height;
    }

    private float MeasureRow(float width)
    {
        var (natural, yielding, growers, height) = (0f, 0f, 0, 0f);
        var hasFlexible = Children.Exists(static child => child.IsFlexible);
        foreach (var child in Children)
        {
            natural += child._width = child.NaturalWidth();
            yielding += child.Size.Width == 0 ? child._width : 0;
            growers += Grows(child) ? 1 : 0;
        }

        // A lack of room is shared by the children without a width of their own, as long as they keep half of theirs.
        var spare = width - Gaps - natural;
        // With 80 yielding and 60 fixed in a width of 100, the lack of 40 is just half of 80, so
        // the first child alone gives way, to 40. In a width of 90 the lack is 50, and both shrink
        // in proportion, to 51 and 38. When nothing yields, any lack lands here too, which keeps
        // the division by yielding from meeting a zero.
        var allYield = -spare > yielding / 2;
        foreach (var child in Children)
        {
            var share = spare >= 0 ? (Grows(child) ? 1f / growers : 0)
                : allYield ? child._width / Math.Max(natural, 1)
                : child.Size.Width == 0 ? child._width / yielding : 0;
            // Rounded down, so that the shares cannot add up to more than the row has. Measure
            // overwrites the child's natural _width with the final one, so the share must be
            // worked out before.
            height = Math.Max(height, child.Measure(Math.Max(0, MathF.Floor(child._width + spare * share))));
        }
        return height;

        bool Grows(GuiNode child) => hasFlexible ? child.IsFlexible : child.GrowsAcross;
    }

    /// <summary>
    /// Position and size are rounded apart, so that a control keeps its size wherever it stands: a
    /// top of 10.4 and a height of 20.4 give 10 to 30, where rounding the lower edge would give 31.
    /// </summary>
    private void Arrange(Rect rect, Rect clip)
    {
        (Rect, Clip) = (Rect.Between(Vector2.Round(rect.Min), Vector2.Round(rect.Min) + Vector2.Round(rect.Size)), clip);
        var inner = Inner;
        Editor?.Fit(Skin.FormatOf(Style), inner.Size);
        if (kind == GuiKind.Scroll)
        {
            ScrollRange = Math.Max(0, _contentHeight - inner.Height);
            // Content that got shorter pulls the offset back into range, and this must happen
            // before the pen below starts from it.
            Scroll = new(0, Math.Clamp(Scroll.Y, 0, ScrollRange));
        }
        // Children are cut above and below at the insets, which keeps them off a window's title,
        // but sideways only at the outer edge. The node's own Clip is already set and stays wider.
        if (kind is GuiKind.Scroll or GuiKind.Window)
            clip = clip.Intersect(Rect with { Y = inner.Y, Height = inner.Height });

        var growers = 0;
        foreach (var child in Children)
            growers += child.GrowsDown ? 1 : 0;
        var pen = inner.Min - Scroll;
        foreach (var child in Children)
        {
            // In a row each child has its own spare height; in a column the growers split one.
            // With 100 inside, 70 of content and two growers, each gains 15.
            var spare = Math.Max(0, inner.Height - (kind == GuiKind.Row ? child._height : _contentHeight));
            var height = child._height + (!child.GrowsDown ? 0 : kind == GuiKind.Row ? spare : spare / growers);
            child.Arrange(new(pen.X, kind == GuiKind.Row ? pen.Y + (inner.Height - height) / 2 : pen.Y, child._width, height), clip);
            pen += kind == GuiKind.Row ? new(child._width + Skin.Spacing, 0) : new Vector2(0, height + Skin.Spacing);
        }
    }
}
