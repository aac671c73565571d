namespace Qmr.Engine;

/// <summary>A shader with values for its named properties. A number that is not set is 0, a colour white.</summary>
[Export]
public sealed class Material : Asset
{
    private readonly Dictionary<Stencil, Material> _variants = [];

    [Stored]
    private Dictionary<string, float> Numbers { get; init; } = [];

    [Stored]
    private Dictionary<string, Color> Colors { get; init; } = [];

    public Material(Shader shader) => Shader = shader;

    public Material(Material original)
    {
        (Name, Shader, Texture) = (original.Name, original.Shader, original.Texture);
        (Numbers, Colors) = (new(original.Numbers), new(original.Colors));
    }

    private Material()
        : this(Shader.Default)
    {
    }

    /// <summary>Shared by all that have no material of their own: change a copy.</summary>
    public static Material Default => field = field.OrNull() ?? new(Shader.Default) { Name = "Default" };

    /// <inheritdoc cref="Default"/>
    public static Material Additive => field = field.OrNull() ?? new(Shader.Find("Additive")!) { Name = "Additive" };

    public Shader Shader
    {
        get;
        set
        {
            field = value;
            foreach (var variant in _variants.Values)
                variant.Shader = value;
        }
    }

    /// <summary>For what is drawn without a texture of its own.</summary>
    [Stored]
    public Texture? Texture { get; set; }

    /// <summary>The property "_Color".</summary>
    [Stored]
    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    [Stored]
    private string ShaderName
    {
        get => Shader.Name;
        init => Shader = Shader.Find(value) ?? throw new FormatException($"there is no shader \"{value}\"");
    }

    public float GetFloat(string name) => Numbers.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        Numbers[name] = value;
        foreach (var variant in _variants.Values)
            variant.SetFloat(name, value);
    }

    public int GetInt(string name, int fallback = 0) => Numbers.TryGetValue(name, out var value) ? (int)value : fallback;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Color GetColor(string name) => Colors.TryGetValue(name, out var value) ? value : Color.White;

    public void SetColor(string name, Color value)
    {
        Colors[name] = value;
        foreach (var variant in _variants.Values)
            variant.SetColor(name, value);
    }

    /// <summary>The shared copy that uses the stencil buffer in this way. It follows later changes of this material.</summary>
    internal Material With(Stencil stencil)
    {
        if (!_variants.TryGetValue(stencil, out var variant))
            stencil.WriteTo(_variants[stencil] = variant = new(this));
        return variant;
    }
}
