/*
 * Turns a player's actions into window events, which all go through Send: it queues one event on
 * the scripted window and steps one frame. A verb therefore lasts as many frames as it sends
 * events, so a click takes three.
 */
namespace Qmr.Engine;

// What a player does. Each verb steps the frames that it takes; positions are screen units from the bottom left.
public partial class WindowlessHost
{
    public void MovePointer(Vector2 position) => Send(new(WindowEventKind.PointerMove) { Position = Screen.ToWindow(position) });

    public void Press(Vector2 position, MouseButton button = MouseButton.Left) =>
        Send(new(WindowEventKind.ButtonDown) { Position = Screen.ToWindow(position), Button = button });

    /// <summary>
    /// Takes its place from the input state, so the pointer must be moved first to release
    /// elsewhere.
    /// </summary>
    public void Release(MouseButton button = MouseButton.Left) =>
        Send(new(WindowEventKind.ButtonUp) { Position = Screen.ToWindow(Input.PointerPosition), Button = button });

    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MovePointer(position);
        Press(position, button);
        Release(button);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        MovePointer(from);
        Press(from);
        // Counts from 1 because the pointer is already at the start: 4 frames give 0.25, 0.5, 0.75
        // and 1, ending exactly on the target. With 0 frames it never leaves the start.
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        if (release)
            Release();
    }

    public void TurnWheel(float notches) => Send(new(WindowEventKind.Wheel) { Position = new(0, notches) });

    public void Press(Key key) => Send(new(WindowEventKind.KeyDown) { Key = key });

    public void Release(Key key) => Send(new(WindowEventKind.KeyUp) { Key = key });

    /// <summary>Presses the keys in their order and releases them in reverse, as in Control + C.</summary>
    public void Tap(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            Press(key);
        for (var i = keys.Length - 1; i >= 0; i--)
            Release(keys[i]);
    }

    public void Type(string text) => Send(new(WindowEventKind.Text) { Text = text });

    public void Compose(string text) => Send(new(WindowEventKind.Composition) { Text = text, Caret = text.Length });

    /// <summary>
    /// Queues before stepping, so that the event is waiting when the frame runs.
    /// </summary>
    public void Send(WindowEvent next)
    {
        Window.Inject(next);
        Step();
    }
}
