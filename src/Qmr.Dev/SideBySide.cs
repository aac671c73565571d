using System.Runtime.ExceptionServices;

namespace Qmr.Dev;

/// <summary>Spreads work over the machine's cores.</summary>
internal static class SideBySide
{
    /// <summary>Keeps the order of the items, and passes one failure on as itself.</summary>
    public static TResult[] Map<T, TResult>(IReadOnlyList<T> items, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        try
        {
            Parallel.For(0, items.Count, index => results[index] = work(items[index]));
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }
        return results;
    }
}
