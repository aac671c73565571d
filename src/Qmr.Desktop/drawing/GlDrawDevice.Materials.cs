/*
 * Puts a material's state into OpenGL before its calls are drawn. Draw runs Use whenever the
 * material changes; Use gets a program from ProgramOf, then sets blending, colour mask and
 * stencil. The stencil is cleared lazily: Draw resets _isStencilClear for each pass that has
 * calls, and the first material in it that needs the stencil clears it.
 */
using Silk.NET.OpenGL;
using Shader = Qmr.Engine.Shader;

namespace Qmr.Desktop;

public sealed partial class GlDrawDevice
{
    /// <summary>
    /// Keyed by source text, so shaders with equal source share one program for each ClipsAlpha
    /// value.
    /// </summary>
    private readonly Dictionary<(string Source, bool ClipsAlpha), GlProgram> _programs = [];
    private bool _isStencilClear;

    private static StencilFunction FunctionOf(StencilTest test) => test switch
    {
        StencilTest.Never => StencilFunction.Never,
        StencilTest.Less => StencilFunction.Less,
        StencilTest.Equal => StencilFunction.Equal,
        StencilTest.LessOrEqual => StencilFunction.Lequal,
        StencilTest.Greater => StencilFunction.Greater,
        StencilTest.NotEqual => StencilFunction.Notequal,
        StencilTest.GreaterOrEqual => StencilFunction.Gequal,
        _ => StencilFunction.Always,
    };

    private static StencilOp OperationOf(StencilOperation operation) => operation switch
    {
        StencilOperation.Zero => StencilOp.Zero,
        StencilOperation.Replace => StencilOp.Replace,
        StencilOperation.Increment => StencilOp.Incr,
        StencilOperation.Decrement => StencilOp.Decr,
        StencilOperation.Invert => StencilOp.Invert,
        _ => StencilOp.Keep,
    };

    private void Use(Material material, in Matrix4x4 worldToClip)
    {
        var stencil = Stencil.Of(material);
        ProgramOf(material.Shader, stencil.ClipsAlpha).Use(material, worldToClip);
        var kept = material.Shader.Blending == Blending.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        // Alpha has factors of its own, whatever the colour blending: 0.5 drawn over 0.5 leaves
        // 0.5 + 0.5 * 0.5 = 0.75.
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, kept, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        var channels = stencil.ColorMask;
        // Bit 8 is red and bit 1 is alpha, so 15 writes all four channels and 14 leaves alpha as
        // it was.
        _gl.ColorMask((channels & 8) != 0, (channels & 4) != 0, (channels & 2) != 0, (channels & 1) != 0);

        var usesStencil = stencil is not ({ Test: StencilTest.Disabled } or { Test: StencilTest.Always, Operation: StencilOperation.Keep });
        Switch(EnableCap.StencilTest, usesStencil);
        if (!usesStencil)
            return;
        // Most passes have no mask, and are spared the clearing.
        if (!_isStencilClear)
            ClearStencil();
        _gl.StencilFunc(FunctionOf(stencil.Test), stencil.Reference, (uint)stencil.ReadMask);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, OperationOf(stencil.Operation));
        _gl.StencilMask((uint)stencil.WriteMask);
    }

    private void ClearStencil()
    {
        _isStencilClear = true;
        SetScissor(null);
        // The write mask limits a clear too, so it is opened first; Use sets the material's own
        // mask afterwards.
        _gl.StencilMask(0xFF);
        _gl.Clear(ClearBufferMask.StencilBufferBit | ClearBufferMask.DepthBufferBit);
    }

    private GlProgram ProgramOf(Shader shader, bool clipsAlpha)
    {
        if (_programs.TryGetValue((shader.Source, clipsAlpha), out var program))
            return program;
        try
        {
            program = new(_gl, shader.Source, clipsAlpha);
        }
        catch (FormatException exception) when (shader.Source != Shader.Default.Source)
        {
            EngineLog.Error($"The shader \"{shader.Name}\" does not compile, so the default one is used: {exception.Message}");
            program = ProgramOf(Shader.Default, clipsAlpha);
        }
        // A fallback is stored under the failing source as well, so that source is compiled and
        // logged once per key. A failure of the default shader is not caught, which ends the
        // recursion.
        return _programs[(shader.Source, clipsAlpha)] = program;
    }
}
