namespace Qmr.Client;

/// <summary>Draws a mesh of triangles on a canvas, around its pivot: in its own colours, or in the graphic's when it lacks some.</summary>
public sealed class CanvasMesh : Graphic
{
    [Stored] public Mesh? mesh { get; set => SetShape(ref field, value); }

    /// <summary>Takes the mesh anew, after its vertices have been changed.</summary>
    public void SetMeshAndMaterial() => MarkAllDirty();

    protected override void FillMesh(VertexBuilder builder)
    {
        if (mesh == null || mesh.Topology != Topology.Triangles)
            return;
        foreach (var vertex in mesh.Vertices)
            builder.AddVertex(mesh.HasColors ? vertex : vertex with { Color = Color });
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
            builder.AddTriangle(mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Renderer.Clear();
    }
}
