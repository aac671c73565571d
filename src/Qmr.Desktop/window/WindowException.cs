namespace Qmr.Desktop;

/// <summary>The machine has no display, or no OpenGL 3.3.</summary>
public sealed class WindowException(string message) : Exception(message);
