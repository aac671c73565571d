/*
 * Builds an OpenGL program from a fixed vertex shader and a fragment source that supplies only a
 * shade function. The constructor compiles, links and lists the float and vec4 uniforms; Use then
 * makes the program current and fills them from a material by name. Use must come before the draw,
 * as it sets the state that the draw reads.
 */
using Silk.NET.OpenGL;

namespace Qmr.Desktop;

/// <summary>A shader's source, compiled and linked.</summary>
internal sealed unsafe class GlProgram
{
    /// <summary>
    /// The z line turns a clip depth of 0 to w into OpenGL's -w to w: with w = 1, depth 0 becomes
    /// -1 and depth 1 becomes 1.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aTint;
        uniform mat4 uWorldToClip;
        out vec2 vUv;
        out vec4 vTint;
        void main() {
            gl_Position = uWorldToClip * vec4(aPosition, 1.0);
            gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;
            vUv = aUv;
            vTint = aTint;
        }
        """;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly int _worldToClip;
    /// <summary>
    /// Uniforms that a material supplies. The matrix and the sampler have other types and stay out;
    /// uTexture is never set, so it keeps its initial 0 and samples texture unit 0.
    /// </summary>
    private readonly List<(string Name, int Location, bool IsColor)> _properties = [];

    /// <exception cref="FormatException">The source does not compile.</exception>
    public GlProgram(GL gl, string source, bool clipsAlpha)
    {
        (_gl, _program) = (gl, gl.CreateProgram());
        Attach(ShaderType.VertexShader, VertexSource);
        // The source must define shade, taking the texel and the tint and returning a vec4. The
        // #line directive makes compile errors count from the source's own first line. A discarded
        // fragment writes no stencil either, which a merely transparent one would.
        Attach(ShaderType.FragmentShader, $$"""
            #version 330 core
            uniform sampler2D uTexture;
            in vec2 vUv;
            in vec4 vTint;
            out vec4 oColor;
            #line 1
            {{source}}
            void main() {
                oColor = shade(texture(uTexture, vUv), vTint);
                {{(clipsAlpha ? "if (oColor.a < 0.001) discard;" : "")}}
            }
            """);
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new FormatException(gl.GetProgramInfoLog(_program));

        _worldToClip = gl.GetUniformLocation(_program, "uWorldToClip");
        // Linking drops uniforms that the shaders do not use, so a material is asked only for
        // values that matter.
        for (uint i = 0; i < gl.GetProgram(_program, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(_program, i, out _, out var type);
            if (type is UniformType.Float or UniformType.FloatVec4)
                _properties.Add((name, gl.GetUniformLocation(_program, name), type == UniformType.FloatVec4));
        }
    }

    public void Use(Material material, Matrix4x4 worldToClip)
    {
        // Must come first: the uniform calls below write to the program in use.
        _gl.UseProgram(_program);
        // Not transposed: the floats from M11 on are read as columns, so the shader's matrix *
        // vector equals a row vector times this matrix.
        _gl.UniformMatrix4(_worldToClip, 1, false, &worldToClip.M11);
        foreach (var (name, location, isColor) in _properties)
        {
            if (isColor)
                _gl.Uniform4(location, material.GetColor(name).ToVector());
            else
                _gl.Uniform1(location, material.GetFloat(name));
        }
    }

    private void Attach(ShaderType stage, string source)
    {
        var shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new FormatException(_gl.GetShaderInfoLog(shader));
        _gl.AttachShader(_program, shader);
        // Only marks the shader: OpenGL keeps it while it is attached to the program.
        _gl.DeleteShader(shader);
    }
}
