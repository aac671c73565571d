namespace Qmr.Engine;

/// <summary>A part of a texture. A picture file gives the whole of it, unless a data asset of the same name says more.</summary>
public sealed class Sprite : Asset
{
    private Rect? _rect;

    [Export]
    public Sprite(Texture texture) => (Texture, Name) = (texture, texture.Name);

    private Sprite() { }

    [Export, Stored]
    public Texture Texture { get; init; } = null!;

    /// <summary>In pixels from the texture's bottom left.</summary>
    [Export, Stored]
    public Rect Rect
    {
        get => _rect ?? new(0, 0, Texture.Width, Texture.Height);
        set => _rect = value;
    }

    /// <summary>As a fraction of the rectangle.</summary>
    [Export, Stored]
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The edges that slicing does not stretch, in pixels: left, bottom, right, top.</summary>
    [Stored]
    public Vector4 Border { get; set; }

    /// <summary>Pixels to a unit of the world or the canvas: 2 for art that is drawn at twice its size.</summary>
    [Export, Stored]
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>The natural size, in units.</summary>
    [Export]
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    public Rect Uv => Rect.Scale(Vector2.One / Texture.Size);

    protected internal override void OnLoaded()
    {
        if (Texture is null || !(PixelsPerUnit > 0))
            throw new FormatException("a sprite needs a Texture and a PixelsPerUnit above 0");
    }
}
