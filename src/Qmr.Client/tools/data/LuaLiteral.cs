using System.Globalization;
using System.Text.RegularExpressions;

namespace Qmr.Client;

/// <summary>Writes what people have typed as Lua values, so that none of it can break a script or run as code.</summary>
internal static partial class LuaLiteral
{
    public static int? Integer(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The text as it stands, less a leading plus, which Lua lacks. None when it is no number.</summary>
    public static string? Number(string text) => Numeral().Match(text) is { Success: true } match ? match.Result("$1$2") : null;

    /// <summary>A string in which the valid escapes that the text holds, such as \n, keep their meaning.</summary>
    public static string Quote(string text) => '"' + EscapeOrHazard().Replace(text, static match => match.Value switch
    {
        "\n" or "\\\n" => @"\n",
        "\r" => @"\r",
        "\"" or "\\" => '\\' + match.Value,
        var escape => escape,
    }) + '"';

    /// <summary>A string that reads back as exactly the text.</summary>
    public static string QuoteExactly(string text) => Quote(text.Replace(@"\", @"\\"));

    [GeneratedRegex(@"\A([ \t\r\n]*)(?:\+(?!-))?(-?(?:0[xX][0-9a-fA-F]+|(?:[0-9]+\.?[0-9]*|\.[0-9]+)(?:[eE][-+]?[0-9]+)?)[ \t\r\n]*)\z")]
    private static partial Regex Numeral();

    [GeneratedRegex(
        """
        \\ (?: [abfnrtvz\\"'\n]
             | [01][0-9][0-9] | 2[0-4][0-9] | 25[0-5] | [0-9]{1,2}(?![0-9])
             | x[0-9a-fA-F]{2}
             | u\{ (?! 0*[dD][89a-fA-F][0-9a-fA-F]{2}\} ) 0* (?: [0-9a-fA-F]{1,5} | 10[0-9a-fA-F]{4} ) \} )   # no surrogates
        | [\\"\r\n]
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex EscapeOrHazard();
}
