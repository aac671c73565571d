using System.Runtime.InteropServices;

namespace Qmr.Engine;

/// <summary>All that two draws must share to be one call. Without a texture, the material's is used, or white.</summary>
/// <param name="Scissor">The part of the screen or render texture outside which nothing is drawn.</param>
public readonly record struct DrawState(Material Material, Texture? Texture, Topology Topology = Topology.Triangles, Rect? Scissor = null);

/// <summary>A run of indices that is drawn in one state.</summary>
public readonly record struct DrawCall(DrawState State, int FirstIndex, int IndexCount);

/// <summary>What one camera draws, in order and in world space. Consecutive draws of one state become one call.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawCall> _calls = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(_calls);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _calls.Clear();
    }

    /// <summary>Returns the list's copy of the vertices, which the caller may still change.</summary>
    public Span<Vertex> Add(scoped in DrawState state, scoped ReadOnlySpan<Vertex> vertices, scoped ReadOnlySpan<int> indices)
    {
        var first = _vertices.Count;
        var added = AddIndices(state, indices.Length);
        for (var i = 0; i < added.Length; i++)
            added[i] = first + indices[i];
        _vertices.AddRange(vertices);
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    public Span<Vertex> Add(scoped in DrawState state, Mesh mesh, in Matrix4x4 localToWorld)
    {
        var added = Add(state with { Topology = mesh.Topology }, CollectionsMarshal.AsSpan(mesh.Vertices), CollectionsMarshal.AsSpan(mesh.Indices));
        foreach (ref var vertex in added)
            vertex.Position = Vector3.Transform(vertex.Position, localToWorld);
        return added;
    }

    /// <summary>Adds a parallelogram from its lower left corner and its two edges.</summary>
    public void AddQuad(in DrawState state, Vector3 corner, Vector3 right, Vector3 up, Rect uv, Color32 color)
    {
        var first = _vertices.Count;
        var indices = AddIndices(state, 6);
        (indices[0], indices[1], indices[2]) = (first, first + 1, first + 2);
        (indices[3], indices[4], indices[5]) = (first + 2, first + 3, first);

        var vertices = Extend(_vertices, 4);
        vertices[0] = new(corner, uv.Min, color);
        vertices[1] = new(corner + up, new(uv.X, uv.YMax), color);
        vertices[2] = new(corner + up + right, uv.Max, color);
        vertices[3] = new(corner + right, new(uv.XMax, uv.Y), color);
    }

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    private Span<int> AddIndices(in DrawState state, int count)
    {
        var calls = CollectionsMarshal.AsSpan(_calls);
        if (calls.Length > 0 && Continues(calls[^1].State, state))
            calls[^1] = calls[^1] with { IndexCount = calls[^1].IndexCount + count };
        else if (count > 0)
            _calls.Add(new(state, _indices.Count, count));
        return Extend(_indices, count);
    }

    private static bool Continues(in DrawState a, in DrawState b) =>
        ReferenceEquals(a.Material, b.Material) && ReferenceEquals(a.Texture, b.Texture) && a.Topology == b.Topology && a.Scissor == b.Scissor;
}
