namespace Qmr.Engine;

/// <summary>When a pixel passes the stencil test: the reference is compared with the stored value.</summary>
public enum StencilTest
{
    Disabled,
    Never,
    Less,
    Equal,
    LessOrEqual,
    Greater,
    NotEqual,
    GreaterOrEqual,
    Always,
}

/// <summary>What happens to the stored value of a pixel that passes.</summary>
public enum StencilOperation
{
    Keep,
    Zero,
    Replace,
    Increment,
    Decrement,
    Invert,
}

/// <summary>A material's use of the stencil buffer, read from the properties that masks set.</summary>
/// <param name="ColorMask">The channels that are written; 0 for a mask that is not shown.</param>
/// <param name="ClipsAlpha">Transparent pixels are dropped, so that they leave no mark in the stencil buffer.</param>
public readonly record struct Stencil(
    int Reference, StencilOperation Operation, StencilTest Test, int ReadMask, int WriteMask, int ColorMask, bool ClipsAlpha)
{
    public static Stencil Of(Material material) => new(
        material.GetInt("_Stencil"),
        (StencilOperation)material.GetInt("_StencilOp"),
        (StencilTest)material.GetInt("_StencilComp"),
        material.GetInt("_StencilReadMask", 255),
        material.GetInt("_StencilWriteMask", 255),
        material.GetInt("_ColorMask", 15),
        material.GetInt("_UseAlphaClip") != 0);

    public void WriteTo(Material material)
    {
        material.SetInt("_Stencil", Reference);
        material.SetInt("_StencilOp", (int)Operation);
        material.SetInt("_StencilComp", (int)Test);
        material.SetInt("_StencilReadMask", ReadMask);
        material.SetInt("_StencilWriteMask", WriteMask);
        material.SetInt("_ColorMask", ColorMask);
        material.SetInt("_UseAlphaClip", ClipsAlpha ? 1 : 0);
    }
}
