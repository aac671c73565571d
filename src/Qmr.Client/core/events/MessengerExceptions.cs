namespace Qmr.Client;

/// <summary>Thrown by a listener to end a broadcast with a warning in place of an error.</summary>
public sealed class BroadcastException(string message) : Exception(message);

/// <summary>For listeners to report their own misuse; the bus itself never throws it.</summary>
public sealed class ListenerException(string message) : Exception(message);
