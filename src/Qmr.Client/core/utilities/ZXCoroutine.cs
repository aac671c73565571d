using System.Collections;

namespace Qmr.Client;

/// <summary>Runs a frame-stepped task and the tasks it hands over to. An error is logged and ends them all.</summary>
public sealed class ZXCoroutine(IEnumerator root) : IEnumerator<Wait>
{
    private readonly Stack<IEnumerator> _ators = new([root]);

    public object? Current { get; private set; }

    Wait IEnumerator<Wait>.Current => Current switch
    {
        Wait wait => wait,
        IPending pending => Wait.For(pending),
        _ => Wait.NextFrame,
    };

    public bool MoveNext()
    {
        if (!_ators.TryPeek(out var top))
            return false;

        Current = null;
        try
        {
            if (!top.MoveNext())
                _ators.Pop();
            else if (top.Current is IEnumerator nested)
                _ators.Push(nested);
            else
                Current = top.Current;
        }
        catch (Exception error)
        {
            ZXDebug.LogException(error);
            Dispose();
        }
        return _ators.Count > 0;
    }

    public void Reset() => throw new InvalidOperationException("ExceptionCoroutine not supported Reset");

    /// <summary>Ends the tasks, innermost first, so that their `finally` blocks run.</summary>
    public void Dispose()
    {
        while (_ators.TryPop(out var task))
            (task as IDisposable)?.Dispose();
    }
}
