using System.Globalization;

namespace Qmr.Desktop;

/// <summary>The player's program's one launch option: <c>--log-level N</c>, for a log that prints more than errors.</summary>
public static class LaunchOptions
{
    public const string LogLevel = "--log-level";

    /// <summary>Reads the arguments: none, or the option with a level from 0 to 6.</summary>
    /// <param name="level">The level asked for, or none.</param>
    /// <param name="error">Why the arguments were not understood, in one line.</param>
    public static bool TryRead(string[] arguments, out int? level, out string error)
    {
        (level, error) = (null, "");
        switch (arguments)
        {
            case []:
                return true;
            case [LogLevel, var text] when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= 6:
                level = number;
                return true;
            default:
                error = $"Start it without arguments, or with {LogLevel} and a number from 0 to 6, not \"{string.Join(' ', arguments)}\".";
                return false;
        }
    }
}
