/*
 * Walks the tree of each root, a parent before its children so that they lie on top, and collects
 * quads in one list that is drawn and cleared at the end. Paint sets _clip for the node at hand,
 * and the helpers below it cut against that field, so they depend on being called from there. The
 * hovered and pressed controls of GuiInput only change colors.
 */
namespace Qmr.Engine;

/// <summary>Draws the immediate GUI's controls. Boxes and glyphs come from one texture and are cut here, so all is one draw call.</summary>
internal sealed class GuiPainter(GuiInput input)
{
    private readonly DrawList _list = new();
    private readonly TextLayout _layout = new();
    private readonly List<TextQuad> _quads = [];
    private Rect _clip;

    public void Paint(List<GuiNode> roots)
    {
        foreach (var root in roots)
            Paint(root);
        if (_list.Calls.Length > 0)
            Drawing.DrawOverlay(_list);
        _list.Clear();
    }

    private void Paint(GuiNode node)
    {
        var (style, rect) = (node.Style, node.Rect);
        // Leaving here skips the children too. An area is exempt because it neither grows to its
        // content nor cuts it, so children may show where its own rectangle does not. The clip is
        // assigned in the first operand so that it is set for an area as well.
        if (!rect.Overlaps(_clip = node.Clip) && node.Kind != GuiKind.Area)
            return;

        if (node.Kind == GuiKind.Toggle)
            PaintCheckBox(node);
        else if (node.Kind == GuiKind.Button)
            Box(rect, style.CornerRadius, Lit(node, node.IsOn ? style.Accent : style.Background), node.IsOn ? style.Accent : style.Border);
        else
            Box(rect, style.CornerRadius, style.Background, node.Editor is { HasFocus: true } ? style.Accent : style.Border);

        if (node.Kind == GuiKind.Window)
            PaintTitle(node);
        else if (node.Kind == GuiKind.Scroll && node.ScrollRange > 0)
            PaintScrollBar(node);
        else if (node.Editor is { } editor)
            Add(editor.GetQuads(_quads, new(node.Inner.Min, Screen.Density, style.TextColor), TextEditor.DefaultSelectionColor));
        else if (node.Caption.Length > 0)
            Caption(node, style, node.Inner);

        foreach (var child in node.Children)
            Paint(child);
    }

    private void PaintTitle(GuiNode window)
    {
        var style = window.Skin.Title;
        // One more in height, then one less on each side: a title height of 24 gives a bar from 1
        // to 24, inside the window's border and ending where the content's inset begins.
        var bar = Shrunk(window.Rect with { Height = window.TitleHeight + 1 }, 1);
        Box(bar, style.CornerRadius, style.Background, style.Border);
        // Squares off the bar's lower corners, which the rounded box above has just drawn.
        Box(bar with { Y = bar.YMax - style.CornerRadius, Height = style.CornerRadius }, 0, style.Background, default);
        // Keeps a long title within the bar. Nothing needs to restore the clip, as each child sets
        // its own.
        _clip = _clip.Intersect(bar);
        Caption(window, style, bar with { X = bar.X + style.Padding.Left, Width = bar.Width - style.Padding.Total(Axis.Horizontal) });
    }

    private void PaintCheckBox(GuiNode toggle)
    {
        var (style, side) = (toggle.Style, toggle.CheckBoxSide);
        var box = new Rect(toggle.Rect.X + style.Padding.Left, MathF.Round(toggle.Rect.Center.Y - side / 2), side, side);
        Box(box, style.CornerRadius, Lit(toggle, style.Background), toggle.IsOn ? style.Accent : style.Border);
        // The mark sits a fifth of the side in: 3 on each edge for a side of 16, which leaves 10.
        if (toggle.IsOn)
            Box(Shrunk(box, MathF.Round(side / 5)), style.CornerRadius - 1, style.Accent, default);
    }

    private void PaintScrollBar(GuiNode view)
    {
        var (bar, thumb) = (view.Skin.ScrollBar, view.Skin.ScrollThumb);
        Box(view.ScrollBar, bar.CornerRadius, bar.Background, bar.Border);
        Box(view.ScrollThumb, thumb.CornerRadius, input.Pressed == view ? thumb.Accent : thumb.Background, thumb.Border);
    }

    /// <summary>
    /// While one control is held no other lights up, and the held one loses its tint when the
    /// pointer leaves it. A channel of 0.4 becomes 0.46 under the pointer and 0.3 when pressed.
    /// Alpha is kept, so a clear background stays clear.
    /// </summary>
    private Color Lit(GuiNode node, Color color) => input.Hovered != node || (input.Pressed ?? node) != node
        ? color
        : Color.Lerp(color, (input.Pressed == node ? Color.Black : Color.White) with { A = color.A }, input.Pressed == node ? 0.25f : 0.1f);

    private void Caption(GuiNode node, GuiStyle style, Rect box)
    {
        _layout.Arrange(node.Caption, node.Skin.FormatOf(style), box.Size);
        Add(_layout.GetQuads(_quads, new(box.Min, Screen.Density, style.TextColor)));
    }

    /// <summary>
    /// The quads are ready by now, since GetQuads fills the shared list while the argument is
    /// worked out. They must be added before the next text reuses it.
    /// </summary>
    private void Add(GlyphPage page)
    {
        foreach (var quad in _quads)
            Add(page, quad);
    }

    private void Add(GlyphPage page, in TextQuad whole)
    {
        if (whole.ClippedTo(_clip) is not { IsEmpty: false, Area: var area } quad)
            return;
        var state = new DrawState(Material.Default, page.Texture);
        _list.AddQuad(state, new(area.Min, 0), new(area.Width, 0, 0), new(0, area.Height, 0), quad.Uv, quad.Color);
    }

    private void Box(Rect rect, float radius, Color fill, Color border)
    {
        if (border.A > 0)
        {
            // The frame can be as thick as its corners; the fill, one unit further in and with a
            // radius one smaller, covers all but the rim.
            Rounded(rect, radius, border, hollow: true);
            (rect, radius) = (Shrunk(rect, 1), radius - 1);
        }
        if (fill.A > 0)
            Rounded(rect, radius, fill, hollow: false);
    }

    /// <summary>Nine slices of the page's disc.</summary>
    private void Rounded(Rect rect, float radius, Color color, bool hollow)
    {
        var page = GlyphPage.Current;
        // At most half the shorter side, so that corners never overlap: a radius of 8 in a box of
        // 40 by 10 becomes 5. A frame gets at least 1, or it would have no thickness when its
        // corners are square.
        var corner = new Vector2(Math.Max(0, Math.Min(Math.Max(radius, hollow ? 1 : 0), Math.Min(rect.Width, rect.Height) / 2)));
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + corner, rect.Max - corner, rect.Max];
        ReadOnlySpan<Vector2> uvs = [page.Disc.Min, page.Disc.Center, page.Disc.Center, page.Disc.Max];
        for (var slice = 0; slice < 9; slice++)
        {
            // Slices run row by row, so 5 is row 1, column 2, the right edge. Only 0, 2, 6 and 8
            // take a quarter of the disc; the others use the solid spot, and a frame leaves out 4,
            // the middle.
            var (y, x) = Math.DivRem(slice, 3);
            var isCorner = x != 1 && y != 1;
            var area = Rect.Between(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
            var uv = isCorner ? Rect.Between(new(uvs[x].X, uvs[y].Y), new(uvs[x + 1].X, uvs[y + 1].Y)) : page.Solid;
            if (!hollow || slice != 4)
                Add(page, new(area, uv, color));
        }
    }

    private static Rect Shrunk(Rect rect, float by) => Rect.Between(rect.Min + new Vector2(by), rect.Max - new Vector2(by));
}
