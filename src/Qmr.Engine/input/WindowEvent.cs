namespace Qmr.Engine;

/// <summary>What a <see cref="WindowEvent"/> tells of.</summary>
public enum WindowEventKind
{
    KeyDown,
    KeyRepeat,
    KeyUp,
    Text,
    Composition,
    PointerMove,
    ButtonDown,
    ButtonUp,
    Wheel,
    FocusGained,
    FocusLost,
    Minimized,
    Restored,
    Close,

    /// <summary>The window is no longer seen, minimised or not: on another desktop, say.</summary>
    Hidden,

    Shown,
}

/// <summary>Something that happened to the window.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind)
{
    public Key Key { get; init; }

    public MouseButton Button { get; init; }

    /// <summary>The pointer's place in the window, in points from the bottom left; or the wheel's turn, y away from the player.</summary>
    public Vector2 Position { get; init; }

    /// <summary>What was typed, or what the input method is composing; the empty text ends a composition.</summary>
    public string Text { get; init; } = "";

    /// <summary>The caret within a composition, in UTF-16 units.</summary>
    public int Caret { get; init; }
}
