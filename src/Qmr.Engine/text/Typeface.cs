using System.IO.MemoryMappedFiles;
using static StbTrueTypeSharp.StbTrueType;

namespace Qmr.Engine;

/// <summary>One face of a TrueType or OpenType file: its measures, in ems, and its glyphs as pixels.</summary>
internal sealed unsafe class Typeface
{
    /// <summary>The glyph that stands for every character that the face lacks.</summary>
    public const int Placeholder = 0;

    private const int ShortestFile = 64;
    private const float LeastLineHeight = 1.25f;

    private readonly stbtt_fontinfo _info = new();
    private readonly Dictionary<int, (int Glyph, float Advance)> _characters = [];
    private readonly Dictionary<(int, int), float> _kerning = [];
    private readonly float _emsPerUnit;

    // The rasteriser points into this memory, which is released with the face.
    private readonly object _memory;

    private Typeface(object memory, byte* data, long length, int preferredFace)
    {
        _memory = memory;
        var start = length < ShortestFile
            ? -1
            : stbtt_GetFontOffsetForIndex(data, stbtt_GetFontOffsetForIndex(data, preferredFace) < 0 ? 0 : preferredFace);
        if (start < 0 || !HoldsItsTables(data, length, start) || stbtt_InitFont(_info, data, start) == 0)
            throw new InvalidDataException("it is no font file, or is cut short");
        _emsPerUnit = stbtt_ScaleForMappingEmToPixels(_info, 1);

        // The typographic measures hug the characters; the others leave room for rare tall glyphs, which spoils centring.
        int ascent, descent, gap;
        if (stbtt_GetFontVMetricsOS2(_info, &ascent, &descent, &gap) == 0)
            stbtt_GetFontVMetrics(_info, &ascent, &descent, &gap);
        var body = (ascent - descent) * _emsPerUnit;
        LineHeight = Math.Max(LeastLineHeight, body + gap * _emsPerUnit);
        Ascent = ascent * _emsPerUnit + (LineHeight - body) / 2;
    }

    /// <summary>From the top of a line down to its baseline.</summary>
    public float Ascent { get; }

    public float LineHeight { get; }

    /// <summary>Maps the file, so that only the pages of the glyphs in use are ever read.</summary>
    public static Typeface Map(FileStream stream, int preferredFace)
    {
        using var file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, true);
        var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        return new Typeface(view, (byte*)view.SafeMemoryMappedViewHandle.DangerousGetHandle(), stream.Length, preferredFace);
    }

    public static Typeface Read(ReadOnlySpan<byte> content, int preferredFace)
    {
        var pinned = GC.AllocateUninitializedArray<byte>(content.Length, pinned: true);
        content.CopyTo(pinned);
        fixed (byte* data = pinned)
            return new Typeface(pinned, data, pinned.Length, preferredFace);
    }

    public (int Glyph, float Advance) Find(int codePoint)
    {
        if (_characters.TryGetValue(codePoint, out var found))
            return found;
        var glyph = stbtt_FindGlyphIndex(_info, codePoint);
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return _characters[codePoint] = (glyph, advance * _emsPerUnit);
    }

    public float Kerning(int left, int right)
    {
        if (!_kerning.TryGetValue((left, right), out var kerning))
            _kerning[(left, right)] = kerning = stbtt_GetGlyphKernAdvance(_info, left, right) * _emsPerUnit;
        return kerning;
    }

    /// <summary>The pixels that a glyph covers, y down from a pen that stands <paramref name="shift"/> right of a pixel's edge.</summary>
    public (int Left, int Top, int Width, int Height) Bounds(int glyph, float size, float shift)
    {
        var scale = size * _emsPerUnit;
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBoxSubpixel(_info, glyph, scale, scale, shift, 0, &left, &top, &right, &bottom);
        GC.KeepAlive(_memory);
        return (left, top, right - left, bottom - top);
    }

    public void Rasterise(int glyph, float size, float shift, Span<byte> target, int width, int height, int stride)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(target.Length, (height - 1) * stride + width);
        var scale = size * _emsPerUnit;
        fixed (byte* pixels = target)
            stbtt_MakeGlyphBitmapSubpixel(_info, pixels, width, height, stride, scale, scale, shift, 0, glyph);
        GC.KeepAlive(_memory);
    }

    // The rasteriser checks no bounds: a file that was cut short would take the process down.
    private static bool HoldsItsTables(byte* data, long length, long start)
    {
        if (start + 12 > length)
            return false;
        var end = start + 12 + 16 * (data[start + 4] << 8 | data[start + 5]);
        for (var entry = start + 12; entry < end; entry += 16)
        {
            if (entry + 16 > length || Number(data + entry + 8) + Number(data + entry + 12) > length)
                return false;
        }
        return true;

        static long Number(byte* at) => (long)at[0] << 24 | (long)at[1] << 16 | (long)at[2] << 8 | at[3];
    }
}
