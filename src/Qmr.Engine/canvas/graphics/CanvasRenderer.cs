namespace Qmr.Engine;

/// <summary>What the canvas draws for one graphic. Changing its tint or alpha costs no rebuild.</summary>
public sealed class CanvasRenderer
{
    public VertexBuilder Mesh { get; } = new();

    /// <summary>Nothing is drawn without one.</summary>
    public Material? Material { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Multiplied with the colours of the mesh.</summary>
    [Export] public Color Tint { get; set; } = Color.White;

    [Export] public float Alpha { get; set; } = 1;

    /// <summary>For a mask's graphic, the material that takes its shape out of the stencil buffer again.</summary>
    internal Material? ClosingMaterial { get; set; }

    public void Clear()
    {
        Mesh.Clear();
        (Material, ClosingMaterial, Texture) = (null, null, null);
    }

    internal void Draw(DrawList list, in Matrix4x4 localToWorld, float groupAlpha, Rect? scissor, bool closesMask)
    {
        Color32 tint = Tint with { A = Tint.A * Alpha * groupAlpha };
        if ((closesMask ? ClosingMaterial : Material) is not { } material || (tint.A == 0 && ClosingMaterial is null))
            return;

        var isTinted = tint != Color32.White;
        foreach (ref var vertex in list.Add(new(material, Texture.OrNull(), Scissor: scissor), Mesh.Vertices, Mesh.Indices))
        {
            vertex.Position = Vector3.Transform(vertex.Position, localToWorld);
            if (isTinted)
                vertex.Color = Multiply(vertex.Color, tint);
        }
    }

    private static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
