using System.Diagnostics.CodeAnalysis;

namespace Qmr.Client;

/// <summary>Shares the variants of materials that differ in stencil settings and greyness, and counts who holds each.</summary>
public static class StencilMaterialAlpha
{
    /// <summary>The stencil id that asks for a variant outside every mask.</summary>
    public const int Unmasked = 9999;

    /// <summary>The colour write mask of all four channels.</summary>
    public const int AllChannels = 15;

    private static readonly List<MatAlphaEntry> m_ListAlpha = [];

    /// <summary>Takes one reference on the variant with these settings. Gives the material itself when they change nothing.</summary>
    [return: NotNullIfNotNull(nameof(baseMat))]
    public static Material? AddAlpha(
        Material? baseMat, int stencilID, StencilOperation operation, StencilTest compareFunction, int colorWriteMask, int readMask,
        int writeMask, int iGrayScale)
    {
        if ((stencilID <= 0 && colorWriteMask == AllChannels) || baseMat == null)
            return baseMat;
        if (stencilID == Unmasked)
            stencilID = readMask = 0;
        var useAlphaClip = operation != StencilOperation.Keep && writeMask > 0;
        var stencil = new Stencil(stencilID, operation, compareFunction, readMask, writeMask, colorWriteMask, useAlphaClip);

        foreach (var known in m_ListAlpha)
        {
            if (known.baseMat == baseMat && known.stencil == stencil && known.iGrayScaleAmount == iGrayScale)
            {
                known.count++;
                return known.customMat;
            }
        }

        var variant = new Material(baseMat)
        {
            Name = $"Stencil Id:{stencilID}, Op:{operation}, Comp:{compareFunction}, WriteMask:{writeMask}, ReadMask:{readMask}, "
                + $"ColorMask:{colorWriteMask} AlphaClip:{useAlphaClip} ({baseMat.Name}) GrayScale:{iGrayScale}",
        };
        stencil.WriteTo(variant);
        variant.SetFloat("_EffectAmount", iGrayScale);
        m_ListAlpha.Add(new(baseMat, variant, stencil, iGrayScale));
        return variant;
    }

    /// <summary>Gives one reference back. The variant is destroyed with the last.</summary>
    public static void RemoveAlpha(Material? customMat)
    {
        for (var i = 0; i < m_ListAlpha.Count; i++)
        {
            if (ReferenceEquals(m_ListAlpha[i].customMat, customMat) && --m_ListAlpha[i].count == 0)
            {
                Misc.DestroyImmediate(customMat);
                m_ListAlpha.RemoveAt(i);
                return;
            }
        }
    }

    private sealed record MatAlphaEntry(Material baseMat, Material customMat, Stencil stencil, int iGrayScaleAmount)
    {
        public int count = 1;
    }
}
