namespace Qmr.Client;

/// <summary>Something that the map editor draws over a level's ground and behind all that stands on it.</summary>
public abstract class FloorOverlay : Renderer
{
    private protected FloorOverlay() => SortingOrder = 1;

    protected override float DistanceAlong(Vector3 forward) => float.MaxValue;
}
