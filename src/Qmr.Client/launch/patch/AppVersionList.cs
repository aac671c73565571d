using System.Globalization;

namespace Qmr.Client;

/// <summary>The application version document: the application may run when its version reaches one of those listed.</summary>
public static class AppVersionList
{
    /// <param name="reaches">Whether the application's version reaches a listed one.</param>
    /// <exception cref="System.Xml.XmlException">The document cannot be read, or lists no version.</exception>
    public static bool Allows(string text, Func<string, bool> reaches) =>
        XmlText.Parse(text).Required("ver").Any(ver => reaches(ver.RequiredText("version")));

    /// <summary>Compares versions of the form a.b.c by number. Any other form reaches nothing and is never reached.</summary>
    /// <param name="unreadablePart">What a part that is no number counts as.</param>
    public static bool Reaches(string version, string listed, int unreadablePart) =>
        Parse(version, unreadablePart) is { } own && Parse(listed, unreadablePart) is { } other && own.CompareTo(other) >= 0;

    private static (int, int, int)? Parse(string version, int unreadablePart)
    {
        return version.Split('.') is [var major, var minor, var patch] ? (Number(major), Number(minor), Number(patch)) : null;

        int Number(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : unreadablePart;
    }
}
