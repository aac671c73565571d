namespace Qmr.Dev;

/// <summary>A failure that the game's author can mend. Its message is all that the command line prints.</summary>
public sealed class ToolException(string message, Exception? cause = null) : Exception(message, cause);
