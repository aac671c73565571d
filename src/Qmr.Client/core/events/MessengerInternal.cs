/*
 * Keeps one combined delegate per event number and guards its signature. Add and Remove check the
 * type through RequireSignature before they change the table, and throw on a mismatch; Find only
 * warns and answers null, so a broadcast with the wrong types is dropped. Delegates are immutable,
 * so a listener that adds or removes others during a broadcast affects the next one, not the one
 * that is running.
 */
namespace Qmr.Client;

/// <summary>The one table of listeners behind every <see cref="Messenger"/>, whatever its number of arguments.</summary>
internal static class MessengerInternal
{
    public const MessengerMode DEFAULT_MODE = MessengerMode.DONT_REQUIRE_LISTENER;

    /// <summary>
    /// A value is null when a null handler was added to an event without listeners: the number is
    /// then known, but nobody listens.
    /// </summary>
    public static readonly Dictionary<int, Delegate?> eventTable = [];

    public static void Add<TCallback>(int eventType, TCallback? handler) where TCallback : Delegate
    {
        var listeners = eventTable.GetValueOrDefault(eventType);
        RequireSignature<TCallback>(eventType, listeners, "add", "added");
        eventTable[eventType] = Delegate.Combine(listeners, handler);
    }

    public static void Remove<TCallback>(int eventType, TCallback? handler) where TCallback : Delegate
    {
        var name = (WndFormUpdateID)eventType;
        if (!eventTable.TryGetValue(eventType, out var listeners))
            throw Misuse($"Attempting to remove listener for type {name} but Messenger doesn't know about this event type.");
        RequireSignature<TCallback>(eventType, listeners, "remove", "removed");
        if (listeners == null)
            ZXDebug.LogWarning($"Attempting to remove listener with for event type {name} but current listener is null.");

        // Takes out one occurrence, the last, so a handler added twice stays once. When none is
        // left the key goes too, which frees the number for another signature and makes a further
        // Remove throw.
        if (Delegate.Remove(listeners, handler) is { } rest)
            eventTable[eventType] = rest;
        else
            eventTable.Remove(eventType);
    }

    /// <summary>The listeners that a broadcast is to call, or null.</summary>
    public static TCallback? Find<TCallback>(int eventType, MessengerMode mode) where TCallback : Delegate
    {
        var name = (WndFormUpdateID)eventType;
        var isKnown = eventTable.TryGetValue(eventType, out var listeners);
        if (listeners is TCallback callback)
            return callback;

        if (isKnown)
            ZXDebug.LogWarning($"Broadcasting message {name} but listeners have a different signature than the broadcaster.");
        else if (mode == MessengerMode.REQUIRE_LISTENER)
            ZXDebug.LogWarning($"Broadcasting message {name} but no listener found.");
        return null;
    }

    public static void Report(BroadcastException error) => ZXDebug.LogWarning($"Exception catch : \n{error}");

    private static void RequireSignature<TCallback>(int eventType, Delegate? listeners, string verb, string participle)
    {
        // While an event has no listeners, any signature may claim its number.
        if (listeners is null or TCallback)
            return;
        throw Misuse($"Attempting to {verb} listener with inconsistent signature for event type {(WndFormUpdateID)eventType}. "
            + $"Current listeners have type {listeners.GetType().Name} and listener being {participle} has type {typeof(TCallback).Name}");
    }

    /// <summary>
    /// Logs and returns the exception in place of throwing it, so the throw stands in the caller,
    /// where the path visibly ends.
    /// </summary>
    private static InvalidOperationException Misuse(string message)
    {
        ZXDebug.LogWarning(message);
        return new InvalidOperationException(message);
    }
}
