namespace Qmr.Engine;

/// <summary>Shows a texture, or a part of it, that is no sprite: a download, a map, what a camera has drawn.</summary>
[Export]
public class RawImage : Graphic
{
    [Stored] public Texture? Texture { get; set => SetLook(ref field, value); }

    /// <summary>The part of the texture that is shown, where (0, 0, 1, 1) is all of it.</summary>
    [Stored] public Rect UvRect { get; set => SetShape(ref field, value); } = Rect.Unit;

    public override Texture MainTexture => Texture.OrNull() ?? base.MainTexture;

    /// <summary>Gives the rectangle one unit for each texel shown.</summary>
    public void FitToPicture()
    {
        if (Texture != null)
            Rectangle.Size = Texture.Size * Vector2.Abs(UvRect.Size);
    }

    protected override void FillMesh(VertexBuilder mesh) => new ImageMesh(mesh, Rectangle.Rect, UvRect, Color).AddWhole();
}
