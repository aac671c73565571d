using System.Buffers.Binary;
using System.Text;

namespace Qmr.Client;

/// <summary>The XXTEA block cipher over texts, which carry their length as a last word. Cipher texts are trimmed Base64.</summary>
public static class XXTEA
{
    private const uint Delta = 0x9E3779B9;
    private const int WordSize = sizeof(uint);

    public static string encrypt(string s, string key)
    {
        if (s.Length == 0)
            return "";
        var bytes = Encoding.UTF8.GetBytes(s);
        uint[] words = [.. ToWords(bytes), (uint)bytes.Length];
        Encrypt(words, KeyWords(key));
        return Base64Kit.trimmed_encode(ToBytes(words));
    }

    /// <summary>Gives none when the stored length does not fit the data, as with a wrong key or a damaged text.</summary>
    public static string? decrypt(string s, string key)
    {
        if (s.Length == 0)
            return "";
        if (Base64Kit.trimmed_decode(s) is not { Length: >= 2 * WordSize } bytes || bytes.Length % WordSize != 0)
            return null;

        var words = ToWords(bytes);
        Decrypt(words, KeyWords(key));
        var padding = bytes.Length - WordSize - words[^1];
        return padding is >= 0 and < WordSize ? Encoding.UTF8.GetString(ToBytes(words), 0, (int)words[^1]) : null;
    }

    internal static void Encrypt(uint[] words, uint[] key)
    {
        for (var round = 1; round <= Rounds(words); round++)
        {
            for (var i = 0; i < words.Length; i++)
                words[i] += Mix(words, i, round, key);
        }
    }

    private static void Decrypt(uint[] words, uint[] key)
    {
        for (var round = Rounds(words); round >= 1; round--)
        {
            for (var i = words.Length - 1; i >= 0; i--)
                words[i] -= Mix(words, i, round, key);
        }
    }

    private static int Rounds(uint[] words) => 6 + (52 / words.Length);

    // What a round adds to a word depends only on its two neighbours, so the same value can be taken off again.
    private static uint Mix(uint[] words, int index, int round, uint[] key)
    {
        var sum = (uint)round * Delta;
        var (before, after) = (words[(index + words.Length - 1) % words.Length], words[(index + 1) % words.Length]);
        var keyWord = key[(index ^ (sum >> 2)) & 3];
        return (((before >> 5) ^ (after << 2)) + ((after >> 3) ^ (before << 4))) ^ ((sum ^ after) + (keyWord ^ before));
    }

    private static uint[] KeyWords(string key) => [.. ToWords(Encoding.UTF8.GetBytes(key)), 0, 0, 0, 0];

    private static uint[] ToWords(byte[] bytes) =>
        [.. bytes.Chunk(WordSize).Select(word => BinaryPrimitives.ReadUInt32LittleEndian([.. word, 0, 0, 0]))];

    private static byte[] ToBytes(uint[] words)
    {
        var bytes = new byte[words.Length * WordSize];
        for (var i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * WordSize), words[i]);
        return bytes;
    }
}
