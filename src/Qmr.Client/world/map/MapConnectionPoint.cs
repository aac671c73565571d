namespace Qmr.Client;

/// <summary>A warp from a position on one map to a position on another.</summary>
public readonly record struct MapConnectionPoint(ushort map_code, ushort target_map_code, Vector2 map_pos, Vector2 target_map_pos)
{
    /// <summary>The squared distance between the two positions.</summary>
    public float distance => Vector2.DistanceSquared(map_pos, target_map_pos);
}
