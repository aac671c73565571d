/*
 * Turns the sprite into one quad spanned by its object's world axes, so that rotation and scale
 * carry over.
 */
namespace Qmr.Engine;

/// <summary>Draws a sprite in its object's x-y plane.</summary>
[Export]
public sealed class SpriteRenderer : MaterialRenderer
{
    [Stored]
    public Sprite? Sprite { get; set; }

    [Stored]
    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(DrawList list, Camera camera)
    {
        if (Sprite is not { IsDestroyed: false } sprite)
            return;
        ref readonly var world = ref Transform.LocalToWorld;
        var size = sprite.Size;
        var (right, up) = (world.X.AsVector3() * size.X, world.Y.AsVector3() * size.Y);
        // The quad starts at its corner: an unscaled 100 by 50 sprite with pivot 0.5 begins 50
        // left and 25 below.
        list.AddQuad(new(Material, sprite.Texture), world.Translation - right * sprite.Pivot.X - up * sprite.Pivot.Y, right, up, sprite.Uv, Color);
    }
}
