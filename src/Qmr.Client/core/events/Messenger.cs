/*
 * Offers typed front ends, for zero to three arguments, to the one table in MessengerInternal. The
 * signature is not part of the key: an event number belongs to the callback type of its current
 * listeners, and adding another type throws. Broadcast asks Find for the combined delegate and
 * calls it on the spot. In the forms with arguments, the overload without a mode turns a
 * BroadcastException into a warning, while the one with a mode lets it through to the caller.
 */
namespace Qmr.Client;

/// <summary>The event bus, for events without arguments. Listeners run at once, in the order they were added.</summary>
public static class Messenger
{
    public static void ClearAllCBListener() => MessengerInternal.eventTable.Clear();

    public static void AddListener(int eventType, Callback? handler) => MessengerInternal.Add(eventType, handler);

    public static void RemoveListener(int eventType, Callback? handler) => MessengerInternal.Remove(eventType, handler);

    public static void Broadcast(int eventType, MessengerMode mode = MessengerInternal.DEFAULT_MODE) =>
        MessengerInternal.Find<Callback>(eventType, mode)?.Invoke();
}

/// <summary>The event bus, for events with one argument.</summary>
public static class Messenger<T>
{
    /// <summary>
    /// Clears the shared table, so listeners of other signatures go too, not just those for T.
    /// </summary>
    public static void ClearAllCBListener() => Messenger.ClearAllCBListener();

    public static void AddListener(int eventType, Callback<T>? handler) => MessengerInternal.Add(eventType, handler);

    public static void RemoveListener(int eventType, Callback<T>? handler) => MessengerInternal.Remove(eventType, handler);

    public static void Broadcast(int eventType, T arg1)
    {
        // Only a BroadcastException is caught; any other exception goes on to the caller. Either
        // way the listeners after the one that threw are not called.
        try
        {
            Broadcast(eventType, arg1, MessengerInternal.DEFAULT_MODE);
        }
        catch (BroadcastException error)
        {
            MessengerInternal.Report(error);
        }
    }

    public static void Broadcast(int eventType, T arg1, MessengerMode mode) =>
        MessengerInternal.Find<Callback<T>>(eventType, mode)?.Invoke(arg1);
}

/// <summary>The event bus, for events with two arguments.</summary>
public static class Messenger<T, U>
{
    public static void ClearAllCBListener() => Messenger.ClearAllCBListener();

    public static void AddListener(int eventType, Callback<T, U>? handler) => MessengerInternal.Add(eventType, handler);

    public static void RemoveListener(int eventType, Callback<T, U>? handler) => MessengerInternal.Remove(eventType, handler);

    public static void Broadcast(int eventType, T arg1, U arg2)
    {
        try
        {
            Broadcast(eventType, arg1, arg2, MessengerInternal.DEFAULT_MODE);
        }
        catch (BroadcastException error)
        {
            MessengerInternal.Report(error);
        }
    }

    public static void Broadcast(int eventType, T arg1, U arg2, MessengerMode mode)
    {
        // Find answers null both for an unknown event and for a mismatch. It has already logged a
        // mismatch, so the warning below is kept for a number that is not in the table; in
        // DONT_REQUIRE_LISTENER mode that is the only sign of it.
        if (MessengerInternal.Find<Callback<T, U>>(eventType, mode) is { } listeners)
            listeners(arg1, arg2);
        else if (!MessengerInternal.eventTable.ContainsKey(eventType))
            ZXDebug.LogWarning($"Messenger:Broadcast eventType {eventType} not found");
    }
}

/// <summary>The event bus, for events with three arguments.</summary>
public static class Messenger<T, U, V>
{
    public static void ClearAllCBListener() => Messenger.ClearAllCBListener();

    public static void AddListener(int eventType, Callback<T, U, V>? handler) => MessengerInternal.Add(eventType, handler);

    public static void RemoveListener(int eventType, Callback<T, U, V>? handler) => MessengerInternal.Remove(eventType, handler);

    public static void Broadcast(int eventType, T arg1, U arg2, V arg3)
    {
        try
        {
            Broadcast(eventType, arg1, arg2, arg3, MessengerInternal.DEFAULT_MODE);
        }
        catch (BroadcastException error)
        {
            MessengerInternal.Report(error);
        }
    }

    /// <summary>
    /// A broadcast with int, int and string does not reach listeners added for int, int and int;
    /// Find logs the mismatch and answers null.
    /// </summary>
    public static void Broadcast(int eventType, T arg1, U arg2, V arg3, MessengerMode mode) =>
        MessengerInternal.Find<Callback<T, U, V>>(eventType, mode)?.Invoke(arg1, arg2, arg3);
}
