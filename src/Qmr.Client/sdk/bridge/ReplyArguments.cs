using System.Globalization;
using System.Text.Json;

namespace Qmr.Client;

/// <summary>Reads the arguments of a reply, which come from outside and may be missing or malformed.</summary>
internal static class ReplyArguments
{
    public static string? TextAt(this string[]? args, int index) => args?.ElementAtOrDefault(index);

    public static int? IntegerAt(this string[]? args, int index) =>
        int.TryParse(args.TextAt(index), CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Hands the parsed text to a reader. False when it is no JSON, or has another shape than the reader asks for.</summary>
    public static bool ReadJson(string json, Action<JsonElement> read)
    {
        try
        {
            read(JsonElement.Parse(json));
            return true;
        }
        catch (Exception exception) when (exception
            is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            return false;
        }
    }

    public static string Text(this JsonElement value) => value.GetString() ?? throw new JsonException("A text is expected.");

    public static string Text(this JsonElement owner, string member) => owner.GetProperty(member).Text();

    /// <summary>Names as the logs show them: "[a][b]".</summary>
    public static string Bracketed(this string[]? names) => string.Concat((names ?? []).Select(name => $"[{name}]"));
}
