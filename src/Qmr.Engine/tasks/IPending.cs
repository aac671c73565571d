namespace Qmr.Engine;

/// <summary>Something that finishes on a later frame, and that a task can wait for.</summary>
public interface IPending
{
    bool IsDone { get; }
}
