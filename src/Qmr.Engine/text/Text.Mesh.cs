namespace Qmr.Engine;

public partial class Text
{
    private const float LeastScale = 0.25f, LargestScale = 8, ScaleTolerance = 0.005f;

    private static readonly List<TextQuad> Quads = [];

    private Texture? _glyphs;

    // Pixels to a unit: as the glyphs were made, and as the last frame showed them.
    private float _scale, _shownScale;

    public override Texture MainTexture => _glyphs ?? base.MainTexture;

    /// <summary>The field that shows its text, caret and selection through this one.</summary>
    internal TextField? Field { get => field.OrNull(); set => SetText(ref field, value); }

    /// <summary>From the rectangle's own space to that of its layout, y down from the top left.</summary>
    internal Vector2 ToBox(Vector2 local) => new(local.X - Rectangle.Rect.X, Rectangle.Rect.YMax - local.Y);

    internal Vector2 FromBox(Vector2 point) => new(point.X + Rectangle.Rect.X, Rectangle.Rect.YMax - point.Y);

    /// <summary>Moves the text onto whole pixels, and has its glyphs made anew once it has come to rest at another size.</summary>
    internal override Matrix4x4 PlaceForDrawing(Camera? camera)
    {
        var matrix = Transform.LocalToWorld;
        Vector3 right = new(matrix.M11, matrix.M12, matrix.M13), up = new(matrix.M21, matrix.M22, matrix.M23);

        // Measured over many units, which keeps rounding out of the result far from the world's origin.
        const float span = 64;
        var origin = ToPixels(matrix.Translation, camera);
        var across = (ToPixels(matrix.Translation + right * span, camera) - origin) / span;
        var scale = across.Length();
        if (!(scale >= LeastScale && scale <= LargestScale))
            return matrix;

        var isAtRest = Math.Abs(scale / _shownScale - 1) < ScaleTolerance / 10;
        _shownScale = scale;
        if (Math.Abs(scale / _scale - 1) > ScaleTolerance)
        {
            if (isAtRest)
                SetShape(ref _scale, scale);
        }
        else if (across.X > scale * (1 - 1e-5f))
        {
            var shift = (Vector2.Round(origin + new Vector2(0.01f)) - origin) / scale;
            matrix.Translation += right * shift.X + up * shift.Y;
        }
        return matrix;
    }

    protected override void FillMesh(VertexBuilder mesh)
    {
        if (_scale == 0)
            _scale = Math.Clamp((Canvas?.ScaleFactor ?? 1) * Screen.Density, LeastScale, LargestScale);
        var placement = new TextPlacement(new(Rectangle.Rect.X, -Rectangle.Rect.YMax), _scale, Color);
        var page = Field is { } owner ? owner.GetQuads(Quads, placement) : Arranged().GetQuads(Quads, placement);
        foreach (var (area, uv, color) in Quads)
            mesh.AddQuad(new(area.X, -area.YMax), new(area.XMax, -area.Y), new(uv.X, uv.YMax), new(uv.XMax, uv.Y), color);
        Renderer.Texture = _glyphs = page.Texture;
    }

    protected override void OnScaleFactorChanged() => SetShape(ref _scale, 0);

    protected override void OnParentChanged()
    {
        _scale = 0;
        base.OnParentChanged();
    }

    private static Vector2 ToPixels(Vector3 world, Camera? camera) =>
        (camera?.WorldToScreen(world) ?? world).AsVector2() * (camera?.Target != null ? 1 : Screen.Density);
}
