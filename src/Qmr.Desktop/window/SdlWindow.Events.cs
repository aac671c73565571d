/*
 * Turns SDL's event queue into the window events that the game takes one at a time. TryTakeEvent
 * hands out first a composition whose input method was lost, then the events that EndComposition
 * set aside in _later, and only then polls SDL. Each polled event goes through Take, which updates
 * the window's own state, and on to Translate, which gives null for what means nothing to the
 * game. EndComposition calls Take too, so both paths keep that state current.
 */
using SDL;
using static SDL.SDL3;

namespace Qmr.Desktop;

public sealed unsafe partial class SdlWindow
{
    /// <summary>Closes the window as the player would. Any thread may call this.</summary>
    public static void RequestClose()
    {
        // The quit event joins SDL's queue and comes back from TryTakeEvent as Close; nothing is
        // closed here.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public bool TryTakeEvent(out WindowEvent next)
    {
        InputContextKeeper.LookAtServer();
        if (InputContextKeeper.HasLostComposition)
        {
            // The input method went away in the middle of it, and will not end it: the field keeps it as typed.
            InputContextKeeper.HasLostComposition = false;
            if (_composition.Length > 0)
            {
                next = new(WindowEventKind.Text) { Text = _composition };
                _composition = "";
                return true;
            }
        }
        // Events set aside were taken from SDL before those it still holds, so they go first to
        // keep their order.
        if (_later.TryDequeue(out next))
            return true;

        SDL_Event raw;
        while (SDL_PollEvent(&raw))
        {
            // An event without meaning for the game is used up here and the next one polled, so
            // false is given only once SDL has no more.
            if (Take(raw) is { } translated)
            {
                next = translated;
                return true;
            }
        }
        next = default;
        return false;
    }

    /// <summary>Notes what the window itself keeps of an event, and gives what it means to the game, if anything.</summary>
    private WindowEvent? Take(in SDL_Event raw)
    {
        switch (raw.Type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // A resize gives the game no event of its own. Size must be fresh all the same,
                // because Translate turns pointer positions over with it.
                Measure();
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                _composition = raw.edit.GetText() ?? "";
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Translate passes the committed text on. Composed text left here could be sent as
                // well if the input method were lost later.
                _composition = "";
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                _isShown = raw.Type == SDL_EventType.SDL_EVENT_WINDOW_SHOWN;
                KeepScreenAwake();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                _isMinimized = raw.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED;
                KeepScreenAwake();
                break;
        }
        return Translate(raw);
    }

    /// <summary>
    /// Pointer positions are turned over to count y from the bottom: with a height of 600, y 100
    /// becomes 500. Wheel amounts stay as they are. The repeat flag is asked before down, as a
    /// repeated key press has both set. Keys and buttons that KeyOf or ButtonOf does not know fall
    /// through to null.
    /// </summary>
    private WindowEvent? Translate(in SDL_Event raw) => raw.Type switch
    {
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(raw.key.key) is not Key.None and var key =>
            new(raw.key.repeat ? WindowEventKind.KeyRepeat : raw.key.down ? WindowEventKind.KeyDown : WindowEventKind.KeyUp) { Key = key },
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new(WindowEventKind.Text) { Text = raw.text.GetText() ?? "" },
        SDL_EventType.SDL_EVENT_TEXT_EDITING => Composition(raw.edit.GetText() ?? "", raw.edit.start),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new(WindowEventKind.PointerMove) { Position = new(raw.motion.x, Size.Y - raw.motion.y) },
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(raw.button.Button) is { } button =>
            new(raw.button.down ? WindowEventKind.ButtonDown : WindowEventKind.ButtonUp)
            {
                Button = button,
                Position = new(raw.button.x, Size.Y - raw.button.y),
            },
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new(WindowEventKind.Wheel) { Position = new(raw.wheel.x, raw.wheel.y) },
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED => new(WindowEventKind.FocusGained),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new(WindowEventKind.FocusLost),
        SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED => new(WindowEventKind.Minimized),
        SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED => new(WindowEventKind.Restored),
        SDL_EventType.SDL_EVENT_WINDOW_HIDDEN => new(WindowEventKind.Hidden),
        SDL_EventType.SDL_EVENT_WINDOW_SHOWN => new(WindowEventKind.Shown),
        SDL_EventType.SDL_EVENT_QUIT => new(WindowEventKind.Close),
        _ => null,
    };

    /// <param name="caret">In code points; negative when the input method does not say.</param>
    private static WindowEvent Composition(string text, int caret) => new(WindowEventKind.Composition)
    {
        Text = text,
        Caret = caret < 0 ? text.Length : text.EnumerateRunes().Take(caret).Sum(rune => rune.Utf16SequenceLength),
    };

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Codes up to SDLK_DELETE are cast straight to Key, so Key's values there must equal SDL's. F1
    /// to F12 need consecutive Key values: SDLK_F3 is two past SDLK_F1 and gives Key.F1 + 2.
    /// Key.None makes Translate drop the event.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        <= SDL_Keycode.SDLK_DELETE => Enum.IsDefined((Key)code) ? (Key)code : Key.None,
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
        SDL_Keycode.SDLK_RCTRL => Key.RightControl,
        SDL_Keycode.SDLK_LALT => Key.LeftAlt,
        SDL_Keycode.SDLK_RALT => Key.RightAlt,
        _ => Key.None,
    };
}
