using System.Runtime.CompilerServices;

namespace Qmr.Engine;

// Each of these is used as `using (Row()) { ... }`. The line of the call tells a group from its siblings, so that a field
// keeps the keyboard when a row above it comes or goes.
public static partial class ImmediateGui
{
    /// <summary>A window that stays where it is put, and grows downwards to hold its content.</summary>
    /// <param name="id">Tells it from the component's other windows.</param>
    public static GuiScope Window(int id, string title, Rect place) => Window(id, title, ref place, isDraggable: false);

    /// <summary>A window that the player drags by any free part of it.</summary>
    public static GuiScope Window(int id, string title, ref Rect place) => Window(id, title, ref place, isDraggable: true);

    /// <summary>A column at a place on the screen, behind all windows; without a style it is not seen.</summary>
    public static GuiScope Area(Rect place, GuiStyle? style = null) => Open(Root(GuiKind.Area, s_areas++, place, style ?? Bare));

    public static GuiScope Row(GuiSize size = default, GuiStyle? style = null, [CallerLineNumber] int line = 0) =>
        Open(Add(GuiKind.Row, style ?? Bare, size, line));

    public static GuiScope Column(GuiSize size = default, GuiStyle? style = null, [CallerLineNumber] int line = 0) =>
        Open(Add(GuiKind.Column, style ?? Bare, size, line));

    /// <summary>A column that scrolls up and down. Without a height it takes the room that its siblings leave.</summary>
    /// <param name="position">Its y is the height that is scrolled out of sight; float.MaxValue goes to the end.</param>
    /// <param name="followsEnd">Once scrolled to its end it stays there as the content grows.</param>
    public static GuiScope Scroll(
        ref Vector2 position, GuiSize size = default, GuiStyle? style = null, bool followsEnd = false, [CallerLineNumber] int line = 0)
    {
        var view = Add(GuiKind.Scroll, style ?? Bare, size, line);
        if (view.Movement != default)
        {
            var y = Math.Max(0, view.Scroll.Y + view.Movement.Y);
            position = new(0, y < view.ScrollRange ? y : followsEnd ? float.MaxValue : view.ScrollRange);
        }
        (view.Scroll, view.Movement) = (position, default);
        return Open(view);
    }

    /// <summary>Room along the row or column.</summary>
    public static void Space(float size) => Add(GuiKind.Space, Bare, s_group?.Kind == GuiKind.Row ? new(Width: size) : new(Height: size));

    /// <summary>Takes the room that its siblings leave.</summary>
    public static void FlexibleSpace() => Add(GuiKind.Space, Bare, default).IsFlexible = true;

    private static GuiScope Window(int id, string title, ref Rect place, bool isDraggable)
    {
        var window = Root(GuiKind.Window, id, place, Skin.Window);
        place = place with { X = place.X + window.Movement.X, Y = place.Y + window.Movement.Y };
        (window.Place, window.Caption, window.IsDraggable, window.Movement) = (place, title, isDraggable, default);
        return Open(window);
    }
}
