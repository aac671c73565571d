namespace Qmr.Engine;

/// <summary>Work whose result or error appears on the main thread, at the start of a later frame.</summary>
public sealed class Operation<T> : IPending
{
    private Operation() { }

    [Export]
    public bool IsDone { get; private set; }

    [Export]
    public T? Result { get; private set; }

    public Exception? Error { get; private set; }

    /// <summary>Does the work on the thread pool.</summary>
    public static Operation<T> InBackground(Func<T> work) => InBackground(work, result => result);

    /// <summary>Prepares on the thread pool, then finishes on the main thread.</summary>
    public static Operation<T> InBackground<TPrepared>(Func<TPrepared> prepare, Func<TPrepared, T> finish)
    {
        var (operation, mainThread) = (new Operation<T>(), MainThread.Current);
        Task.Run(prepare).ContinueWith(
            task => mainThread.Post(() => operation.Complete(() => finish(task.GetAwaiter().GetResult()))),
            TaskContinuationOptions.ExecuteSynchronously);
        return operation;
    }

    /// <summary>Does the work on the main thread.</summary>
    public static Operation<T> NextFrame(Func<T> work)
    {
        var operation = new Operation<T>();
        MainThread.Current.Post(() => operation.Complete(work));
        return operation;
    }

    private void Complete(Func<T> work)
    {
        try
        {
            Result = work();
        }
        catch (Exception exception)
        {
            Error = exception;
        }
        IsDone = true;
    }
}
