using System.Runtime.InteropServices;

namespace Qmr.Engine;

/// <summary>The keyboard and the mouse in this frame. Positions are screen units from the bottom left.</summary>
public static class Input
{
    private static readonly Switch[] Keys = new Switch[(int)Key.RightAlt + 1];
    private static readonly Switch[] Buttons = new Switch[(int)MouseButton.Middle + 1];
    private static readonly List<WindowEvent> KeyboardEvents = [];
    private static WindowEvent? s_deferred;
    private static int s_frame;

    [Export]
    public static Vector2 PointerPosition { get; private set; }

    [Export]
    public static Vector2 PointerMovement { get; private set; }

    [Export]
    public static Vector2 Wheel { get; private set; }

    /// <summary>The mouse is the one touch, from the frame in which its left button goes down to that in which it goes up.</summary>
    [Export]
    public static int TouchCount => IsHeld(MouseButton.Left) || WentUp(MouseButton.Left) ? 1 : 0;

    public static bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    public static bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    /// <summary>This frame's key presses and repeats, typed text and compositions, in their order: what a text field needs.</summary>
    public static ReadOnlySpan<WindowEvent> Typing => CollectionsMarshal.AsSpan(KeyboardEvents);

    [Export]
    public static bool IsHeld(Key key) => Keys[(int)key].IsHeld;

    [Export]
    public static bool WentDown(Key key) => Keys[(int)key].Became(held: true);

    [Export]
    public static bool WentUp(Key key) => Keys[(int)key].Became(held: false);

    [Export]
    public static bool IsHeld(MouseButton button) => Buttons[(int)button].IsHeld;

    [Export]
    public static bool WentDown(MouseButton button) => Buttons[(int)button].Became(held: true);

    [Export]
    public static bool WentUp(MouseButton button) => Buttons[(int)button].Became(held: false);

    /// <summary>Lets text arrive, with the input method's candidates beside the caret; none stops it.</summary>
    public static void SetTextInput(Rect? caret) => Machine.Current.Window.SetTextInput(
        caret is { } area ? Rect.Between(Screen.ToWindow(area.Min), Screen.ToWindow(area.Max)) : null);

    internal static void EndComposition(string kept) => Machine.Current.Window.EndComposition(kept);

    internal static void BeginFrame(Run run)
    {
        s_frame++;
        KeyboardEvents.Clear();
        Wheel = default;
        var before = PointerPosition;

        var next = s_deferred.GetValueOrDefault();
        var hasNext = s_deferred.HasValue || Machine.Current.Window.TryTakeEvent(out next);
        while (hasNext && !MustWait(next))
        {
            Apply(next, run);
            hasNext = Machine.Current.Window.TryTakeEvent(out next);
        }
        s_deferred = hasNext ? next : null;
        PointerMovement = PointerPosition - before;
    }

    /// <summary>
    /// A frame shows each switch in one state, so that even the quickest click is seen as a press and then a release, each
    /// where it happened, and a shortcut is seen while its modifier is held.
    /// </summary>
    private static bool MustWait(WindowEvent next) => next.Kind switch
    {
        WindowEventKind.KeyDown => Keys[(int)next.Key].ChangedAt == s_frame,
        WindowEventKind.KeyUp => Keys[(int)next.Key].ChangedAt == s_frame || (next.Key >= Key.LeftShift && KeyboardEvents.Count > 0),
        WindowEventKind.PointerMove or WindowEventKind.ButtonDown or WindowEventKind.ButtonUp =>
            Array.Exists(Buttons, button => button.ChangedAt == s_frame),
        _ => false,
    };

    private static void Apply(WindowEvent next, Run run)
    {
        if (next.Kind is WindowEventKind.KeyDown or WindowEventKind.KeyRepeat or WindowEventKind.Text or WindowEventKind.Composition)
            KeyboardEvents.Add(next);

        switch (next.Kind)
        {
            case WindowEventKind.KeyDown or WindowEventKind.KeyUp:
                Keys[(int)next.Key] = new(next.Kind == WindowEventKind.KeyDown, s_frame);
                break;
            case WindowEventKind.ButtonDown or WindowEventKind.ButtonUp:
                Buttons[(int)next.Button] = new(next.Kind == WindowEventKind.ButtonDown, s_frame);
                goto case WindowEventKind.PointerMove;
            case WindowEventKind.PointerMove:
                PointerPosition = Screen.FromWindow(next.Position);
                break;
            case WindowEventKind.Wheel:
                Wheel += next.Position;
                break;
            case WindowEventKind.FocusLost:
                // The input method may drop a composition that it has not committed when the focus went elsewhere.
                TextEditor.KeepFocusedComposition();
                run.SetFocus(false);
                break;
            case WindowEventKind.FocusGained:
                run.SetFocus(true);
                break;
            case WindowEventKind.Hidden or WindowEventKind.Shown:
                Screen.IsShown = next.Kind == WindowEventKind.Shown;
                break;
            case WindowEventKind.Minimized or WindowEventKind.Restored:
                run.SetPaused(next.Kind == WindowEventKind.Minimized);
                break;
            case WindowEventKind.Close:
                Application.Quit();
                break;
        }
    }

    private readonly record struct Switch(bool IsHeld, int ChangedAt)
    {
        public bool Became(bool held) => IsHeld == held && ChangedAt == s_frame && s_frame > 0;
    }
}
