/*
 * Static operations on lists of listeners: run, replace, add and remove. Adding and removing find
 * entries through IndexOf, which relies on Equals, so a callback and a stored listener for the
 * same method count as one. A null list is accepted throughout, and adding to one logs a warning.
 */
namespace Qmr.Client;

public sealed partial class EventDelegate
{
    private const string NoListWarning = "Attempting to add a callback to a list that's null";

    /// <summary>Runs every listener, whatever the others throw or do to the list, and drops the one-shot ones.</summary>
    public static void Execute(List<EventDelegate>? list)
    {
        // The index moves only at the end of the body, because a listener may change the list
        // while it runs.
        for (var i = 0; i < list?.Count;)
        {
            var listener = list[i];
            try
            {
                listener?.Execute();
            }
            catch (Exception error)
            {
                // Reflection wraps what a method throws, so the inner exception has the useful
                // message.
                EngineLog.Error((error.InnerException ?? error).Message);
            }

            // The position now holds something else, so it is looked at again without moving on.
            // If A in [A, B, C] removes itself, B slides to index 0 and runs next.
            if (i >= list.Count || !ReferenceEquals(list[i], listener))
                continue;
            // Removal brings the next listener to this index. A one-shot listener goes even when
            // it threw.
            if (listener is { oneShot: true })
                list.RemoveAt(i);
            else
                i++;
        }
    }

    public static bool IsValid(List<EventDelegate>? list) => list is not null && list.Exists(listener => listener is { isValid: true });

    public static EventDelegate? Set(List<EventDelegate>? list, Callback? callback)
    {
        if (list is null)
            return null;
        var listener = new EventDelegate(callback);
        Set(list, listener);
        return listener;
    }

    /// <summary>
    /// Stores the given instance itself, whereas Add stores a new one.
    /// </summary>
    public static void Set(List<EventDelegate>? list, EventDelegate listener)
    {
        list?.Clear();
        list?.Add(listener);
    }

    public static EventDelegate? Add(List<EventDelegate>? list, Callback? callback, bool oneShot = false)
    {
        if (list is null)
        {
            EngineLog.Warning(NoListWarning);
            return null;
        }
        // A callback already in the list is returned as it stands, with its own one-shot setting,
        // and is not added twice.
        if (IndexOf(list, callback) is >= 0 and var index)
            return list[index];
        list.Add(new EventDelegate(callback) { oneShot = oneShot });
        return list[^1];
    }

    public static void Add(List<EventDelegate>? list, EventDelegate listener) => Add(list, listener, listener.oneShot);

    public static void Add(List<EventDelegate>? list, EventDelegate listener, bool oneShot)
    {
        // A plain callback goes to the overload above. A named listener is rebuilt with its own
        // parameter array, though the Parameter objects in it are shared with the one given.
        if (listener._isRaw || !listener.NamesMethod)
            Add(list, listener._callback, oneShot);
        else if (list is null)
            EngineLog.Warning(NoListWarning);
        else if (IndexOf(list, listener) < 0)
            list.Add(new(listener.mTarget, listener.mMethodName) { oneShot = oneShot, mParameters = listener.mParameters?.ToArray() });
    }

    public static bool Remove(List<EventDelegate>? list, Callback? callback) => RemoveFirst(list, callback);

    public static bool Remove(List<EventDelegate>? list, EventDelegate? listener) => RemoveFirst(list, listener);

    private static bool RemoveFirst(List<EventDelegate>? list, object? wanted)
    {
        // False for a null list as well as for a listener that is not in it.
        if (list is null || IndexOf(list, wanted) is not (>= 0 and var index))
            return false;
        list.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Null entries match nothing, not even a null that is looked for.
    /// </summary>
    private static int IndexOf(List<EventDelegate> list, object? wanted) => list.FindIndex(listener => listener?.Equals(wanted) == true);
}
