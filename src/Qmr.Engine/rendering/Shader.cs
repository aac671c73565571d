namespace Qmr.Engine;

/// <summary>How a shader's colour joins what has been drawn.</summary>
public enum Blending
{
    Alpha,
    Additive,
}

/// <summary>
/// How pixels are coloured. Its source is GLSL that defines `vec4 shade(vec4 texel, vec4 tint)` from the texture's colour and
/// the vertices'. It may declare uniforms of type float or vec4, which take the material's properties of their names.
/// </summary>
public sealed class Shader : Asset
{
    private const string Plain = "uniform vec4 _Color; vec4 shade(vec4 texel, vec4 tint) { return texel * tint * _Color; }";

    private const string Greying = """
        uniform vec4 _Color;
        uniform float _EffectAmount;
        vec4 shade(vec4 texel, vec4 tint) {
            vec4 color = texel * tint * _Color;
            return vec4(mix(color.rgb, vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), _EffectAmount), color.a);
        }
        """;

    private static Shader[] BuiltIn => field ??=
    [
        new() { Name = "Default", Source = Plain },
        new() { Name = "Additive", Source = Plain, Blending = Blending.Additive },
        new() { Name = "RUV/UI/Default", Source = Greying },
    ];

    public static Shader Default => BuiltIn[0];

    [Stored]
    public string Source { get; init; } = Plain;

    [Stored]
    public Blending Blending { get; init; }

    /// <summary>One of the engine's own, or a data asset in the folder "Shaders" of the built-in resources.</summary>
    [Export]
    public static Shader? Find(string name) =>
        Array.Find(BuiltIn, shader => shader.Name == name) ?? BuiltInResources.Load<Shader>($"Shaders/{name}");
}
