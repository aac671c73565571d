/*
 * Makes damaged variants of a sound input by applying one to three random changes to a copy. Bytes
 * are changed in place, cut or duplicated; text is split into tokens, some are swapped, and the
 * rest is joined again unchanged. Every choice comes from the caller's Random, so an equally
 * seeded one repeats the damage.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Qmr.Bench;

/// <summary>Damages sound inputs in the ways that disks, networks and people do.</summary>
public static partial class Mutations
{
    private static readonly int[] EdgeNumbers = [0, 1, -1, 2, 255, 4096, 30000, 65535, 65536, int.MaxValue, int.MinValue];

    private static readonly string[] EdgeTokens =
    [
        "", "0", "-1", "1e9", "1e39", "-2147483648", "99999999999999999999", "0.0001", "null", "true", "[]", "{}", "[[]]", "\"\"", "\"..\"",
        "<", ">", "/", "&", "&#0;", ":", ",", "#", "@", "\n", "\0", "\"", "測試", "😀", "\u0301", "<!DOCTYPE a [<!ENTITY b \"c\">]>",
    ];

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static byte[] Mutate(this Random random, byte[] sound)
    {
        var bytes = sound.ToList();
        for (var changes = random.Next(1, 4); changes > 0 && bytes.Count > 0; changes--)
        {
            // Headers and trailers hold the sizes, so half of all changes go there.
            var edge = random.Next(Math.Min(bytes.Count, 64));
            // With 100 bytes and an edge of 5, this gives 5, 94 or any index, so it always lies
            // inside the list.
            var at = random.Next(4) switch { 0 => edge, 1 => bytes.Count - 1 - edge, _ => random.Next(bytes.Count) };
            // At least 1 and at most what is left from that index, so the ranges below stay in
            // bounds.
            var length = random.Next(1, bytes.Count - at + 1);
            switch (random.Next(6))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, length); break;
                case 3: bytes.InsertRange(at, bytes.GetRange(at, length)); break;
                // Takes two of the six draws. The four bytes are cut off at the end of the input,
                // so the length stays.
                default:
                    var number = BitConverter.GetBytes(random.Pick(EdgeNumbers));
                    for (var i = 0; i < number.Length && at + i < bytes.Count; i++)
                        bytes[at + i] = number[i];
                    break;
            }
        }
        return [.. bytes];
    }

    /// <summary>Changes whole words and values, so that most results get past the syntax.</summary>
    public static string Mutate(this Random random, string sound)
    {
        // One text in eight is damaged as bytes; decoding turns broken UTF-8 into replacement
        // characters.
        if (random.Next(8) == 0)
            return Encoding.UTF8.GetString(random.Mutate(Encoding.UTF8.GetBytes(sound)));
        var tokens = Token().Matches(sound).Select(match => match.Value).ToList();
        for (var changes = random.Next(1, 4); changes > 0 && tokens.Count > 0; changes--)
        {
            var at = random.Next(tokens.Count);
            tokens[at] = random.Next(8) switch
            {
                0 => string.Concat(Enumerable.Repeat(tokens[at], random.Next(2, 100))),
                1 or 2 => random.Pick(tokens),
                _ => random.Pick(EdgeTokens),
            };
        }
        return string.Concat(tokens);
    }

    /// <summary>
    /// The last branch takes any single character, newlines included, so joining the matches
    /// restores the text. "a: -1.5" splits into "a", ":", " " and "-1.5".
    /// </summary>
    [GeneratedRegex(@"-?[\w.]+|\s+|.", RegexOptions.Singleline)]
    private static partial Regex Token();
}
