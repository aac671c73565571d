namespace Qmr.Client;

/// <summary>Prefix and suffix tests by character code, free of any culture's rules.</summary>
public static class ZXString
{
    public static bool CustomStartsWith(string a, string b) => a.StartsWith(b, StringComparison.Ordinal);

    public static bool CustomEndsWith(string a, string b) => a.EndsWith(b, StringComparison.Ordinal);
}
