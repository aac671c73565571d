namespace Qmr.Client;

/// <summary>Repeats its texture across its rectangle, one texel to a unit of the screen.</summary>
public sealed class TiledImage : RawImage
{
    protected override void OnResized()
    {
        base.OnResized();
        Retile();
    }

    protected override void OnScaleFactorChanged() => Retile();

    // Reached when the image wakes and when its texture changes.
    protected override void UpdateMaterial()
    {
        base.UpdateMaterial();
        Retile();
    }

    private void Retile()
    {
        if (Texture == null)
            return;
        Texture.Repeats = true;
        UvRect = Rect.Between(Vector2.Zero, Rectangle.Size / Texture.Size * (Canvas?.ScaleFactor ?? 1));
    }
}
