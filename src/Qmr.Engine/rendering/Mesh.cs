namespace Qmr.Engine;

/// <summary>Triangles or lines, built at run time or written as a data asset.</summary>
public sealed class Mesh : Asset
{
    [Stored]
    public Topology Topology { get; set; }

    public List<Vertex> Vertices { get; } = [];

    [Stored]
    public List<int> Indices { get; init; } = [];

    /// <summary>False for a data asset that does not give exactly one colour for each position.</summary>
    public bool HasColors => Colors.Length == Positions.Length;

    [Stored]
    private Vector3[] Positions { get; init; } = [];

    [Stored]
    private Vector2[] Uvs { get; init; } = [];

    [Stored]
    private Color32[] Colors { get; init; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    /// <summary>Adds two triangles. The corners go round the quad.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var first = Vertices.Count;
        Vertices.AddRange(a, b, c, d);
        Indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    protected internal override void OnLoaded()
    {
        if (Indices.Count % (Topology == Topology.Lines ? 2 : 3) != 0 || Indices.Exists(index => (uint)index >= Positions.Length))
            throw new FormatException("the Indices do not make whole shapes of the Positions");
        Vertices.AddRange(Positions.Select((position, i) =>
            new Vertex(position, Uvs.ElementAtOrDefault(i), i < Colors.Length ? Colors[i] : Color32.White)));
    }
}
