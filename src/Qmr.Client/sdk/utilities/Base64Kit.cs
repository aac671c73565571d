namespace Qmr.Client;

/// <summary>Base64 in its standard form, its URL-safe form, and the URL-safe form without padding.</summary>
public static class Base64Kit
{
    public static string encode(byte[] input) => Convert.ToBase64String(input);

    /// <exception cref="FormatException">The text is malformed.</exception>
    public static byte[] decode(string input) => Convert.FromBase64String(input);

    public static string urlsafe_encode(byte[] bytes) => encode(bytes).Replace('+', '-').Replace('/', '_');

    /// <exception cref="FormatException">The text is malformed.</exception>
    public static byte[] urlsafe_decode(string UrlEncoded) => decode(UrlEncoded.Replace('-', '+').Replace('_', '/'));

    public static string trimmed_encode(byte[] bytes) => urlsafe_encode(bytes).TrimEnd('=');

    /// <summary>Gives none for a malformed text, and logs that.</summary>
    public static byte[]? trimmed_decode(string UrlEncoded)
    {
        var trimmed = UrlEncoded.TrimEnd();
        var padded = trimmed.PadRight((trimmed.Length + 3) / 4 * 4, '=');
        try
        {
            return urlsafe_decode(padded);
        }
        catch (FormatException exception)
        {
            // Tokens travel in this form, so only the lengths are told.
            EngineLog.Error(
                $"e = {exception.Message}, UrlEncoded = ({UrlEncoded.Length} long), base64EncodedText = ({padded.Length} long)");
            return null;
        }
    }
}
