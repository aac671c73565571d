using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Qmr.Bench;

/// <summary>NLua's side of the "lua" ratios: a process of its own that stays up and times one sample whenever it is asked.</summary>
public sealed class NLuaBaseline : IDisposable
{
    /// <summary>Where the build puts NLua's program, from the repository's root.</summary>
    public const string Program = "artifacts/bin/Qmr.Bench.NLua/release/Qmr.Bench.NLua.dll";

    // Its warm-up takes about a second; a loaded machine may stretch that many times.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly List<string> _errors = [];

    private NLuaBaseline(Process process) => _process = process;

    /// <summary>Starts the process and waits until it is warm; says why when it cannot.</summary>
    public static NLuaBaseline Start(string program)
    {
        if (!File.Exists(program))
            throw new BaselineException($"NLua's program is missing: {Path.GetRelativePath(Repository.PathOf(""), program)}");
        var info = new ProcessStartInfo("dotnet", [program]) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new BaselineException("NLua's process did not start.");
        }
        catch (Win32Exception error)
        {
            throw new BaselineException($"NLua's process did not start: {error.Message}");
        }
        var baseline = new NLuaBaseline(process);
        process.ErrorDataReceived += (_, line) =>
        {
            lock (baseline._errors)
                baseline._errors.Add(line.Data ?? "");
        };
        process.BeginErrorReadLine();
        if (baseline.Answer() != "ready")
        {
            baseline.Dispose();
            throw new BaselineException("NLua's process did not say it was ready.");
        }
        return baseline;
    }

    /// <summary>The seconds that one call of the script function took, in one sample of the process's loop.</summary>
    /// <remarks>The calling thread and the process are kept on one processor from here until <see cref="Processors.Release"/>.</remarks>
    public double SecondsPerCall(string function)
    {
        Processors.PinHereWith(_process.Id);
        _process.StandardInput.WriteLine(function);
        var answer = Answer();
        return double.TryParse(answer, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : throw new BaselineException($"NLua's process answered \"{answer}\" for {function}.");
    }

    public void Dispose()
    {
        try
        {
            _process.StandardInput.Close();
            if (!_process.WaitForExit(TimeSpan.FromSeconds(10)))
                _process.Kill();
        }
        catch (IOException)
        {
            // It has gone already.
        }
        _process.Dispose();
    }

    private string Answer()
    {
        string? line;
        try
        {
            line = _process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        }
        catch (TimeoutException)
        {
            throw new BaselineException($"NLua's process did not answer within {Patience.TotalSeconds:0} s.");
        }
        if (line is not null)
            return line;
        // The untimed wait, once it has ended, also waits for the last of its error lines.
        if (_process.WaitForExit(TimeSpan.FromSeconds(10)))
            _process.WaitForExit();
        string said;
        lock (_errors)
            said = string.Join(' ', _errors.Where(error => error != "").TakeLast(3));
        var ended = _process.HasExited ? $"NLua's process ended with {_process.ExitCode}" : "NLua's process closed its output";
        throw new BaselineException(said == "" ? $"{ended}." : $"{ended}: {said}");
    }
}

/// <summary>A baseline that could not be measured: its figures are neither met nor missed.</summary>
public sealed class BaselineException(string message) : Exception(message);
