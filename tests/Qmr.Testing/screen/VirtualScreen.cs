using System.Diagnostics;
using System.Runtime.InteropServices;
using static Qmr.Testing.Xlib;

namespace Qmr.Testing;

/// <summary>An X server of its own with no monitor, on the first free display number, so that runs side by side do not meet.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const int RevertToParent = 2;

    private readonly Process _server;
    private readonly nint _display;
    private readonly List<ScreenProgram> _started = [];

    public VirtualScreen(int width = 1280, int height = 720)
    {
        (Width, Height) = (width, height);
        // The server chooses the display number and writes it to the descriptor that it is given.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLine();
        if (!int.TryParse(number, out _))
            throw new InvalidOperationException($"Xvfb gave no display number, but \"{number}\".");
        Name = $":{number}";
        _display = XOpenDisplay(Name);
        if (_display == 0)
            throw new InvalidOperationException($"The display {Name} cannot be opened.");
    }

    /// <summary>What DISPLAY is set to for the programs that are to show on this screen.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Starts a program on this screen, and on no other: on a desktop with a Wayland session, SDL would rather open its window there.
    /// Its output is collected in <see cref="ScreenProgram.Output"/>.
    /// </summary>
    public ScreenProgram Start(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { Environment = { ["DISPLAY"] = Name, ["SDL_VIDEO_DRIVER"] = "x11" } };
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var started = new ScreenProgram(start);
        _started.Add(started);
        return started;
    }

    /// <summary>What the screen shows now.</summary>
    public Screenshot Capture() => Capture(0, 0, Width, Height);

    /// <summary>What a part of the screen shows now, from the top left. A small part is quicker to read.</summary>
    public Screenshot Capture(int left, int top, int width, int height)
    {
        var picture = XGetImage(_display, XDefaultRootWindow(_display), left, top, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (picture == 0)
            throw new InvalidOperationException($"The screen of {Name} cannot be read.");
        try
        {
            var head = Marshal.PtrToStructure<ImageHead>(picture);
            if (head is not { BitsPerPixel: 32, RedMask: 0xFF0000, GreenMask: 0xFF00, BlueMask: 0xFF, ByteOrder: 0 })
                throw new InvalidOperationException($"The screen of {Name} has {head.BitsPerPixel}-bit pixels, which this does not read.");
            var bytes = new byte[head.BytesPerLine * height];
            Marshal.Copy(head.Data, bytes, 0, bytes.Length);
            var pixels = new Color32[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var at = y * head.BytesPerLine + x * 4;
                    pixels[y * width + x] = new(bytes[at + 2], bytes[at + 1], bytes[at]);
                }
            }
            return new(width, height, pixels);
        }
        finally
        {
            XDestroyImage(picture);
        }
    }

    /// <summary>Moves the pointer there and clicks the left button, as a player does. From the top left.</summary>
    public void Click(int x, int y) => Tool("mousemove", "--sync", $"{x}", $"{y}", "click", "1");

    /// <summary>Types text at the keyboard.</summary>
    public void Type(string text) => Tool("type", "--delay", "100", text);

    /// <summary>Presses keys, or chords such as "ctrl+a", by xdotool's names for them.</summary>
    public void Press(params string[] keys) => Tool(["key", "--delay", "100", .. keys]);

    /// <summary>Asks every window of the programs that it started to close, as its close button does, and gives how many were asked.</summary>
    public int CloseWindows()
    {
        var (protocols, delete) = (XInternAtom(_display, "WM_PROTOCOLS", false), XInternAtom(_display, "WM_DELETE_WINDOW", false));
        var windows = Windows(delete);
        foreach (var window in windows)
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = protocols,
                Format = 32,
                Data0 = delete,
            };
            XSendEvent(_display, window, false, 0, ref message);
        }
        XFlush(_display);
        return windows.Length;
    }

    /// <summary>Gives every window of the programs that it started this size, as a player who drags its corner does. It keeps its top left corner.</summary>
    public void ResizeWindows(int width, int height)
    {
        foreach (var window in Windows(XInternAtom(_display, "WM_DELETE_WINDOW", false)))
            XResizeWindow(_display, window, (uint)width, (uint)height);
        XFlush(_display);
    }

    /// <summary>Gives the keyboard to a window, as Alt+Tab to it does.</summary>
    public void Focus(nint window)
    {
        XSetInputFocus(_display, window, RevertToParent, 0);
        XFlush(_display);
    }

    /// <summary>The shown window of a program that this screen started.</summary>
    public nint WindowOf(ScreenProgram program)
    {
        var processProperty = XInternAtom(_display, "_NET_WM_PID", false);
        return Windows(XInternAtom(_display, "WM_DELETE_WINDOW", false)).Single(window => ProcessOf(window, processProperty) == program.Id);
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    /// <summary>
    /// The shown windows of the programs that this screen started, which can be asked to close. Where a session bus or an input
    /// method runs, other programs put windows on the same screen, and those are none of a test's business.
    /// </summary>
    private nint[] Windows(nint closeProtocol)
    {
        var owners = _started.Where(program => !program.HasExited).Select(program => (long)program.Id).ToHashSet();
        var processProperty = XInternAtom(_display, "_NET_WM_PID", false);
        XQueryTree(_display, XDefaultRootWindow(_display), out _, out _, out var children, out var count);
        var windows = new nint[count];
        if (count > 0)
        {
            Marshal.Copy(children, windows, 0, (int)count);
            XFree(children);
        }
        return Array.FindAll(windows, window =>
            IsShown(window) && owners.Contains(ProcessOf(window, processProperty)) && Accepts(window, closeProtocol));
    }

    private bool IsShown(nint window) =>
        XGetWindowAttributes(_display, window, out var attributes) != 0 && attributes.MapState == IsViewable;

    /// <summary>The process that says it owns the window, or -1 where it does not say.</summary>
    private long ProcessOf(nint window, nint property)
    {
        if (XGetWindowProperty(_display, window, property, 0, 1, false, CardinalType, out _, out var format, out var count, out _,
            out var data) != 0 || data == 0)
            return -1;
        try
        {
            // A 32-bit property comes back as longs of the client's own size.
            return format == 32 && count == 1 ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            XFree(data);
        }
    }

    private bool Accepts(nint window, nint protocol)
    {
        if (XGetWMProtocols(_display, window, out var list, out var count) == 0)
            return false;
        var protocols = new nint[count];
        Marshal.Copy(list, protocols, 0, count);
        XFree(list);
        return protocols.Contains(protocol);
    }

    private void Tool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed with {tool.ExitCode}.");
    }
}
