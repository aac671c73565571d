namespace Qmr.Engine;

/// <summary>A glyph at a size in pixels, drawn a fraction of a pixel to the right.</summary>
internal readonly record struct GlyphKey(Typeface Face, int Glyph, float Size, float Shift, bool Bold);

/// <summary>A glyph on a page. Both rectangles have y down.</summary>
/// <param name="Area">In pixels from the pen.</param>
internal readonly record struct GlyphPicture(Rect Area, Rect Uv);

/// <summary>
/// The glyph atlas: a white texture whose alpha is filled with glyphs on demand, shelf by shelf. Nothing on a page is ever
/// overwritten. A full one is succeeded by a new one, and lives on for as long as some mesh is still drawn with its texture.
/// </summary>
internal sealed class GlyphPage
{
    /// <summary>How much wider, in ems, a bold stroke is.</summary>
    public const float BoldStroke = 0.032f;

    /// <summary>The radius of <see cref="Disc"/> in pixels.</summary>
    public const int DiscRadius = 8;

    private const int FirstSide = 1024, LaterSide = 2048, ShelfStep = 4;

    // Keeps neighbours apart under filtering.
    private const int Margin = 1;

    private readonly Dictionary<GlyphKey, GlyphPicture> _glyphs = [];
    private readonly Dictionary<int, (int X, int Y)> _shelvesByHeight = [];
    private byte[] _coverage = [];
    private int _usedRows;

    public GlyphPage(int side)
    {
        Texture = new(side, side) { Name = "Glyphs" };
        Array.Fill(Texture.Pixels, new(255, 255, 255, 0));

        const int diameter = 2 * DiscRadius;
        var coverage = Blank(diameter, diameter);
        for (var i = 0; i < coverage.Length; i++)
        {
            var distance = Vector2.Distance(new(i % diameter + 0.5f, i / diameter + 0.5f), new(DiscRadius));
            coverage[i] = (byte)(255 * Scalar.Clamp01(DiscRadius + 0.5f - distance));
        }
        var disc = Place(diameter, diameter)!.Value;
        Copy(coverage, disc);
        Disc = disc.Scale(Vector2.One / side);
    }

    /// <summary>The page that takes new glyphs.</summary>
    public static GlyphPage Current
    {
        get => field ??= new(FirstSide);
        set;
    }

    public Texture Texture { get; }

    /// <summary>The texture coordinates of a disc, so that carets and rounded boxes share a draw call with the text on them.</summary>
    public Rect Disc { get; }

    public Rect Solid => Rect.Between(Disc.Center, Disc.Center);

    public static void Renew() => Current = new(LaterSide);

    /// <returns>False when the page has no room for it.</returns>
    public bool TryGet(in GlyphKey key, out GlyphPicture picture)
    {
        if (_glyphs.TryGetValue(key, out picture))
            return true;

        var stroke = key.Bold ? key.Size * BoldStroke : 0;
        var shift = key.Shift - stroke / 2;
        var (left, top, width, height) = key.Face.Bounds(key.Glyph, key.Size, shift);
        if (width > 0 && height > 0)
        {
            // Chinese characters are dense with level strokes, which would run together if they grew as much as the upright ones.
            var (fullWidth, fullHeight) = (width + (int)MathF.Ceiling(stroke), height + (int)MathF.Ceiling(stroke / 3));
            if (Place(fullWidth, fullHeight) is not { } place)
                return false;
            var coverage = Blank(fullWidth, fullHeight);
            key.Face.Rasterise(key.Glyph, key.Size, shift, coverage, width, height, fullWidth);
            Thicken(coverage, 1, stroke);
            Thicken(coverage, fullWidth, stroke / 3);
            Copy(coverage, place);
            picture = new(
                new(left - Margin, top - Margin, fullWidth + 2 * Margin, fullHeight + 2 * Margin),
                Rect.Between(place.Min - new Vector2(Margin), place.Max + new Vector2(Margin)).Scale(Vector2.One / Texture.Size));
        }
        _glyphs[key] = picture;
        return true;
    }

    /// <summary>Smears a picture by some pixels, a fraction too, in the direction of a step through its bytes.</summary>
    private static void Thicken(Span<byte> coverage, int step, float pixels)
    {
        for (; pixels > 0; pixels--)
        {
            var share = Math.Min(pixels, 1);
            for (var i = coverage.Length - 1; i >= step; i--)
                coverage[i] = (byte)Math.Min(255, coverage[i] + coverage[i - step] * share);
        }
    }

    private Span<byte> Blank(int width, int height)
    {
        if (_coverage.Length < width * height)
            _coverage = new byte[width * height];
        Array.Clear(_coverage, 0, width * height);
        return _coverage.AsSpan(0, width * height);
    }

    private Rect? Place(int width, int height)
    {
        var (across, down) = (width + 2 * Margin, (height + 2 * Margin + ShelfStep - 1) / ShelfStep * ShelfStep);
        if (!_shelvesByHeight.TryGetValue(down, out var free) || free.X + across > Texture.Width)
        {
            if (_usedRows + down > Texture.Height || across > Texture.Width)
                return null;
            free = (0, _usedRows);
            _usedRows += down;
        }
        _shelvesByHeight[down] = (free.X + across, free.Y);
        return new(free.X + Margin, free.Y + Margin, width, height);
    }

    private void Copy(ReadOnlySpan<byte> coverage, Rect place)
    {
        var (x, y, width, height) = ((int)place.X, (int)place.Y, (int)place.Width, (int)place.Height);
        for (var row = 0; row < height; row++)
        {
            var pixels = Texture.Pixels.AsSpan((y + row) * Texture.Width + x, width);
            for (var column = 0; column < width; column++)
                pixels[column].A = coverage[row * width + column];
        }
        Texture.MarkChanged(y, height);
    }
}
