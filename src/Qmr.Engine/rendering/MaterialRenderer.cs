namespace Qmr.Engine;

/// <summary>A renderer that draws with one material.</summary>
public abstract class MaterialRenderer : Renderer
{
    private Material? _ownMaterial;

    /// <summary>Shared with whatever else refers to it.</summary>
    [Export, Stored]
    public Material Material
    {
        get => field.OrNull() ?? Material.Default;
        set;
    }

    /// <summary>The material, after it has been replaced by a copy that only this renderer uses.</summary>
    [Export]
    public Material OwnMaterial => Material == _ownMaterial ? Material : Material = _ownMaterial = new(Material);

    /// <summary>Short for the engine's plain material of that blending.</summary>
    [Stored(IsShorthand = true)]
    private Blending Blending
    {
        get => Material.Shader.Blending;
        set => Material = value == Blending.Additive ? Material.Additive : Material.Default;
    }
}
