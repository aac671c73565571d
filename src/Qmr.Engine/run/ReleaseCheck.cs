using System.Collections.Concurrent;
using System.Diagnostics;

namespace Qmr.Engine;

/// <summary>
/// For handles that their owners must release: since frames allocate nothing, a collection may not come for as long as the
/// game runs, so a dropped handle would hold what it holds till then. In a development build and in a windowless run each
/// handle notes where it was made, and one that reaches its finalizer unreleased is an error that names that place; a
/// windowless run fails on it when it ends.
/// </summary>
[OutlivesRun]
public static class ReleaseCheck
{
    private static readonly ConcurrentQueue<(int Run, string Text)> Drops = [];

    /// <summary>Counts the windowless runs of the process; none have begun while it is 0.</summary>
    private static int s_run;

    private static bool IsOn => s_run > 0 || Application.IsDevelopmentBuild;

    /// <summary>Where the caller's caller is, when the check is on: the place to name if the handle is dropped.</summary>
    public static Origin? Here() => IsOn ? new(new StackTrace(2, fNeedFileInfo: true), s_run) : null;

    /// <summary>Called from a finalizer with what was dropped; gives the error to log on the main thread, if the check is on.</summary>
    public static string? Dropped(string what, Origin? made)
    {
        if (made is null)
            return null;
        var text = $"{what} was dropped without being released. It was made\n{made.Trace}";
        Drops.Enqueue((made.Run, text));
        return text;
    }

    /// <summary>A windowless run begins, and what it drops is told from what earlier runs dropped.</summary>
    internal static void BeginRun() => s_run++;

    /// <summary>Collects what is unreachable and fails on every handle that this run made and dropped.</summary>
    /// <exception cref="InvalidOperationException">A handle was dropped.</exception>
    internal static void Verify()
    {
        var drops = Collect();
        if (drops.Count > 0)
            throw new InvalidOperationException(string.Join("\n\n", drops));
    }

    /// <summary>Collects what is unreachable, and forgets the handles among it.</summary>
    internal static void Forget() => Collect();

    /// <summary>
    /// Collects what is unreachable, and takes the errors of the handles that this run made and dropped. What an earlier run
    /// held to its end is its own: the program of a player would have ended with it.
    /// </summary>
    public static List<string> Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var drops = new List<string>();
        while (Drops.TryDequeue(out var drop))
        {
            if (drop.Run == s_run)
                drops.Add(drop.Text);
        }
        return drops;
    }

    /// <summary>Where a handle was made, and in which run.</summary>
    public sealed record Origin(StackTrace Trace, int Run);
}
