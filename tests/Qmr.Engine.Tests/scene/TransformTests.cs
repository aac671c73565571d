/*
 * Checks how positions, angles and sizes pass from parent to child, for plain transforms and for
 * anchored rectangles. The tests change a parent and read the child without stepping a frame, so
 * the results must be current as soon as they are read. AssertNear allows a distance of 0.01 for
 * rounding in the rotations.
 */
namespace Qmr.Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_child_follows_its_parent_and_can_keep_its_place_when_it_leaves()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new(0, 0, 1);
        AssertNear(new(0, 0, 1), child.Transform.Position);

        (parent.Transform.Position, parent.Transform.Angles, parent.Transform.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        // The local (0, 0, 1) is doubled to (0, 0, 2), turned 90 degrees about Y to (2, 0, 0),
        // then moved by 10 to (12, 0, 0).
        AssertNear(new(12, 0, 0), child.Transform.Position);

        child.SetParent(null, keepWorldPose: true);
        AssertNear(new(12, 0, 0), child.Transform.LocalPosition);
        AssertNear(new(0, 90, 0), child.Transform.LocalAngles);
        AssertNear(new(2), child.Transform.LocalScale);
        // "below" is already a child of parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(new SceneObject("below", parent)));
    }

    /// <summary>
    /// 330 must not come back as -30. At 90 degrees about X the other two angles turn about the
    /// same axis, so that case works only with Z given as 0.
    /// </summary>
    [Theory]
    [InlineData(30, 200, 45)]
    [InlineData(330, 0, 350)]
    [InlineData(90, 40, 0)]
    public void Angles_read_back_as_they_were_set(float x, float y, float z) =>
        AssertNear(new(x, y, z), Rotation.ToAngles(Rotation.FromAngles(new(x, y, z))));

    [Fact]
    public void Anchored_rectangles_follow_their_parents_size()
    {
        var panel = _run.Create("""
            { "components": { "RectangleTransform": { "SizeDelta": [200, 100] } }, "children": [
              { "name": "Inset", "components": { "RectangleTransform": { "Anchors": [0, 0, 1, 1], "OffsetMin": [10, 20], "OffsetMax": [-10, 0] } },
                "children": [{ "name": "Corner", "components": { "RectangleTransform": { "Pin": [1, 1], "SizeDelta": [5, 5] } } }] } ] }
            """);
        panel.Rectangle!.Size = new(400, 300);

        // Anchors at 0 and 1 stretch with the panel: 400 - 10 - 10 = 380 wide and 300 - 20 = 280
        // high.
        Assert.Equal(new(380, 280), panel.Find("Inset")!.Rectangle!.Size);
        var corner = panel.Find("Inset/Corner")!.Rectangle!;
        // Measured from the panel's centre, the inset's top right corner lies at 200 - 10 = 190
        // and 150 - 0 = 150.
        AssertNear(new(190, 150, 0), corner.Position);
        corner.Position = new(180, 150, 0);
        Assert.Equal(new(-10, 0), corner.AnchoredPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");
}
