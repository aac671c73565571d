using System.Text;

namespace Qmr.Client;

/// <summary>An envelope for a token. It is not encrypted: whoever holds it can read the text and the key.</summary>
public static class QuHash
{
    // Whatever service reads the envelopes must share these two.
    private const int Bound = 10_000;
    private const int Total = 30_000;

    public static string encrypt(string s, string key)
    {
        var (first, second) = (ZxRandom.TarnSDK.Randint(Bound), ZxRandom.TarnSDK.Randint(Bound));
        var body = Base64Kit.encode(Encoding.UTF8.GetBytes(s));
        var envelope = $"{first},{body},{second},{XXTEA.encrypt(key, $"{second}")},{Total - first - second}";
        return Base64Kit.trimmed_encode(Encoding.UTF8.GetBytes(envelope));
    }

    /// <summary>Gives the empty text for an envelope that is malformed (NG1), has another key (NG2) or a wrong total (NG3).</summary>
    public static string decrypt(string s, string key)
    {
        if (Encoding.UTF8.GetString(Base64Kit.trimmed_decode(s) ?? []).Split(',') is not [_, var body, var second, var check, _] fields)
            return Refuse("NG1");
        if (XXTEA.decrypt(check, second) != key)
            return Refuse("NG2");
        if ((long?)fields.IntegerAt(0) + fields.IntegerAt(2) + fields.IntegerAt(4) != Total)
            return Refuse("NG3");
        return Base64Kit.trimmed_decode(body) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";
    }

    private static string Refuse(string reason)
    {
        EngineLog.Error(reason);
        return "";
    }
}
