namespace Qmr.Engine;

/// <summary>A body whose compression cannot be undone: one that is not known, or that is broken. The answer is unreadable.</summary>
public sealed class ContentEncodingException(string message, Exception? inner = null) : IOException(message, inner);
