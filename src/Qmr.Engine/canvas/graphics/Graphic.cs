namespace Qmr.Engine;

/// <summary>Something that a canvas draws in a rectangle: by itself a plain quad. An object shows one graphic.</summary>
public abstract class Graphic : CanvasComponent
{
    private bool _areVerticesDirty, _isMaterialDirty, _isQueued;
    private int _masksAbove;
    private Mask? _mask;

    [Export, Stored] public Color Color { get; set => SetShape(ref field, value); } = Color.White;

    /// <summary>False lets the pointer reach what lies behind.</summary>
    [Export, Stored] public bool BlocksPointer { get; set; } = true;

    /// <summary>None stands for the default material.</summary>
    [Export, Stored] public Material? Material { get; set => SetLook(ref field, value); }

    /// <summary>False draws the graphic whole, whatever masks and clips lie above it.</summary>
    [Export, Stored] public bool Maskable { get; set => SetLook(ref field, value); } = true;

    [Export] public CanvasRenderer Renderer { get; } = new();

    /// <summary>The nearest canvas at or above the object.</summary>
    [Export] public Canvas? Canvas => SceneObject.GetInParents<Canvas>();

    [Export] public virtual Texture MainTexture => Material.OrNull()?.Texture.OrNull() ?? Texture.White;

    protected virtual Material DefaultMaterial => Material.Default;

    /// <summary>The masks that cut this graphic: those above it, up to the first canvas that sorts alone.</summary>
    protected int MaskDepth => Maskable ? _masksAbove : 0;

    [Export]
    public virtual void MarkVerticesDirty() => Mark(ref _areVerticesDirty);

    [Export]
    public virtual void MarkMaterialDirty() => Mark(ref _isMaterialDirty);

    [Export]
    public void MarkLayoutDirty()
    {
        if (IsLive)
            Layout.MarkDirty(Rectangle);
    }

    [Export]
    public void MarkAllDirty()
    {
        MarkLayoutDirty();
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    /// <summary>The material to draw with in place of the given one: here, the variant that the masks above cut.</summary>
    public virtual Material GetModifiedMaterial(Material material) =>
        MaskDepth > 0 && _mask is null ? material.With(Mask.Inside(MaskDepth)) : material;

    internal void SetMasking(int masksAbove, Mask? mask)
    {
        if (Change(ref _masksAbove, masksAbove) | Change(ref _mask, mask))
            MarkMaterialDirty();
    }

    internal void NoteScaleFactorChanged() => OnScaleFactorChanged();

    internal virtual Matrix4x4 PlaceForDrawing(Camera? camera) => Transform.LocalToWorld;

    internal void RebuildIfLive()
    {
        var (vertices, material) = (_areVerticesDirty, _isMaterialDirty);
        _areVerticesDirty = _isMaterialDirty = _isQueued = false;
        try
        {
            if (vertices && IsLive)
                UpdateMesh();
            if (material && IsLive)
                UpdateMaterial();
        }
        catch (Exception exception)
        {
            Renderer.Mesh.Clear();
            EngineLog.Exception(exception, $"the rebuilding of \"{SceneObject.Path}\"");
        }
    }

    /// <summary>Adds the graphic's shape to an empty builder.</summary>
    protected virtual void FillMesh(VertexBuilder mesh) =>
        mesh.AddQuad(Rectangle.Rect.Min, Rectangle.Rect.Max, Vector2.Zero, Vector2.One, Color);

    protected virtual void UpdateMesh()
    {
        Renderer.Mesh.Clear();
        if (Rectangle.Size is { X: < 0 } or { Y: < 0 })
            return;

        FillMesh(Renderer.Mesh);
        for (var i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is MeshEffect { IsLive: true } effect)
                effect.ModifyMesh(Renderer.Mesh);
        }
    }

    protected virtual void UpdateMaterial()
    {
        var material = GetModifiedMaterial(Material.OrNull() ?? DefaultMaterial);
        Renderer.Material = _mask is null ? material : material.With(_mask.Opening(_masksAbove));
        Renderer.ClosingMaterial = _mask is null ? null : material.With(Mask.Closing(_masksAbove));
        Renderer.Texture = MainTexture;
    }

    /// <summary>The canvas has been rescaled with the screen.</summary>
    protected virtual void OnScaleFactorChanged() { }

    protected override void OnEnable()
    {
        SceneObject.MarkTreeChanged();
        MarkAllDirty();
    }

    protected override void OnDisable()
    {
        SceneObject.MarkTreeChanged();
        Layout.MarkDirty(Rectangle);
    }

    protected override void OnResized() => MarkVerticesDirty();

    protected override void OnParentChanged() => MarkAllDirty();

    /// <summary>For a setting that the mesh depends on.</summary>
    protected void SetShape<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkVerticesDirty();
    }

    /// <summary>For a setting that the material or the texture depends on.</summary>
    protected void SetLook<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkMaterialDirty();
    }

    private void Mark(ref bool flag)
    {
        if (!IsLive)
            return;
        flag = true;
        if (Change(ref _isQueued, true))
            CanvasFrame.Enqueue(this);
    }
}
