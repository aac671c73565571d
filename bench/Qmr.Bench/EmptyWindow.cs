using Qmr.Desktop;
using Silk.NET.OpenGL;

namespace Qmr.Bench;

/// <summary>The least that the player's program could show: a window of one colour, on the same libraries, until it is closed.</summary>
public static class EmptyWindow
{
    /// <summary>The argument of the benchmarks' program that shows it.</summary>
    public const string Verb = "empty-window";

    public static int Show()
    {
        using var window = new SdlWindow("", 1280, 720);
        while (true)
        {
            while (window.TryTakeEvent(out var next))
            {
                if (next.Kind == WindowEventKind.Close)
                    return 0;
            }
            window.Gl.ClearColor(0.2f, 0.3f, 0.5f, 1);
            window.Gl.Clear(ClearBufferMask.ColorBufferBit);
            window.Swap();
        }
    }
}
