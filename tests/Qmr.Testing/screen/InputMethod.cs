using System.Diagnostics;
using static Qmr.Testing.Xlib;

namespace Qmr.Testing;

/// <summary>
/// ibus with its X input method server and Zhuyin through chewing, on a virtual screen and a session bus of their own, as a
/// Taiwanese player's desktop runs them. Programs that are to type through it take <see cref="Environment"/>.
/// </summary>
public sealed class InputMethod : IDisposable
{
    private static readonly TimeSpan StartTime = TimeSpan.FromSeconds(30);

    private readonly VirtualScreen _screen;
    private readonly Process _bus;
    private readonly ScreenProgram _daemon;
    private readonly nint _display, _server;

    public InputMethod(VirtualScreen screen)
    {
        _screen = screen;
        _bus = Process.Start(new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--print-address=1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("dbus-daemon did not start.");
        _bus.ErrorDataReceived += (_, _) => { };
        _bus.BeginErrorReadLine();
        var address = _bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon gave no address.");
        Environment = new Dictionary<string, string>
        {
            ["DBUS_SESSION_BUS_ADDRESS"] = address,
            ["XMODIFIERS"] = "@im=ibus",
            ["LANG"] = "C.UTF-8",
        };
        _display = XOpenDisplay(screen.Name);
        _server = XInternAtom(_display, "@server=ibus", false);
        _daemon = screen.Start("ibus-daemon", ["--xim", "--panel=disable", "--replace"], Environment);
        try
        {
            UseChewing();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What a program needs to type through it: the session bus, the input method's name and a UTF-8 locale.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>What ibus said.</summary>
    public string[] Output => _daemon.Output;

    /// <summary>Restarts ibus as `ibus restart` does, and waits until its new X server runs with chewing.</summary>
    public void Restart()
    {
        Ibus("restart");
        // Its X server goes for some seconds, and a new one may well take the same window's number.
        var deadline = DateTime.UtcNow + StartTime;
        while (XGetSelectionOwner(_display, _server) != 0)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"ibus did not restart:\n{string.Join('\n', Output)}");
            Thread.Sleep(10);
        }
        UseChewing();
    }

    public void Dispose()
    {
        // A restarted ibus may be another process than the one that was started.
        Ibus("exit");
        _daemon.Dispose();
        if (!_bus.HasExited)
            _bus.Kill(entireProcessTree: true);
        _bus.WaitForExit();
        _bus.Dispose();
        XCloseDisplay(_display);
    }

    /// <summary>Waits until the X server runs and chewing is the engine: ibus takes a moment to know its engines.</summary>
    private void UseChewing()
    {
        var deadline = DateTime.UtcNow + StartTime;
        while (XGetSelectionOwner(_display, _server) == 0 || Ibus("engine", "chewing") != 0)
        {
            if (_daemon.HasExited || DateTime.UtcNow > deadline)
                throw new TimeoutException($"ibus did not start with chewing:\n{string.Join('\n', Output)}");
            Thread.Sleep(200);
        }
    }

    private int Ibus(params string[] arguments)
    {
        var start = new ProcessStartInfo("ibus", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = _screen.Name;
        foreach (var (name, value) in Environment)
            start.Environment[name] = value;
        using var tool = Process.Start(start)!;
        tool.StandardOutput.ReadToEnd();
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode;
    }
}
