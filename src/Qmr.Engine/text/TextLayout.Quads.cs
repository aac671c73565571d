namespace Qmr.Engine;

internal sealed partial class TextLayout
{
    // Larger glyphs are stretched, or a few titles would fill a page.
    private const float LargestGlyph = 192;

    // Small Latin letters are spaced unevenly unless they may stand between pixels.
    private const float LargestShiftedGlyph = 40, ShiftsInPixel = 3;

    /// <summary>Fills the list with one quad for each shown character, and gives the page that they are all on.</summary>
    public GlyphPage GetQuads(List<TextQuad> quads, in TextPlacement placement)
    {
        // A text that outgrows even an empty page is drawn more coarsely.
        for (var (attempt, largest) = (0, LargestGlyph); !TryGetQuads(quads, placement, largest); attempt++)
        {
            GlyphPage.Renew();
            if (attempt > 0)
                largest = Math.Min(largest, _format.Size * placement.Scale) / 2;
        }
        return GlyphPage.Current;
    }

    private bool TryGetQuads(List<TextQuad> quads, in TextPlacement placement, float largest)
    {
        quads.Clear();
        var (page, scale) = (GlyphPage.Current, placement.Scale);
        var characters = Characters;
        for (var (i, line) = (0, 0); i < characters.Length; i++)
        {
            while (line + 1 < _lines.Count && _lines[line + 1].FirstQuad <= i)
                line++;
            ref var character = ref characters[i];
            var wanted = character.Size * scale;
            var size = Math.Min(MathF.Round(wanted * 4) / 4, largest);
            var stretch = wanted > largest ? wanted / largest : 1;

            var pen = (placement.Origin + new Vector2(_lines[line].Left + character.X, _lines[line].Baseline)) * scale;
            var shifts = size <= LargestShiftedGlyph && !LineBreaking.IsIdeographic(character.CodePoint) ? ShiftsInPixel : 1;
            var steps = MathF.Floor(pen.X * shifts + 0.5f);
            pen = new(MathF.Floor(steps / shifts), MathF.Floor(pen.Y + 0.5f));

            var key = new GlyphKey(_format.Face, character.Glyph, size, (steps - pen.X * shifts) / shifts, character.Bold);
            var picture = default(GlyphPicture);
            if (character.Glyph != TextCharacter.NoGlyph && size >= 1 && !page.TryGet(key, out picture))
                return false;
            var area = Rect.Between((pen + picture.Area.Min * stretch) / scale, (pen + picture.Area.Max * stretch) / scale);
            quads.Add(new(area, picture.Uv, character.Color is { } own ? own with { A = own.A * placement.Color.A } : placement.Color));
        }
        return true;
    }
}
