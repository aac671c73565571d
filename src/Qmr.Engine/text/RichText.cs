/*
 * Turns a string into characters that each carry their own look, in two passes. FindTags first
 * lists the tags it recognises, in order of position, and marks those that have a partner. Read
 * then walks the text, steps over the paired tags and stamps the current look on each character,
 * with its index in the source string. The working lists are static and reused by each call, so
 * two calls must not overlap.
 */
using System.Globalization;
using System.Text;

namespace Qmr.Engine;

/// <summary>
/// Reads the tags &lt;b&gt;, &lt;color=#RRGGBB&gt; and &lt;size=20&gt;. A tag that is unknown, has a bad value or lacks its
/// partner is ordinary text.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Counts both angle brackets, so it also bounds the stack buffer in ReadTag.
    /// </summary>
    private const int LongestTag = 24, LargestSize = 1000;

    /// <summary>
    /// Names must be lower case, because ReadTag lowers the tag before it is compared. Codes go
    /// straight to ReadCode, so they carry no number sign.
    /// </summary>
    private static readonly (string Name, string Code)[] ColorNames =
    [
        ("black", "000"), ("white", "FFF"), ("grey", "808080"), ("gray", "808080"), ("silver", "C0C0C0"), ("red", "F00"),
        ("orange", "FFA500"), ("yellow", "FF0"), ("green", "008000"), ("lime", "0F0"), ("cyan", "0FF"), ("blue", "00F"),
        ("purple", "800080"), ("magenta", "F0F"), ("brown", "A52A2A"),
    ];

    private static readonly List<Tag> Tags = [];
    /// <summary>
    /// Indices into Tags, not the tags themselves: a tag is a value, and its entry must be replaced
    /// once its partner is found.
    /// </summary>
    private static readonly Stack<int> OpenTags = [];
    private static readonly Stack<TextCharacter> OuterLooks = [];

    private enum Kind { Bold, Color, Size }

    private readonly record struct Tag(int Start, int Length, Kind Kind, bool Closes, Color Color = default, int Size = 0)
    {
        public bool Paired { get; init; }
    }

    /// <summary>Adds the characters that a text shows to <paramref name="characters"/>.</summary>
    public static void Read(ReadOnlySpan<char> text, in TextFormat format, List<TextCharacter> characters)
    {
        Tags.Clear();
        if (format.RichText)
            FindTags(text);

        var look = new TextCharacter(0, 0, format.Size, format.Bold, null);
        for (int index = 0, next = 0; index < text.Length;)
        {
            // Moves on to the next tag even if this one is unpaired; its bracket then falls
            // through and is shown like any other character.
            if (next < Tags.Count && Tags[next].Start == index && Tags[next++] is { Paired: true } tag)
            {
                // Pop cannot meet an empty stack: FindTags pairs a closing tag only with the
                // innermost open one, so pairs nest and each has pushed its outer look before.
                look = tag.Closes ? OuterLooks.Pop() : Open(tag, look);
                index += tag.Length;
                continue;
            }
            // A surrogate pair becomes one character and moves the index by two; a lone surrogate
            // decodes to the replacement character and moves it by one.
            Rune.DecodeFromUtf16(text[index..], out var character, out var length);
            characters.Add(look with { Index = index, CodePoint = character.Value });
            index += length;
        }
    }

    private static TextCharacter Open(in Tag tag, in TextCharacter look)
    {
        OuterLooks.Push(look);
        return tag.Kind switch
        {
            Kind.Bold => look with { Bold = true },
            Kind.Color => look with { Color = tag.Color },
            _ => look with { Size = tag.Size },
        };
    }

    private static void FindTags(ReadOnlySpan<char> text)
    {
        OpenTags.Clear();
        for (var start = 0; start < text.Length; start++)
        {
            if (text[start] != '<' || ReadTag(text, start) is not { } tag)
                continue;
            if (!tag.Closes)
            {
                OpenTags.Push(Tags.Count);
                Tags.Add(tag);
            }
            else if (OpenTags.TryPeek(out var open) && Tags[open].Kind == tag.Kind)
            {
                // Only the innermost open tag can be closed. In "<b><size=20>x</b></size>" the
                // size tags pair up, while both bold tags stay visible as text.
                Tags[OpenTags.Pop()] = Tags[open] with { Paired = true };
                Tags.Add(tag with { Paired = true });
            }
        }
    }

    private static Tag? ReadTag(ReadOnlySpan<char> text, int start)
    {
        var end = text.Slice(start, Math.Min(LongestTag, text.Length - start)).IndexOf('>');
        if (end < 0)
            return null;
        // The text at start is '<', so end is at least 1 and the length cannot be negative; "<>"
        // gives an empty body, which matches no name.
        Span<char> body = stackalloc char[end - 1];
        text.Slice(start + 1, end - 1).ToLowerInvariant(body);
        var closes = body.StartsWith('/');
        var equals = body.IndexOf('=');
        // The name keeps its equals sign: "color=#f00" splits into "color=" and "#f00". A bare
        // "color" therefore matches nothing.
        ReadOnlySpan<char> name = equals < 0 ? body : body[..(equals + 1)], value = body[name.Length..].Trim('"');
        var tag = new Tag(start, end + 1, Kind.Bold, closes);
        return name switch
        {
            "b" or "/b" => tag,
            "/color" => tag with { Kind = Kind.Color },
            "/size" => tag with { Kind = Kind.Size },
            "color=" when ReadColor(value) is { } color => tag with { Kind = Kind.Color, Color = color },
            "size=" when int.TryParse(value, out var size) && size is > 0 and <= LargestSize => tag with { Kind = Kind.Size, Size = size },
            _ => null,
        };
    }

    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        if (value.StartsWith('#'))
            return ReadCode(value[1..]);
        foreach (var (name, code) in ColorNames)
        {
            if (value.SequenceEqual(name))
                return ReadCode(code);
        }
        return null;
    }

    private static Color? ReadCode(ReadOnlySpan<char> code)
    {
        if (code.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(code, NumberStyles.AllowHexSpecifier, null, out var number))
            return null;
        var bits = code.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without an alpha digit the colour is made opaque. F80 becomes F80F with 4 bits a
        // channel, which reads as red 15/15, green 8/15, blue 0 and alpha 15/15.
        if (code.Length is 3 or 6)
            number = number << bits | full;
        return new Color(Channel(3), Channel(2), Channel(1), Channel(0));

        float Channel(int place) => (number >> place * bits & full) / (float)full;
    }
}
