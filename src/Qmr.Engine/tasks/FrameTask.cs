/*
 * Runs iterators step by step on behalf of a component. Start takes the first step at once; after
 * that StepAll resumes each task whose wait is over, in the pass that fits its wait. Stop takes a
 * task off its owner's list only, and the end-of-frame pass clears finished ones from Running.
 */
namespace Qmr.Engine;

/// <summary>Work that is spread over frames: an iterator that says after each step what it waits for.</summary>
public sealed class FrameTask : IPending
{
    private static readonly List<FrameTask> Running = [];

    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private int _lastFrame;
    private bool _isStepping;

    private FrameTask(Component owner, IEnumerator<Wait> steps) => (_owner, _steps) = (owner, steps);

    /// <summary>It ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Takes no further step. Its `finally` blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        _owner.Tasks?.Remove(this);
        // A task stopped from within its own step is only marked here; Step calls Stop again after
        // MoveNext returns, which disposes the iterator.
        if (_isStepping)
            return;
        try
        {
            _steps.Dispose();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    internal static FrameTask Start(Component owner, IEnumerator<Wait> steps)
    {
        var task = new FrameTask(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.IsActiveInScene)
        {
            EngineLog.Error($"A task of {owner.GetType().Name} cannot start, because \"{owner.SceneObject.Path}\" is not active.");
            task.Stop();
            return task;
        }
        (owner.Tasks ??= []).Add(task);
        Running.Add(task);
        task.Step();
        return task;
    }

    internal static void StopAllOf(Component owner)
    {
        while (owner.Tasks is [.., var last])
            last.Stop();
    }

    internal static void StepAll(bool isEndOfFrame)
    {
        // Tasks started during the pass are appended beyond count and wait for a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var task = Running[i];
            // A task that stepped in frame 7 resumes in frame 8 at the earliest, unless it waits
            // for the end of frame 7.
            if (!task.IsDone && task._steps.Current.IsForEndOfFrame == isEndOfFrame && (isEndOfFrame || task._lastFrame != Clock.FrameCount))
                task.Step(onlyWhenDue: true);
        }
        if (isEndOfFrame)
            Running.RemoveAll(task => task.IsDone);
    }

    private void Step(bool onlyWhenDue = false)
    {
        _isStepping = true;
        try
        {
            if (!onlyWhenDue || _steps.Current.IsOver)
            {
                _lastFrame = Clock.FrameCount;
                var goesOn = _steps.MoveNext();
                // Keeps the mark of a Stop made during the step, even if the iterator yielded
                // again.
                IsDone |= !goesOn;
            }
        }
        catch (Exception exception)
        {
            IsDone = true;
            Report(exception);
        }
        _isStepping = false;
        if (IsDone)
            Stop();
    }

    private void Report(Exception exception) => EngineLog.Exception(exception, $"a task of {_owner.GetType().Name}");
}
