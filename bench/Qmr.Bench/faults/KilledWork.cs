namespace Qmr.Bench;

/// <summary>
/// Work that saves again and again in a process of its own, which is killed at a moment of chance. The process reports
/// each save once it has ended; the next start, in this process, must work and find the last save reported, or the one
/// that was under way.
/// </summary>
public abstract class KilledWork
{
    /// <summary>Every kind of work, by the name that the killed process is started with.</summary>
    public static readonly KilledWork[] All = [new PreferenceSaves(), new EditorSaves(), new Downloads()];

    public abstract string Name { get; }

    /// <summary>How long after it is ready the process may be killed, at most.</summary>
    public abstract TimeSpan LongestLife { get; }

    /// <summary>Sets up what all kills of this work share, in a folder that outlives them.</summary>
    public virtual void Prepare(string folder) { }

    /// <summary>Chooses what the next kill meets, such as a download that stalls. Runs in this process.</summary>
    public virtual void BeforeStart(string folder, Random random) { }

    /// <summary>
    /// In the killed process: starts, says it is <paramref name="ready"/>, then saves number <paramref name="first"/> and
    /// each after it, and reports each. It never returns.
    /// </summary>
    public abstract void Work(string folder, int first, Action ready, Action<int> saved);

    /// <summary>
    /// In this process, once the other is dead: starts again on the folder and answers what is wrong, or none.
    /// <paramref name="saved"/> is the last save that was reported, none when none was.
    /// </summary>
    public abstract string? Check(string folder, int first, int? saved);

    /// <summary>The saves that the folder may hold after a kill: the last one that ended, and the one under way.</summary>
    protected static int?[] Allowed(int? previous, int first, int? saved) => [saved ?? previous, saved + 1 ?? first];

    /// <summary>The folder to which the work writes, where a kill may leave drafts.</summary>
    public virtual string WrittenFolder(string folder) => folder;

    public virtual void Finish(string folder) { }
}
