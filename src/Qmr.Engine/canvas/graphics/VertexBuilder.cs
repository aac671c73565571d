using System.Runtime.InteropServices;

namespace Qmr.Engine;

/// <summary>The mesh of a graphic while it is built and rewritten by effects, in the space of the graphic's rectangle.</summary>
public sealed class VertexBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    [Export] public int VertexCount => _vertices.Count;

    /// <summary>May be changed in place; valid until the next vertex is added.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three to a triangle; valid until the next triangle is added.</summary>
    public Span<int> Indices => CollectionsMarshal.AsSpan(_indices);

    [Export]
    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVertex(in Vertex vertex) => _vertices.Add(vertex);

    public void AddVertex(Vector3 position, Color32 color, Vector2 uv) => _vertices.Add(new(position, uv, color));

    public void AddTriangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    /// <summary>Four vertices, clockwise from the lower left, and two triangles.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var first = _vertices.Count;
        AddVertex(new(min, 0), color, uvMin);
        AddVertex(new(min.X, max.Y, 0), color, new(uvMin.X, uvMax.Y));
        AddVertex(new(max, 0), color, uvMax);
        AddVertex(new(max.X, min.Y, 0), color, new(uvMax.X, uvMin.Y));
        _indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    /// <summary>Appends a mesh whose indices count from its own first vertex.</summary>
    public void Add(ReadOnlySpan<Vertex> meshVertices, ReadOnlySpan<int> meshIndices)
    {
        var first = _vertices.Count;
        _vertices.AddRange(meshVertices);
        foreach (var index in meshIndices)
            _indices.Add(first + index);
    }

    /// <summary>Replaces a list's content with three vertices for each triangle, so six for a quad.</summary>
    public void ReadStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (var index in _indices)
            stream.Add(_vertices[index]);
    }

    /// <summary>Appends a triangle for every three vertices.</summary>
    public void AddStream(List<Vertex> stream)
    {
        foreach (var vertex in CollectionsMarshal.AsSpan(stream)[..(stream.Count / 3 * 3)])
        {
            _indices.Add(_vertices.Count);
            _vertices.Add(vertex);
        }
    }
}
