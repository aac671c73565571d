namespace Qmr.Engine;

/// <summary>Shows a sprite, or without one a plain colour.</summary>
[Export]
public class Image : Graphic, ILayoutElement
{
    [Stored] public Sprite? Sprite { get; set => SetSprite(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set => SetSprite(ref field, value); }

    [Stored] public ImageKind Kind { get; set => SetShape(ref field, value); }

    /// <summary>A simple or filled image shrinks about its pivot to the sprite's proportions.</summary>
    [Stored] public bool KeepsAspect { get; set => SetShape(ref field, value); }

    /// <summary>False leaves only the frame of a sliced or tiled image.</summary>
    [Stored] public bool DrawsCenter { get; set => SetShape(ref field, value); } = true;

    [Stored] public FillShape FillShape { get; set => SetShape(ref field, value); }

    [Stored] public Side FillOrigin { get; set => SetShape(ref field, value); }

    [Stored] public bool FillsClockwise { get; set => SetShape(ref field, value); } = true;

    /// <summary>From 0 to 1.</summary>
    [Stored] public float FillAmount { get; set => SetShape(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public override Texture MainTexture => Shown?.Texture.OrNull() ?? base.MainTexture;

    private Sprite? Shown => OverrideSprite.OrNull() ?? Sprite.OrNull();

    /// <summary>Gives the rectangle the size of the sprite.</summary>
    public void FitToPicture()
    {
        if (Shown is { } sprite)
            Rectangle.Size = sprite.Rect.Size * UnitsPerPixel(sprite);
    }

    LayoutSize ILayoutElement.Measure(Axis axis)
    {
        if (Shown is not { } sprite)
            return new(0, 0);

        // A frame is meant to stretch, so it asks only for its borders and lets a text or a group beside it decide.
        var pixels = Kind is ImageKind.Sliced or ImageKind.Tiled ? LowBorder(sprite) + HighBorder(sprite) : sprite.Rect.Size;
        return new(0, pixels.On(axis) * UnitsPerPixel(sprite));
    }

    protected override void FillMesh(VertexBuilder mesh)
    {
        var sprite = Shown;
        var area = Rectangle.Rect;
        if (sprite is not null && KeepsAspect && Kind is ImageKind.Simple or ImageKind.Filled)
        {
            var room = area.Size / sprite.Rect.Size;
            var size = sprite.Rect.Size * Math.Min(room.X, room.Y);
            area = Rect.Between(-size * Rectangle.Pivot, size * (Vector2.One - Rectangle.Pivot));
        }

        var shape = new ImageMesh(mesh, area, sprite?.Uv ?? Rect.Unit, Color);
        if (Kind == ImageKind.Filled)
        {
            shape.AddFill(FillShape, FillOrigin, FillsClockwise, FillAmount);
        }
        else if (Kind == ImageKind.Simple || sprite is null)
        {
            shape.AddWhole();
        }
        else
        {
            var scale = UnitsPerPixel(sprite);
            shape.AddPatches(
                sprite.Rect.Size * scale, LowBorder(sprite) * scale, HighBorder(sprite) * scale, Kind == ImageKind.Tiled, DrawsCenter);
        }
    }

    private static Vector2 LowBorder(Sprite sprite) => new(sprite.Border.X, sprite.Border.Y);

    private static Vector2 HighBorder(Sprite sprite) => new(sprite.Border.Z, sprite.Border.W);

    private float UnitsPerPixel(Sprite sprite) => (Canvas?.Root.ReferencePixelsPerUnit ?? 1) / sprite.PixelsPerUnit;

    private void SetSprite(ref Sprite? setting, Sprite? value)
    {
        if (Change(ref setting, value))
            MarkAllDirty();
    }
}
