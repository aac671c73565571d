namespace Qmr.Engine;

/// <summary>A piece of a glyph page, placed with y down.</summary>
internal readonly record struct TextQuad(Rect Area, Rect Uv, Color32 Color)
{
    public bool IsEmpty => Area.Width <= 0 || Area.Height <= 0;

    /// <summary>The part within a rectangle, which may be empty.</summary>
    public TextQuad ClippedTo(Rect clip)
    {
        var area = Area.Intersect(clip);
        if (area.Width <= 0 || area.Height <= 0)
            return default;
        var uvPerUnit = Uv.Size / Area.Size;
        return new(area, Rect.Between(Uv.Min + (area.Min - Area.Min) * uvPerUnit, Uv.Max + (area.Max - Area.Max) * uvPerUnit), Color);
    }
}

/// <summary>Where and how finely a text is drawn.</summary>
/// <param name="Origin">The top left of its box, y down, from a point that lies on the corner of a pixel.</param>
/// <param name="Scale">Pixels to a unit.</param>
internal readonly record struct TextPlacement(Vector2 Origin, float Scale, Color Color);
