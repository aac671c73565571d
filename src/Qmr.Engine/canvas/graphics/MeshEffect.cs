namespace Qmr.Engine;

/// <summary>Rewrites the mesh of the graphic on its object after each build. Effects run in the order of their components.</summary>
public abstract class MeshEffect : CanvasComponent
{
    [Export] public Graphic? Graphic => SceneObject.Get<Graphic>();

    public abstract void ModifyMesh(VertexBuilder mesh);

    protected override void OnEnable() => Graphic?.MarkVerticesDirty();

    protected override void OnDisable() => Graphic?.MarkVerticesDirty();

    protected void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value) && IsLive)
            Graphic?.MarkVerticesDirty();
    }
}
