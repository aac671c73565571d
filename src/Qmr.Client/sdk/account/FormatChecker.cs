using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Qmr.Client;

/// <summary>Checks the form of e-mail addresses, passwords and player ids.</summary>
public static class FormatChecker
{
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@"
        + $@"(({Octet}\.{Octet}\.{Octet}\.{Octet})" + @"{1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    public const string MatchPasswordPattern = "^[a-zA-Z0-9]{6,16}$";
    public const string MatchPlayerIdPattern = "^[0-9]{9,16}$";

    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";

    public static bool IsEmail([NotNullWhen(true)] string? email) => Matches(email, MatchEmailPattern);

    public static bool IsPassword([NotNullWhen(true)] string? pwd) => Matches(pwd, MatchPasswordPattern);

    public static bool IsPlayerId([NotNullWhen(true)] string? pid) => Matches(pid, MatchPlayerIdPattern);

    // With backtracking, each further label of a domain that is refused would multiply the time.
    private static bool Matches(string? text, string pattern) =>
        text is not null && Regex.IsMatch(text, pattern, RegexOptions.NonBacktracking);
}
