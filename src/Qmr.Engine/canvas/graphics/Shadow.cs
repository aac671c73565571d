/*
 * Rebuilds a finished mesh as recoloured, shifted copies followed by the unchanged original, whose
 * triangles come last and so cover the copies. Both effects share one static scratch mesh, which
 * holds the original while the graphic's mesh is cleared and refilled, so calls must not overlap.
 */
namespace Qmr.Engine;

/// <summary>Draws a displaced copy of a graphic, in one colour, behind it.</summary>
public class Shadow : MeshEffect
{
    private static VertexBuilder Original => field ??= new();

    [Export, Stored] public Color Color { get; set => Set(ref field, value); } = new(0, 0, 0, 0.5f);

    [Export, Stored] public Vector2 Distance { get; set => Set(ref field, value); } = new(1, -1);

    /// <summary>The copy fades with the graphic.</summary>
    [Export, Stored] public bool UsesGraphicAlpha { get; set => Set(ref field, value); } = true;

    public override void ModifyMesh(VertexBuilder mesh) => AddCopiesBehind(mesh, [Distance]);

    private protected void AddCopiesBehind(VertexBuilder mesh, ReadOnlySpan<Vector2> offsets)
    {
        Original.Clear();
        Original.Add(mesh.Vertices, mesh.Indices);
        mesh.Clear();
        Color32 color = Color;
        foreach (var offset in offsets)
        {
            var first = mesh.VertexCount;
            mesh.Add(Original.Vertices, Original.Indices);
            // Sliced only after the copy is added, since adding vertices can move the list's
            // storage and strand an earlier span.
            foreach (ref var vertex in mesh.Vertices[first..])
            {
                vertex.Position += new Vector3(offset, 0);
                // Alphas multiply and round down: 128 on a vertex of 128 gives 128 * 128 / 255 =
                // 64.
                vertex.Color = UsesGraphicAlpha ? color with { A = (byte)(color.A * vertex.Color.A / 255) } : color;
            }
        }
        mesh.Add(Original.Vertices, Original.Indices);
    }
}

/// <summary>Surrounds a graphic with four shadows.</summary>
[Export]
public class Outline : Shadow
{
    public override void ModifyMesh(VertexBuilder mesh) =>
        AddCopiesBehind(mesh, [Distance, -Distance, new(Distance.X, -Distance.Y), new(-Distance.X, Distance.Y)]);
}
