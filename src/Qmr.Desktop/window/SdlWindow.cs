using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Qmr.Desktop;

/// <summary>The desktop window, with an OpenGL context that is current on the thread that made it.</summary>
public sealed unsafe partial class SdlWindow : IWindow, IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    /// <summary>How long a field that is left waits for the input method to commit what it was composing there.</summary>
    private const int CommitWait = 40;

    private static bool _isVideoStarted;

    private readonly Queue<WindowEvent> _later = [];
    private string _composition = "";
    private bool _keepsAwake, _isShown = true, _isMinimized;

    /// <param name="offscreen">Needs no display and shows nothing, but draws the same pixels.</param>
    /// <exception cref="WindowException">The window cannot be opened.</exception>
    public SdlWindow(string title, int width, int height, bool offscreen = false)
    {
        // A window takes over the video that was started for it, and ends it when it closes.
        var isStarted = _isVideoStarted && !offscreen;
        _isVideoStarted = false;
        if (!isStarted && !StartVideo(offscreen))
            throw Failure("There is no display to open the game's window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        (width, height) = FirstSize(width, height);
        _window = SDL_CreateWindow(
            title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw Failure($"The game needs OpenGL 3.3, which this machine does not offer: {SDL_GetError()}");

        if (!offscreen)
            InputContextKeeper.Keep(_window);
        SDL_GL_SetSwapInterval(offscreen ? 0 : 1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Measure();
    }

    /// <summary>The language that the user's system is set to, such as "zh-TW".</summary>
    public static string UserLanguage
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            return locales is { Count: > 0 } && locales[0] is var first
                ? $"{PtrToStringUTF8(first.language)}-{PtrToStringUTF8(first.country)}".TrimEnd('-')
                : "en";
        }
    }

    public GL Gl { get; }

    public Vector2 Size { get; private set; }

    public float Density { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Whether a window could be shown. Ask before any is opened.</summary>
    public static bool HasDisplay()
    {
        var hasDisplay = StartVideo(offscreen: false);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return hasDisplay;
    }

    /// <summary>Starts the video for the next window, so that other work can go on meanwhile. Without a display, that window fails.</summary>
    public static void StartVideoForWindow()
    {
        _isVideoStarted = StartVideo(offscreen: false);
        if (!_isVideoStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Makes the context current on the calling thread.</summary>
    internal void TakeContext() => SDL_GL_MakeCurrent(_window, _context);

    /// <summary>Frees the context, so that another thread may take it.</summary>
    internal void ReleaseContext() => SDL_GL_MakeCurrent(_window, null);

    public void Swap() => SDL_GL_SwapWindow(_window);

    public void SetTextInput(Rect? caret)
    {
        InputContextKeeper.LookAtServer();
        if (caret is not { } area)
        {
            SDL_StopTextInput(_window);
            return;
        }
        var fromTop = new SDL_Rect { x = (int)area.X, y = (int)(Size.Y - area.YMax), w = (int)area.Width, h = (int)area.Height };
        SDL_SetTextInputArea(_window, &fromTop, 0);
        if (!SDL_TextInputActive(_window))
            SDL_StartTextInput(_window);
    }

    public void EndComposition(string kept)
    {
        InputContextKeeper.LookAtServer();
        if (!SDL_TextInputActive(_window))
            return;
        // Ending it has the input method commit it, as a key press that Xlib makes up. SDL reads that key only while text input is
        // on, and one left unread lets the next real key through as a plain letter: so text input goes on until the commit is back.
        SDL_StopTextInput(_window);
        SDL_StartTextInput(_window);
        // Whatever it commits meanwhile belongs to the field that is left, which has kept it already: the next field never gets it,
        // even when the input method commits other text than it showed.
        var isCommitted = false;
        var until = Environment.TickCount64 + CommitWait;
        SDL_Event raw;
        while (!isCommitted && SDL_WaitEventTimeout(&raw, (int)Math.Max(until - Environment.TickCount64, 0)))
        {
            isCommitted = raw.Type == SDL_EventType.SDL_EVENT_TEXT_INPUT;
            if (!isCommitted && raw.Type != SDL_EventType.SDL_EVENT_TEXT_EDITING && Take(raw) is { } later)
                _later.Enqueue(later);
        }
        _composition = "";
    }

    public void SetKeepsScreenAwake(bool keepsAwake)
    {
        _keepsAwake = keepsAwake;
        KeepScreenAwake();
    }

    /// <summary>The first size of a window laid out for this many points: as large as the content scale asks, within the screen.</summary>
    public static (int Width, int Height) FirstSize(int width, int height, float scale, int screenWidth, int screenHeight)
    {
        var grown = scale is > 0 and < 16 ? scale : 1;
        if (screenWidth > 0 && screenHeight > 0)
            grown = MathF.Min(grown, MathF.Min((float)screenWidth / width, (float)screenHeight / height));
        return ((int)MathF.Round(width * grown), (int)MathF.Round(height * grown));
    }

    public bool OpenWebPage(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void Dispose()
    {
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (_window is not null)
            SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static bool StartVideo(bool offscreen)
    {
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        else
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) && (offscreen || SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy"));
    }

    private static (int Width, int Height) FirstSize(int width, int height)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable))
            usable = default;
        // Within the part of the screen that the desktop's own panels leave free.
        return FirstSize(width, height, SDL_GetDisplayContentScale(display), usable.w, usable.h);
    }

    /// <summary>The screen may sleep while nobody sees the game, even when the game asks to keep it awake.</summary>
    private void KeepScreenAwake() => _ = _keepsAwake && _isShown && !_isMinimized ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    private WindowException Failure(string message)
    {
        Dispose();
        return new(message);
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSize(_window, &width, &height);
        Size = new(width, height);
        Density = SDL_GetWindowPixelDensity(_window) is > 0 and var density ? density : 1;
    }
}
