/*
 * Checks that a ray finds the nearest active box among the layers asked for, by casting straight
 * down from a height of 50 and naming what it meets.
 */
namespace Qmr.Engine.Tests;

public sealed class RayCastTests
{
    [Fact]
    public void A_ray_hits_the_nearest_live_box_of_the_layers_asked_for()
    {
        using var run = new TestRun();
        var scene = run.Create("""
            { "children": [
              { "name": "Floor", "layer": "floor", "components": { "BoxCollider": { "Center": [40, 0, 0], "Size": [100, 2, 100] } } },
              { "name": "Beam", "components": {
                "Transform": { "LocalPosition": [0, 10, 0], "LocalRotation": [0, 90, 0], "LocalScale": [20, 4, 1] },
                "BoxCollider": {} } }] }
            """);

        // The turn by 90 degrees lays the beam's length of 20 along z, so it covers z -10 to 10
        // but x only -0.5 to 0.5. Its top is 10 + 4 / 2 = 12.
        Assert.Equal("Beam at 12", Below(0, 9));
        Assert.Equal("Floor at 1", Below(9, 0));
        Assert.Equal("Floor at 1", Below(0, 9, LayerSet.Of("floor")));
        // The floor's centre is shifted to x 40, so it starts at -10 and this ray passes beside
        // it.
        Assert.Null(Below(-11, 0));
        Assert.False(RayCast.TryHit(new(new(0, 50, 0), Vector3.UnitY), out _));

        scene.Find("Beam")!.Active = false;
        Assert.Equal("Floor at 1", Below(0, 9));

        static string? Below(float x, float z, LayerSet? layers = null) =>
            RayCast.TryHit(new(new(x, 50, z), -Vector3.UnitY), layers ?? LayerSet.All, out var hit)
                ? $"{hit.Collider.Name} at {hit.Point.Y:0}"
                : null;
    }
}
