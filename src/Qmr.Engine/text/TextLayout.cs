/*
 * Lays a text out: Arrange reads its characters with their source places, gives each a glyph and
 * an advance, breaks them into lines and then moves the lines to suit the alignment. The steps
 * share _characters and _lines and depend on their order, as breaking sums the advances and
 * aligning needs the finished Size. The caret and quad methods read what the last Arrange left, so
 * it has to run before them. Measure sends a text through the same steps on a shared instance and
 * keeps only the size.
 */
using System.Runtime.InteropServices;

namespace Qmr.Engine;

/// <summary>A text broken into lines and placed in a box, y down from its top left. It is the same at every scale.</summary>
internal sealed partial class TextLayout
{
    // A box made from a text's preferred size must hold it, whatever rounding the size went through.
    private const float Tolerance = 0.01f;
    private const int SpacesInTab = 4;

    private readonly List<TextCharacter> _characters = [];
    private readonly List<TextLine> _lines = [];
    private TextFormat _format;
    private int _textLength;

    /// <summary>There is always at least one.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// One instance serves every Measure call, so those calls must not overlap.
    /// </summary>
    private static TextLayout Scratch => field ??= new();

    /// <summary>
    /// Looks straight into the list's storage: writes change the list, and the list must not grow
    /// while a span is in use.
    /// </summary>
    private Span<TextCharacter> Characters => CollectionsMarshal.AsSpan(_characters);

    /// <summary>The room that a text needs at a width, in whole units.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, in TextFormat format, float width = float.MaxValue)
    {
        // The box has no height, so truncation would leave only the first line.
        Scratch.Arrange(text, format with { Truncate = false, Alignment = Alignment.UpperLeft }, new(width, 0));
        // Half the tolerance comes off before rounding up, so 20.004 gives 20, which Arrange still
        // accepts, while 20.006 gives 21. Adding zero turns the negative zero of an empty width
        // into a plain one.
        return Vector2.Round(Scratch.Size - new Vector2(Tolerance / 2), MidpointRounding.ToPositiveInfinity) + Vector2.Zero;
    }

    public void Arrange(ReadOnlySpan<char> text, in TextFormat format, Vector2 box)
    {
        (_format, _textLength, Size) = (format, text.Length, default);
        _characters.Clear();
        _lines.Clear();
        RichText.Read(text, format, _characters);
        FindGlyphs();

        // A box without a width is a point to align to.
        var width = format.Wrap && box.X > 0 ? box.X + Tolerance : float.MaxValue;
        BreakLines(width, format.Truncate ? box.Y + Tolerance : float.MaxValue);

        var factors = format.Alignment.Factors();
        // Negative when the text is taller than its box, so a positive factor then lifts the first
        // line above the top.
        var down = (box.Y - Size.Y) * factors.Y;
        foreach (ref var line in CollectionsMarshal.AsSpan(_lines))
            line = line with { Left = (box.X - line.Width) * factors.X, Top = line.Top + down, Baseline = line.Baseline + down };
    }

    private void FindGlyphs()
    {
        var characters = Characters;
        for (var i = 0; i < characters.Length; i++)
        {
            ref var character = ref characters[i];
            // The tab has to come before the control characters, whose range includes it.
            // Characters without a glyph stay in the list, so quads and source places still match.
            var (glyph, advance) = character.CodePoint switch
            {
                '\t' => (TextCharacter.NoGlyph, _format.Face.Find(' ').Advance * SpacesInTab),
                < ' ' or (>= 0x7F and < 0xA0) or (>= 0x200B and <= 0x200F) or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF =>
                    (TextCharacter.NoGlyph, 0),
                _ => _format.Face.Find(character.CodePoint),
            };
            (character.Glyph, character.Advance) = (glyph, advance * character.Size);
            if (character.Bold && advance > 0 && !LineBreaking.IsIdeographic(character.CodePoint))
                character.Advance += GlyphPage.BoldStroke * character.Size;
            // X is summed from advances later, so kerning goes on the left character of the pair:
            // -0.05 em at size 20 draws the right one 1 unit closer.
            if (i > 0 && Kerns(character) && Kerns(characters[i - 1]))
                characters[i - 1].Advance += _format.Face.Kerning(characters[i - 1].Glyph, glyph) * character.Size;
        }

        static bool Kerns(in TextCharacter character) => character.CodePoint is > ' ' and < 0x7F;
    }

    private void BreakLines(float width, float height)
    {
        for (var (start, top) = (0, 0f); ;)
        {
            var (end, next) = FindLineEnd(start, width);
            var line = PlaceLine(start, end, next, top);
            if (_lines.Count > 0 && top + line.Height > height)
            {
                // GetQuads makes a quad for each character left in the list, so those without a
                // line must go.
                _characters.RemoveRange(start, _characters.Count - start);
                return;
            }
            _lines.Add(line);
            // Spacing counts only between lines: two of height 10 at spacing 1.5 stand at 0 and 15
            // and take 25.
            Size = new(Math.Max(Size.X, line.Width), top + line.Height);
            // Testing end rather than next gives a text that ends in a line break its empty last
            // line.
            if (end == _characters.Count)
                return;
            (start, top) = (next, top + line.Height * _format.LineSpacing);
        }
    }

    /// <summary>Where the line that begins at <paramref name="start"/> stops showing, and where the next one begins.</summary>
    private (int End, int Next) FindLineEnd(int start, float width)
    {
        var characters = Characters;
        var (x, lastBreak) = (0f, start);
        for (var i = start; i < characters.Length; i++)
        {
            var character = characters[i].CodePoint;
            if (character == '\n')
                return (i, i + 1);
            // A character without width never starts a wrapped line; it stays with the one before
            // it.
            if (i > start && characters[i].Advance > 0 && LineBreaking.AllowsBreak(characters[i - 1].CodePoint, character))
                lastBreak = i;
            x += characters[i].Advance;
            // The first character is accepted however wide it is, so every line moves forward.
            // Spaces may run past the edge.
            if (x <= width || i == start || characters[i].Advance == 0 || LineBreaking.IsSpace(character))
                continue;

            var next = lastBreak > start ? lastBreak : SplitWord(start, i);
            var end = next;
            while (end > start && LineBreaking.IsSpace(characters[end - 1].CodePoint))
                end--;
            return (end, next);
        }
        return (characters.Length, characters.Length);
    }

    // A word that is wider than the box breaks anywhere, though still not before closing punctuation if that can be helped.
    private int SplitWord(int start, int overflow)
    {
        for (var i = overflow; i > start; i--)
        {
            if (LineBreaking.MayStartLine(_characters[i].CodePoint))
                return i;
        }
        return overflow;
    }

    private TextLine PlaceLine(int start, int end, int next, float top)
    {
        var characters = Characters;
        var (x, width, size) = (0f, 0f, next > start ? 0 : _format.Size);
        for (var i = start; i < next; i++)
        {
            characters[i].X = x;
            x += characters[i].Advance;
            size = Math.Max(size, characters[i].Size);
            if (i < end)
                width = x;
        }
        // Tags before the first shown character belong to the first line, so it starts at 0 even
        // if that character's index is 3.
        var first = start == 0 ? 0 : SourceIndex(start);
        return new(first, start, end - start, 0, top, width, size * _format.Face.LineHeight, top + size * _format.Face.Ascent);
    }

    /// <summary>
    /// Past the last character this is the end of the source, closing tags included.
    /// </summary>
    private int SourceIndex(int character) => character < _characters.Count ? _characters[character].Index : _textLength;
}
