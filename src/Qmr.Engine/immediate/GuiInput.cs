namespace Qmr.Engine;

/// <summary>Aims the frame's pointer and keys at the controls that the last frame showed.</summary>
internal sealed class GuiInput(List<GuiNode> roots) : IPointerBlocker
{
    private const float WheelStep = 60;

    private Vector2 _grip;
    private bool _holdsThumb;
    private EditCommand _command;

    /// <summary>The innermost control under the pointer that takes input.</summary>
    public GuiNode? Hovered { get; private set; }

    public GuiNode? Pressed { get; private set; }

    /// <summary>The field that has the keyboard.</summary>
    public GuiNode? Focused { get; private set; }

    /// <summary>The window or area that Enter was pressed in.</summary>
    public GuiNode? Entered { get; private set; }

    private static Vector2 Pointer => Flipped(Input.PointerPosition);

    /// <summary>From y up to y down, or back.</summary>
    public static Vector2 Flipped(Vector2 point) => new(point.X, Screen.Height - point.Y);

    public bool Covers(Vector2 screenPoint) => Pressed is not null || Hit(roots, Flipped(screenPoint)) is not null;

    public void Read()
    {
        Hovered = Hit(roots, Pointer);
        if (Input.WentDown(MouseButton.Left))
            Press();
        if (Pressed is not null)
            Hold(Pressed);
        if (Input.Wheel.Y != 0 && ScrollerOf(Hovered) is { } view)
            view.Movement -= new Vector2(0, Input.Wheel.Y * WheelStep);
        if (Focused?.Editor is { HasFocus: false })
            Focus(null);

        // Keys are answered a frame late, when the pass has surely taken what was typed before them.
        Entered = _command == EditCommand.Submit ? Focused?.Root ?? roots.LastOrDefault() : null;
        if (_command == EditCommand.Cancel)
            Focus(null);
        else if (_command is EditCommand.Next or EditCommand.Previous && Focused is not null)
            FocusNeighbour(Focused, _command == EditCommand.Next ? 1 : -1);
        _command = Focused is null && Input.WentDown(Key.Enter) && !TextEditor.HasReadKeyboard ? EditCommand.Submit : EditCommand.None;
    }

    /// <summary>Called as the field is described, so that typing goes into the text that its owner now holds.</summary>
    public void Type(GuiNode field) => _command = field.Editor!.ReadKeyboard();

    public void Focus(GuiNode? field)
    {
        if (Focused != field && Focused?.Editor is { } former)
        {
            Focused.WasEdited = former.Composition.Length > 0;
            former.Blur();
        }
        Focused = field;
        field?.Editor!.Focus();
    }

    /// <summary>Lets go of what the pass no longer asked for, and tells the input method where the caret now is.</summary>
    public void Settle(int pass)
    {
        if (Pressed?.Pass != pass)
            Pressed = null;
        if (Focused?.Pass != pass)
            Focus(null);
        if (Focused?.Editor is { CaretArea: var caret } editor)
        {
            var corner = Flipped(Focused.Inner.Min + new Vector2(caret.X, caret.YMax));
            editor.ReportCaret(Rect.Between(corner, corner + caret.Size));
        }
    }

    private static GuiNode? Hit(List<GuiNode> nodes, Vector2 point)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.Clip.Contains(point))
                continue;
            if ((Hit(node.Children, point) ?? (node.TakesPointer && node.Rect.Contains(point) ? node : null)) is { } hit)
                return hit;
        }
        return null;
    }

    private static GuiNode? ScrollerOf(GuiNode? node) => node is null or { ScrollRange: > 0 } ? node : ScrollerOf(node.Parent);

    private void Press()
    {
        Focus(Hovered?.Editor is null ? null : Hovered);
        if ((Pressed = Hovered) is not { Root: var root } node)
            return;
        if (root.Kind == GuiKind.Window && roots.Remove(root))
            roots.Add(root);

        node.Editor?.PressAt(Pointer - node.Inner.Min);
        _holdsThumb = node.ScrollBar.Contains(Pointer);
        _grip = !_holdsThumb ? Pointer - root.Rect.Min
            : node.ScrollThumb.Contains(Pointer) ? Pointer - node.ScrollThumb.Min
            : node.ScrollThumb.Size / 2;
    }

    private void Hold(GuiNode node)
    {
        if (node.Editor is { } editor)
        {
            editor.DragTo(Pointer - node.Inner.Min);
        }
        else if (_holdsThumb)
        {
            var share = (Pointer.Y - _grip.Y - node.Rect.Y) / Math.Max(1, node.Rect.Height - node.ScrollThumb.Height);
            node.Movement = new(0, Scalar.Clamp01(share) * node.ScrollRange - node.Scroll.Y);
        }
        else if (node.IsGroup && node.Root is { IsDraggable: true } window)
        {
            // The point that is held stays on the screen, so that a window cannot be lost.
            window.Movement = Vector2.Clamp(Pointer, Vector2.One, Screen.Size - Vector2.One) - _grip - window.Rect.Min;
        }

        if (!Input.IsHeld(MouseButton.Left))
            (node.WasClicked, Pressed) = (node == Hovered, null);
    }

    private void FocusNeighbour(GuiNode field, int direction)
    {
        var fields = field.Root.Descend().Where(node => node == field || node.Editor is { ReadOnly: false }).ToList();
        var next = fields[(fields.IndexOf(field) + direction + fields.Count) % fields.Count];
        Focus(next);
        next.Editor!.Select(0, next.Editor.Value.Length);
    }
}
