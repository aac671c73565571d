namespace Qmr.Engine;

/// <summary>A corner of a triangle or an end of a line.</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color);

/// <summary>What a list of indices describes.</summary>
public enum Topology
{
    Triangles,
    Lines,
}
