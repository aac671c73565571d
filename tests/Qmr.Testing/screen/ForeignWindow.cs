using static Qmr.Testing.Xlib;

namespace Qmr.Testing;

/// <summary>
/// A shown window of another program on a screen, as a desktop's portal or an input method puts there: it accepts a close request,
/// and it notes every request to close and every change of its size that reaches it.
/// </summary>
public sealed class ForeignWindow : IDisposable
{
    private readonly nint _display, _window, _closeProtocol;
    private readonly (int Width, int Height) _size;

    /// <summary>Opens it in a corner, black like the bare screen, under the windows that open after it.</summary>
    public ForeignWindow(VirtualScreen screen, int width = 40, int height = 30)
    {
        _display = XOpenDisplay(screen.Name);
        if (_display == 0)
            throw new InvalidOperationException($"The display {screen.Name} cannot be opened.");
        _size = (width, height);
        _window = XCreateSimpleWindow(_display, XDefaultRootWindow(_display), screen.Width - width, screen.Height - height,
            (uint)width, (uint)height, 0, 0, 0);
        _closeProtocol = XInternAtom(_display, "WM_DELETE_WINDOW", false);
        var protocol = _closeProtocol;
        XSetWMProtocols(_display, _window, ref protocol, 1);
        // It says which process it belongs to, as every window of a desktop program does.
        long process = Environment.ProcessId;
        XChangeProperty(_display, _window, XInternAtom(_display, "_NET_WM_PID", false), CardinalType, 32, PropModeReplace, ref process, 1);
        XSelectInput(_display, _window, StructureNotifyMask);
        XMapWindow(_display, _window);
        XSync(_display, false);
    }

    /// <summary>Its number on the screen.</summary>
    public nint Id => _window;

    /// <summary>The requests to close that have reached it so far.</summary>
    public int CloseRequests { get; private set; }

    /// <summary>The changes of its size that have reached it so far.</summary>
    public int Resizes { get; private set; }

    /// <summary>Reads what has reached it since it was last asked.</summary>
    public ForeignWindow Read()
    {
        XSync(_display, false);
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, out var happened);
            if (happened.Type == ClientMessage && happened.MessageData0 == _closeProtocol)
                CloseRequests++;
            else if (happened.Type == ConfigureNotify && (happened.ConfiguredWidth, happened.ConfiguredHeight) != _size)
                Resizes++;
        }
        return this;
    }

    public void Dispose() => XCloseDisplay(_display);
}
