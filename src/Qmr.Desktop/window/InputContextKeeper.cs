using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Qmr.Desktop;

/// <summary>
/// Carries the window's X input context over a restart of the input method. When the input method's server goes away, Xlib frees
/// the input method and its contexts, but the SDL library that the game ships with goes on using them, and its next reset of a
/// composition crashes the game. This takes them out of SDL's window as Xlib frees them, and opens new ones, with SDL's own
/// composition callbacks, once a server is back, so that Chinese input returns without a restart of the game.
/// </summary>
/// <remarks>
/// SDL keeps both in its private window data, which this reaches where the pinned build of SDL keeps them. It checks each place
/// against what SDL tells of the window before it writes anything, and with any other build it leaves the window alone.
/// </remarks>
internal sealed unsafe class InputContextKeeper
{
    // Where the pinned build of SDL keeps the X11 window's data, and in it the input context, the input method and the caret's place.
    private const int WindowDataAt = 0x188, XWindowAt = 0x8, ContextAt = 0x58, VideoDataAt = 0x158, InputMethodAt = 0x18, SpotAt = 0x232;

    /// <summary>SDL's composition callbacks, in the order of <see cref="PreeditAttributes"/>.</summary>
    private static readonly string[] CallbackNames =
        ["preedit_start_callback", "preedit_done_callback", "preedit_draw_callback", "preedit_caret_callback"];

    /// <summary>Their attributes' names, which a nested list holds on to, unlike the texts passed to a call, which end with it.</summary>
    private static readonly nint[] PreeditAttributes = Array.ConvertAll(
        ["preeditStartCallback", "preeditDoneCallback", "preeditDrawCallback", "preeditCaretCallback"], Marshal.StringToCoTaskMemUTF8);

    private const long RetryTime = 500;
    private const int ComposingTries = 20;
    private const nint PreeditCallbacks = 0x2, PreeditNothing = 0x8, StatusCallbacks = 0x200, StatusNothing = 0x400;
    private const int LocaleAll = 6;
    private const byte BadWindow = 3;

    /// <summary>The bits of a resource's number that its program chooses; the rest say which connection made it.</summary>
    private const nint ResourceMask = 0x1FFFFF;

    private static InputContextKeeper? s_current;
    private static nint s_earlierErrorHandler, s_ownResources;

    private readonly SDL_Window* _window;
    private readonly nint _display, _windowData, _videoData;
    private Callback[]? _callbacks;
    private nint _inputMethod, _serverAtom, _server;
    private bool _isServed = true;
    private long _nextTry;
    private int _tries;

    private InputContextKeeper(SDL_Window* window, nint display, nint windowData, nint videoData)
    {
        _window = window;
        (_display, _windowData, _videoData) = (display, windowData, videoData);
    }

    /// <summary>Set when the server went away in the middle of a composition, which it will never end.</summary>
    public static bool HasLostComposition { get; set; }

    /// <summary>Starts keeping the window's context, when the window is on X and its data lies where this build of SDL keeps it.</summary>
    public static void Keep(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = (nint)SDL_GetPointerProperty(properties, "SDL.window.x11.display", 0);
        var xWindow = SDL_GetNumberProperty(properties, "SDL.window.x11.window", 0);
        if (display == 0 || xWindow == 0)
            return;
        var windowData = Read((nint)window, WindowDataAt);
        var videoData = windowData == 0 ? 0 : Read(windowData, VideoDataAt);
        if (windowData == 0 || Read(windowData, XWindowAt) != xWindow || videoData == 0 || Read(videoData, 0) != display)
            return;
        var (inputMethod, context) = (Read(videoData, InputMethodAt), Read(windowData, ContextAt));
        if (inputMethod == 0 || context == 0 || XIMOfIC(context) != inputMethod)
            return;

        var serverAtom = ServerAtomOf(display);
        if (serverAtom == 0 || XGetSelectionOwner(display, serverAtom) is not (not 0 and var server))
            return;
        s_current = new(window, display, windowData, videoData) { _inputMethod = inputMethod, _serverAtom = serverAtom, _server = server };
        Watch(inputMethod);
        s_earlierErrorHandler = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)&OnError);
        s_ownResources = (nint)xWindow & ~ResourceMask;
    }

    /// <summary>
    /// Lets go of an input method whose server went away, and now and then looks for one that is back. Call it before every call
    /// that may talk to the server: Xlib waits for ever for an answer from a server that it has not yet seen go.
    /// </summary>
    public static void LookAtServer()
    {
        if (s_current is not { } keeper)
            return;
        if (keeper._isServed && XGetSelectionOwner(keeper._display, keeper._serverAtom) != keeper._server)
            keeper.LetGo(keeper._inputMethod);
        if (!keeper._isServed)
            keeper.LookForServer();
    }

    private void LookForServer()
    {
        if (Environment.TickCount64 < _nextTry)
            return;
        _nextTry = Environment.TickCount64 + RetryTime;
        // Xlib calls back at once when a server that XMODIFIERS names is there; it is asked again next time otherwise.
        var onServer = (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, void>)&OnServerThere;
        XRegisterIMInstantiateCallback(_display, 0, 0, 0, onServer, 0);
        XUnregisterIMInstantiateCallback(_display, 0, 0, 0, onServer, 0);
    }

    /// <summary>Lets Xlib say when the server of this input method goes away.</summary>
    private static void Watch(nint inputMethod)
    {
        // Xlib copies the callback into the input method.
        var callback = new Callback { Procedure = (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, void>)&OnServerGone };
        XSetIMValues(inputMethod, "destroyCallback", (nint)(&callback), 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnServerGone(nint inputMethod, nint clientData, nint callData) => s_current?.LetGo(inputMethod);

    /// <summary>Takes the input method and its context out of SDL's hands: Xlib frees them once it sees the server go.</summary>
    private void LetGo(nint inputMethod)
    {
        if (!_isServed || inputMethod != _inputMethod)
            return;
        Write(_windowData, ContextAt, 0);
        Write(_videoData, InputMethodAt, 0);
        (_isServed, _nextTry) = (false, Environment.TickCount64 + RetryTime);
        HasLostComposition = true;
    }

    /// <summary>
    /// A server that goes away leaves its windows behind in Xlib's last requests to it, and Xlib's own answer to the error that
    /// comes back is to end the program. Errors about another program's windows are that program's going, and are let pass.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->Code is BadWindow && (error->Resource & ~ResourceMask) != s_ownResources)
            return 0;
        var earlier = (delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)s_earlierErrorHandler;
        return earlier == null ? 0 : earlier(display, error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnServerThere(nint display, nint clientData, nint callData)
    {
        if (s_current is { _isServed: false } keeper)
            keeper.Reopen();
    }

    /// <summary>Opens the input method again as SDL opened the first one, and gives the window a context of it.</summary>
    private void Reopen()
    {
        // The locale and the modifiers choose the server, as XMODIFIERS names it; both are put back afterwards.
        var locale = Marshal.PtrToStringUTF8(setlocale(LocaleAll, null));
        var modifiers = Marshal.PtrToStringUTF8(XSetLocaleModifiers(null));
        setlocale(LocaleAll, "");
        XSetLocaleModifiers("");
        var inputMethod = XOpenIM(_display, 0, 0, 0);
        setlocale(LocaleAll, locale);
        XSetLocaleModifiers(modifiers);
        if (inputMethod == 0)
            return;

        var xWindow = Read(_windowData, XWindowAt);
        var context = CreateComposingContext(inputMethod, xWindow);
        // A server that has only just started may not take a composing context yet; a plain one is the last resort.
        if (context == 0 && ++_tries < ComposingTries)
        {
            XCloseIM(inputMethod);
            return;
        }
        if (context == 0)
            context = XCreateIC(inputMethod, "inputStyle", PreeditNothing | StatusNothing, "clientWindow", xWindow, null, 0, 0);
        if (context == 0)
        {
            XCloseIM(inputMethod);
            return;
        }

        Watch(inputMethod);
        (_inputMethod, _server) = (inputMethod, XGetSelectionOwner(_display, _serverAtom));
        Write(_videoData, InputMethodAt, inputMethod);
        Write(_windowData, ContextAt, context);
        // SDL sends the caret's place only when it differs from the one that it sent last.
        *(int*)(_windowData + SpotAt) = -1;
        if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0)
            XSetICFocus(context);
        (_isServed, _tries) = (true, 0);
    }

    /// <summary>A context that composes in the game, through SDL's own callbacks, which take SDL's window data as theirs.</summary>
    private nint CreateComposingContext(nint inputMethod, nint xWindow)
    {
        // Only a new context needs them, so the library's file is read only once a server went away.
        _callbacks ??= SdlFunctions.Find(CallbackNames) is { } found
            ? Array.ConvertAll(found, procedure => new Callback { ClientData = _windowData, Procedure = procedure })
            : [];
        if (_callbacks.Length == 0)
            return 0;
        fixed (Callback* callbacks = _callbacks)
        {
            // Xlib copies each callback into the context.
            var nested = XVaCreateNestedList(0, PreeditAttributes[0], (nint)(&callbacks[0]), PreeditAttributes[1], (nint)(&callbacks[1]),
                PreeditAttributes[2], (nint)(&callbacks[2]), PreeditAttributes[3], (nint)(&callbacks[3]), 0);
            if (nested == 0)
                return 0;
            var context = XCreateIC(inputMethod, "inputStyle", PreeditCallbacks | StatusCallbacks, "preeditAttributes", nested,
                "clientWindow", xWindow, 0);
            XFree(nested);
            return context;
        }
    }

    /// <summary>The selection that the server which Xlib connects to holds while it runs: the one that XMODIFIERS names.</summary>
    private static nint ServerAtomOf(nint display)
    {
        var modifiers = Environment.GetEnvironmentVariable("XMODIFIERS") ?? "";
        var at = modifiers.IndexOf("@im=", StringComparison.Ordinal);
        var name = at < 0 ? "" : modifiers[(at + 4)..].Split('@')[0].Trim();
        return name is "" or "none" ? 0 : XInternAtom(display, $"@server={name}", false);
    }

    private static nint Read(nint data, int offset) => *(nint*)(data + offset);

    private static void Write(nint data, int offset, nint value) => *(nint*)(data + offset) = value;

    [StructLayout(LayoutKind.Explicit)]
    private struct XErrorEvent
    {
        [FieldOffset(16)] public nint Resource;
        [FieldOffset(32)] public byte Code;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Callback
    {
        public nint ClientData;
        public nint Procedure;
    }

    private const string X11 = "libX11.so.6";

    [DllImport(X11)]
    private static extern nint XIMOfIC(nint context);

    // Xlib's varargs calls take pointer-sized arguments only, which pass as fixed ones do on 64-bit Linux.
    [DllImport(X11)]
    private static extern nint XSetIMValues(nint inputMethod, string name, nint value, nint end);

    [DllImport(X11)]
    private static extern nint XVaCreateNestedList(int unused, nint name1, nint value1, nint name2, nint value2, nint name3, nint value3,
        nint name4, nint value4, nint end);

    [DllImport(X11)]
    private static extern nint XCreateIC(nint inputMethod, string name1, nint value1, string name2, nint value2, string? name3,
        nint value3, nint end);

    [DllImport(X11)]
    private static extern void XSetICFocus(nint context);

    [DllImport(X11)]
    private static extern nint XOpenIM(nint display, nint database, nint name, nint className);

    [DllImport(X11)]
    private static extern int XCloseIM(nint inputMethod);

    [DllImport(X11)]
    private static extern nint XSetLocaleModifiers(string? modifiers);

    [DllImport(X11)]
    private static extern int XRegisterIMInstantiateCallback(nint display, nint database, nint name, nint className, nint callback,
        nint clientData);

    [DllImport(X11)]
    private static extern int XUnregisterIMInstantiateCallback(nint display, nint database, nint name, nint className, nint callback,
        nint clientData);

    [DllImport(X11)]
    private static extern int XFree(nint data);

    [DllImport(X11)]
    private static extern nint XSetErrorHandler(nint handler);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(X11)]
    private static extern nint XGetSelectionOwner(nint display, nint selection);

    [DllImport("libc.so.6")]
    private static extern nint setlocale(int category, string? locale);
}
