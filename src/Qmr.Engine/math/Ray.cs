namespace Qmr.Engine;

/// <summary>A half-line whose direction has length 1.</summary>
[Export]
public record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public readonly Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Finds where the ray meets the plane through a point.</summary>
    public readonly bool TryHitPlane(Vector3 pointOnPlane, Vector3 normal, out Vector3 hit)
    {
        var distance = Vector3.Dot(pointOnPlane - Origin, normal) / Vector3.Dot(Direction, normal);
        var hits = float.IsFinite(distance) && distance >= 0;
        hit = hits ? PointAt(distance) : default;
        return hits;
    }
}
