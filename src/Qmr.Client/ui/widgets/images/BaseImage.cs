namespace Qmr.Client;

/// <summary>A plain graphic that shows a sprite's texture and can turn grey: the base of <see cref="CircleImage"/>.</summary>
[Export]
public class BaseImage : Graphic, ILayoutElement, IHitFilter
{
    private readonly GrayVariant _variant = new();
    [Stored] private Sprite? m_Sprite;
    [Stored] private float m_GrayScaleAmount;
    private Sprite? m_OverrideSprite;

    public static Shader defaultShader => GrayVariant.Shader;

    /// <summary>This image's own.</summary>
    public Material defaultMaterial => field = field.OrNull() ?? GrayVariant.NewDefaultMaterial();

    public Sprite? sprite { get => m_Sprite; set => MarkIf(SetPropertyUtilityExt.SetClass(ref m_Sprite, value)); }

    /// <summary>The sprite that is shown: this one while it is set, otherwise <see cref="sprite"/>.</summary>
    public Sprite? overrideSprite
    {
        get => m_OverrideSprite.OrNull() ?? m_Sprite.OrNull();
        set => MarkIf(SetPropertyUtilityExt.SetClass(ref m_OverrideSprite, value));
    }

    /// <summary>Only the whole part counts: 0 is full colour, 1 is grey.</summary>
    public float GrayScaleAmount { get => m_GrayScaleAmount; set => MarkIf(SetPropertyUtilityExt.SetStruct(ref m_GrayScaleAmount, value)); }

    public Texture mainTexture => overrideSprite?.Texture.OrNull() ?? Texture.White;

    public override Texture MainTexture => mainTexture;

    /// <summary>The sprite's pixels to a canvas unit.</summary>
    public float pixelsPerUnit => (m_Sprite.OrNull()?.PixelsPerUnit ?? 1) / (Canvas?.Root.ReferencePixelsPerUnit ?? 1);

    public float minWidth => 0;

    public float minHeight => 0;

    public float preferredWidth => (overrideSprite?.Rect.Width ?? 0) / pixelsPerUnit;

    public float preferredHeight => (overrideSprite?.Rect.Height ?? 0) / pixelsPerUnit;

    public float flexibleWidth => -1;

    public float flexibleHeight => -1;

    public int layoutPriority => 0;

    protected override Material DefaultMaterial => defaultMaterial;

    public override Material GetModifiedMaterial(Material material) => _variant.Exchange(material, MaskDepth, GrayScaleAmount);

    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => true;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    public void OnBeforeSerialize() { }

    public void OnAfterDeserialize() { }

    LayoutSize ILayoutElement.Measure(Axis axis) =>
        axis == Axis.Horizontal ? new(minWidth, preferredWidth, flexibleWidth) : new(minHeight, preferredHeight, flexibleHeight);

    protected override void OnDisable()
    {
        base.OnDisable();
        _variant.Release();
    }

    private void MarkIf(bool hasChanged)
    {
        if (hasChanged)
            MarkAllDirty();
    }
}
