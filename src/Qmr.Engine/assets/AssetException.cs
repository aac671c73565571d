namespace Qmr.Engine;

/// <summary>An asset cannot be loaded. The message names the file and the place.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
