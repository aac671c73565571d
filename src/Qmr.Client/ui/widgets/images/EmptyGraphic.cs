namespace Qmr.Client;

/// <summary>Takes the pointer and draws nothing.</summary>
public sealed class EmptyGraphic : Graphic
{
    public override void MarkMaterialDirty() { }

    public override void MarkVerticesDirty() { }

    protected override void FillMesh(VertexBuilder mesh) => mesh.Clear();
}
