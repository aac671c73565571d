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
    /// <summary>For characters: tinted by "_Color" and lit by "_LightColor", whose alpha is the light's strength.</summary>
    public const string RoleTransparent = "Pelor Realm/Role ETC1 Transparent";

    /// <inheritdoc cref="RoleTransparent"/>
    public const string RoleAdditive = "Pelor Realm/Role ETC1 Additive";

    private const string Plain = "uniform vec4 _Color; vec4 shade(vec4 texel, vec4 tint) { return texel * tint * _Color; }";

    private const string Greying = """
        uniform vec4 _Color;
        uniform float _EffectAmount;
        vec4 shade(vec4 texel, vec4 tint) {
            vec4 color = texel * tint * _Color;
            return vec4(mix(color.rgb, vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), _EffectAmount), color.a);
        }
        """;

    private const string Role = """
        uniform vec4 _Color;
        uniform vec4 _LightColor;
        vec4 shade(vec4 texel, vec4 tint) { return texel * tint * _Color * vec4(mix(vec3(1.0), _LightColor.rgb, _LightColor.a), 1.0); }
        """;

    private static Shader[] BuiltIn => field ??=
    [
        new() { Name = "Default", Source = Plain },
        new() { Name = "Additive", Source = Plain, Blending = Blending.Additive },
        new() { Name = "RUV/UI/Default", Source = Greying },
        new() { Name = RoleTransparent, Source = Role },
        new() { Name = RoleAdditive, Source = Role, Blending = Blending.Additive },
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
