namespace Qmr.Client;

/// <summary>An image of any kind that can turn grey.</summary>
[Export]
public class RuvImage : Image
{
    private readonly GrayVariant _variant = new();
    [Stored] private float m_GrayScaleAmount;

    public static Shader defaultShader => GrayVariant.Shader;

    /// <summary>Shared by all these images.</summary>
    public Material defaultMaterial => m_DefaultMaterial;

    /// <summary>Only the whole part counts: 0 is full colour, 1 is grey.</summary>
    public float GrayScaleAmount
    {
        get => m_GrayScaleAmount;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_GrayScaleAmount, value))
                MarkAllDirty();
        }
    }

    protected override Material DefaultMaterial => defaultMaterial;

    private static Material m_DefaultMaterial => field = field.OrNull() ?? GrayVariant.NewDefaultMaterial();

    /// <summary>An image that is a mask itself keeps its colours.</summary>
    public override Material GetModifiedMaterial(Material material) =>
        SceneObject.GetLive<Mask>() is null ? _variant.Exchange(material, MaskDepth, GrayScaleAmount) : material;

    protected override void OnDisable()
    {
        base.OnDisable();
        _variant.Release();
    }
}
