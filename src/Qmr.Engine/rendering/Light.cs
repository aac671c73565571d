namespace Qmr.Engine;

/// <summary>A round glow that brightens whatever was drawn before it.</summary>
[Export]
public sealed class Light : Renderer
{
    [Stored]
    public Color Color { get; set; } = Color.White;

    /// <summary>From 0 to 1.</summary>
    [Stored]
    public float Intensity { get; set; } = 1;

    /// <summary>The distance in world units at which it has faded out.</summary>
    [Stored]
    public float Range { get; set; } = 100;

    protected internal override void Draw(DrawList list, Camera camera)
    {
        var (right, up) = (camera.Transform.Right * Range, camera.Transform.Up * Range);
        var color = Color with { A = Color.A * Intensity };
        list.AddQuad(new(Material.Additive, SoftDot.Texture), Transform.Position - right - up, 2 * right, 2 * up, Rect.Unit, color);
    }
}
