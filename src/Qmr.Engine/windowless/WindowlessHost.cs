using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Qmr.Engine;

/// <summary>What a windowless run begins with.</summary>
public record WindowlessOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public BuildSettings? Settings { get; init; }
    public string? DataFolder { get; init; }
    public string? PersistentFolder { get; init; }

    /// <summary>Gives the machine its further parts, such as a draw device or a native bridge.</summary>
    public Func<Machine, Machine> Equip { get; init; } = machine => machine;
}

/// <summary>
/// Runs the engine without a window, a frame at a time. When it is disposed, every static is as it was at first, and it fails
/// if a handle that must be released was dropped (<see cref="ReleaseCheck"/>).
/// </summary>
public partial class WindowlessHost : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Run _run;
    private bool _isDisposed;

    /// <param name="program">The assemblies above the engine, whose classes scenes name and whose statics end with the run.</param>
    public WindowlessHost(WindowlessOptions options, params Assembly[] program)
    {
        foreach (var assembly in program.Prepend(typeof(Run).Assembly))
        {
            TypeCatalog.Include(assembly);
            RunStatics.Cover(assembly);
        }
        RunStatics.Restore();
        ReleaseCheck.BeginRun();

        EngineLog.Written += Log.Add;
        Window = new(options.Width, options.Height);
        var settings = options.Settings ?? BuildSettings.Read(options.DataFolder!);
        _run = new(options.Equip(new(Window, Clock)), settings, options.DataFolder!, options.PersistentFolder!);
    }

    public ScriptedWindow Window { get; }
    public SteppedClock Clock { get; } = new();
    public List<LogEntry> Log { get; } = [];

    /// <summary>The texts on the log's error channel.</summary>
    public List<string> Errors => [.. Log.Where(entry => entry.Channel == LogChannel.Error).Select(entry => entry.Text)];

    /// <summary>Told the stopwatch's time at the start and at the end of each frame, for a benchmark that looks at frames.</summary>
    public event Action<long, long>? Framed;

    /// <summary>
    /// Frames come no faster than 60 a second of the wall clock, and the clock moves by the time that has passed, as in the
    /// player's window: for timing what a player waits for. Otherwise the clock moves by the frame's seconds that are asked.
    /// </summary>
    public bool KeepsWallTime { get; set; }

    private long _lastFrame;

    public void LoadFirstScene() => _run.LoadFirstScene();

    public void Step(int frames = 1, double frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            if (KeepsWallTime)
            {
                var waited = Stopwatch.GetElapsedTime(_lastFrame);
                if (_lastFrame != 0 && waited.TotalSeconds < FrameSeconds)
                    Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds) - waited);
                var now = Stopwatch.GetTimestamp();
                frameSeconds = _lastFrame == 0 ? FrameSeconds : Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
                _lastFrame = now;
            }
            var start = Stopwatch.GetTimestamp();
            Clock.Advance(frameSeconds);
            _run.Frame();
            Framed?.Invoke(start, Stopwatch.GetTimestamp());
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>
    /// Steps until something holds that depends on other threads or on sockets. The clock runs no faster than the true one,
    /// so that each of the game's own time-outs leaves those as long as it would in the player.
    /// </summary>
    /// <exception cref="TimeoutException">It does not hold within a minute of true time.</exception>
    public void StepUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var start = Stopwatch.GetTimestamp();
        for (var frames = 0; !condition(); frames++)
        {
            var passed = Stopwatch.GetElapsedTime(start);
            if (passed > Patience)
                throw new TimeoutException($"Waited in vain for {what}. The log ends:\n{string.Join('\n', Log.TakeLast(10))}");
            if (frames * FrameSeconds - passed.TotalSeconds is var ahead and > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            Step();
        }
    }

    /// <summary>Runs the quit hooks and destroys every object, and leaves the statics to be looked at.</summary>
    public void Quit() => _run.Dispose();

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        Quit();
        try
        {
            // While the statics still hold what they held, so that only what was dropped is collected.
            ReleaseCheck.Verify();
        }
        finally
        {
            RunStatics.Restore();
            OnDisposed();
            // Held to the end of the run, as a player's program holds it till it exits.
            ReleaseCheck.Forget();
        }
    }

    protected virtual void OnDisposed() { }
}
