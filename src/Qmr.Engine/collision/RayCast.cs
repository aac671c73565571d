/*
 * Asks each live box for the distance at which the ray enters it and keeps the nearest, in one
 * pass over the whole list.
 */
namespace Qmr.Engine;

/// <summary>Where a ray met a collider.</summary>
[Export]
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);

/// <summary>Finds the nearest collider along a ray.</summary>
[Export]
public static class RayCast
{
    public static bool TryHit(Ray ray, out RayHit hit) => TryHit(ray, LayerSet.All, out hit);

    public static bool TryHit(Ray ray, LayerSet layers, out RayHit hit)
    {
        hit = default;
        foreach (var box in BoxCollider.Live)
        {
            // The null test lets the first hit in, which the default distance of 0 would otherwise
            // keep out.
            if (layers.Has(box.SceneObject.Layer) && box.DistanceAlong(ray) is { } distance
                && (hit.Collider is null || distance < hit.Distance))
                hit = new(box, ray.PointAt(distance), distance);
        }
        return hit.Collider is not null;
    }
}
