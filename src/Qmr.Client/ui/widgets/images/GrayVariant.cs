namespace Qmr.Client;

/// <summary>The one variant of <see cref="StencilMaterialAlpha"/> that an image which can turn grey holds.</summary>
internal sealed class GrayVariant
{
    private Material? _held;

    public static Shader Shader => field ??= Shader.Find("RUV/UI/Default")!;

    public static Material NewDefaultMaterial() => new(Material.Default) { Shader = Shader };

    /// <summary>Takes the new variant before it gives the old one back, so that one which stays the same stays alive.</summary>
    public Material Exchange(Material material, int maskDepth, float grayAmount)
    {
        var id = maskDepth == 0 ? StencilMaterialAlpha.Unmasked : (1 << maskDepth) - 1;
        var variant = StencilMaterialAlpha.AddAlpha(
            material, id, StencilOperation.Keep, StencilTest.Equal, StencilMaterialAlpha.AllChannels, id, 0, (int)grayAmount);
        Release();
        return _held = variant;
    }

    public void Release()
    {
        StencilMaterialAlpha.RemoveAlpha(_held);
        _held = null;
    }
}
