using System.Collections.Concurrent;
using System.Diagnostics;

namespace Qmr.Testing;

/// <summary>A program that was started with its output collected, and that is killed if it outlives its owner.</summary>
public sealed class ScreenProgram : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = [];
    private bool _disposed;

    public ScreenProgram(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = start.RedirectStandardInput = true;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => Collect(line.Data);
        _process.ErrorDataReceived += (_, line) => Collect(line.Data);
        StartedAt = Stopwatch.GetTimestamp();
        _process.Start();
        Id = _process.Id;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Every line of its standard output and error, in the order they came.</summary>
    public string[] Output => [.. _output];

    /// <summary>The moment of the start, in <see cref="Stopwatch"/> ticks.</summary>
    public long StartedAt { get; }

    /// <summary>Whether it has ended; one that was disposed of has.</summary>
    public bool HasExited => _disposed || _process.HasExited;

    /// <summary>Its process number, which its windows carry.</summary>
    public int Id { get; }

    public event Action<string>? Wrote;

    /// <summary>Gives the exit code, or none when it runs on after the time.</summary>
    public int? WaitForExit(TimeSpan time) => _process.WaitForExit(time) ? _process.ExitCode : null;

    /// <summary>Waits until a line of its output holds these words, and gives that line.</summary>
    /// <exception cref="TimeoutException">It did not say so in time, or it ended.</exception>
    public string WaitForLine(string words, TimeSpan time)
    {
        var found = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Look(string line)
        {
            if (line.Contains(words))
                found.TrySetResult(line);
        }
        Wrote += Look;
        try
        {
            foreach (var line in Output)
                Look(line);
            var deadline = DateTime.UtcNow + time;
            while (!found.Task.Wait(TimeSpan.FromMilliseconds(100)))
            {
                if (_process.HasExited || DateTime.UtcNow > deadline)
                {
                    var program = Path.GetFileName(_process.StartInfo.FileName);
                    throw new TimeoutException($"{program} did not say \"{words}\":\n{string.Join('\n', Output)}");
                }
            }
            return found.Task.Result;
        }
        finally
        {
            Wrote -= Look;
        }
    }

    /// <summary>Asks it to end as Ctrl+C does, and kills it if it has not ended within the time.</summary>
    public int? Interrupt(TimeSpan time)
    {
        if (_process.HasExited)
            return _process.ExitCode;
        using (var kill = Process.Start("kill", ["-INT", $"{_process.Id}"]))
            kill.WaitForExit();
        return WaitForExit(time);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        _disposed = true;
    }

    private void Collect(string? line)
    {
        if (line is null)
            return;
        _output.Enqueue(line);
        Wrote?.Invoke(line);
    }
}
