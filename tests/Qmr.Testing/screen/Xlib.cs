/*
 * Binds the libX11 calls with which the test classes open a display, find and steer windows, read
 * events and copy pixels. XOpenDisplay gives the connection handle that the other calls take, save
 * those that free memory, and XCloseDisplay ends it. Requests may wait in the client's buffer
 * until XFlush or XSync sends them. The structs copy the library's memory layout for a 64-bit
 * Unix, where a C long and a pointer take 8 bytes, so their offsets hold only there.
 */
using System.Runtime.InteropServices;

namespace Qmr.Testing;

/// <summary>The few calls of the X client library that reading the screen and closing a window take.</summary>
internal static class Xlib
{
    private const string Library = "libX11.so.6";

    public const int ClientMessage = 33, ConfigureNotify = 22, ZPixmap = 2, IsViewable = 2, PropModeReplace = 0;
    /// <summary>
    /// A window's size changes are reported only to a client that selected this mask; client
    /// messages arrive without it.
    /// </summary>
    public const long StructureNotifyMask = 1 << 17;
    /// <summary>
    /// Predefined atom of the protocol, so it needs no XInternAtom.
    /// </summary>
    public const nint CardinalType = 6;
    public const ulong AllPlanes = ulong.MaxValue;

    [DllImport(Library)]
    public static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    public static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    public static extern nint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    public static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    /// <summary>
    /// The children come as an array that the caller releases with XFree.
    /// </summary>
    [DllImport(Library)]
    public static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport(Library)]
    public static extern int XGetWMProtocols(nint display, nint window, out nint protocols, out int count);

    [DllImport(Library)]
    public static extern int XGetWindowAttributes(nint display, nint window, out WindowAttributes attributes);

    /// <summary>
    /// Returns 0 on success, whereas XGetWMProtocols and XGetWindowAttributes return 0 on failure.
    /// Offset and length count 32-bit units, so 0 and 1 read one process number. The data is the
    /// caller's to XFree.
    /// </summary>
    [DllImport(Library)]
    public static extern int XGetWindowProperty(nint display, nint window, nint property, long offset, long length, bool delete,
        nint type, out nint actualType, out int actualFormat, out ulong count, out ulong bytesAfter, out nint data);

    /// <summary>
    /// With format 32 the library reads C longs, hence a 64-bit reference even for a process
    /// number.
    /// </summary>
    [DllImport(Library)]
    public static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, ref long data,
        int count);

    [DllImport(Library)]
    public static extern nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth,
        ulong border, ulong background);

    [DllImport(Library)]
    public static extern int XSetWMProtocols(nint display, nint window, ref nint protocols, int count);

    [DllImport(Library)]
    public static extern int XSelectInput(nint display, nint window, long mask);

    [DllImport(Library)]
    public static extern int XMapWindow(nint display, nint window);

    /// <summary>
    /// Waits until the server has handled every request; passing false for discard keeps the queued
    /// events for XNextEvent.
    /// </summary>
    [DllImport(Library)]
    public static extern int XSync(nint display, bool discard);

    [DllImport(Library)]
    public static extern int XPending(nint display);

    [DllImport(Library)]
    public static extern int XNextEvent(nint display, out AnyEvent happened);

    /// <summary>
    /// With an event mask of 0 the event goes to the client that created the window.
    /// </summary>
    [DllImport(Library)]
    public static extern int XSendEvent(nint display, nint window, bool propagate, long eventMask, ref ClientMessageEvent message);

    [DllImport(Library)]
    public static extern int XResizeWindow(nint display, nint window, uint width, uint height);

    [DllImport(Library)]
    public static extern int XFlush(nint display);

    /// <summary>
    /// Gives 0 while nobody owns the selection, which is how InputMethod sees that the X input
    /// server is gone.
    /// </summary>
    [DllImport(Library)]
    public static extern nint XGetSelectionOwner(nint display, nint selection);

    [DllImport(Library)]
    public static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [DllImport(Library)]
    public static extern int XFree(nint data);

    [DllImport(Library)]
    public static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    /// <summary>
    /// Frees the pixels along with the head, which XFree alone would not.
    /// </summary>
    [DllImport(Library)]
    public static extern int XDestroyImage(nint image);

    /// <summary>The client message of an X event, padded to the size of every event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
        [FieldOffset(64)] public long Data1;
    }

    /// <summary>Any event, read as a client message or a change of a window's size, padded to the size of every event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct AnyEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(56)] public long MessageData0;
        /// <summary>
        /// Shares its bytes with MessageData0, so Type must be checked first: a 40 by 30 size would
        /// read there as 30 * 2^32 + 40.
        /// </summary>
        [FieldOffset(56)] public int ConfiguredWidth;
        [FieldOffset(60)] public int ConfiguredHeight;
    }

    /// <summary>What the server knows of a window; only whether it is shown is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 136)]
    public struct WindowAttributes
    {
        [FieldOffset(92)] public int MapState;
    }

    /// <summary>The head of an image that the server sent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct ImageHead
    {
        public int Width, Height, XOffset, Format;
        public nint Data;
        /// <summary>
        /// BytesPerLine is the step from row to row.
        /// </summary>
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public ulong RedMask, GreenMask, BlueMask;
    }
}
