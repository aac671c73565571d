namespace Qmr.Engine;

/// <summary>Draws a mesh at its object's place.</summary>
public sealed class MeshRenderer : MaterialRenderer
{
    [Export, Stored]
    public Mesh? Mesh { get; set; }

    protected internal override void Draw(DrawList list, Camera camera)
    {
        if (Mesh != null)
            list.Add(new(Material, null), Mesh, Transform.LocalToWorld);
    }
}
