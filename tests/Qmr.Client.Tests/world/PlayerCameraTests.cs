/*
 * Checks how the player camera follows its target, shakes and blends its field of view. The
 * constructor makes a tagged camera, then Main, then a level of 40 by 30, and only then reaches
 * for the control, which the tests find through its static Instance. Each test moves the player or
 * sets an effect, steps the run and reads the camera.
 */
namespace Qmr.Client.Tests;

public sealed class PlayerCameraTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly Camera _camera;
    private readonly Transform _player = new SceneObject("Player").Transform;

    public PlayerCameraTests()
    {
        _camera = new SceneObject("Camera") { Tag = "MainCamera" }.Add<Camera>();
        _run.WithMain();
        WrdFileMgr.Instance.newLevel(1, 40, 30);
        Control.SetCameraTarget(_player);
    }

    private static PlayerCamControl Control => PlayerCamControl.Instance!;

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1200, -1400, false, 1200, -2450)]
    [InlineData(2111, -1471, false, 2111, -2521)]
    [InlineData(511, -639, false, 1000, -2050)]
    [InlineData(2112, -1472, false, 1000, -2050)]
    [InlineData(300, -500, true, 512, -1690)]
    [InlineData(2240, -1856, true, 2048, -2458)]
    public void The_camera_follows_within_the_map_and_holds_or_clamps_near_its_edges(int x, int z, bool isNewMap, int cameraX, int cameraZ)
    {
        // The first step puts the camera at (1000, 282, -2050), as its z is the player's less
        // 1050. Rows that expect those numbers again show a camera that held still. With a map
        // change it is clamped instead: a player at x 2240, z -1856 gives 2048 and -1408 - 1050 =
        // -2458.
        _player.Position = new(1000, 0, -1000);
        _run.Step();

        _player.Position = new(x, 0, z);
        if (isNewMap)
            Control.SetCameraChangeMap();
        _run.Step();

        Assert.Equal(new(cameraX, 282, cameraZ), _camera.Transform.Position);
    }

    [Fact]
    public void Setting_the_screen_up_again_adds_no_second_control()
    {
        Main.Instance!.SetupScreenSize();
        Assert.Single(_camera.SceneObject.GetAll<PlayerCamControl>());
    }

    [Fact]
    public void A_shake_dies_down_and_ends()
    {
        Control.SetShake(2, new(10, 0, 0), 1, 0.2f);
        // One swing a second, read each quarter, loses 0.2 of its strength a second: 10 * (1 - 0.2
        // * 0.25) = 9.5 above the resting x of 512, then 8.5 below it, until the 2 seconds are
        // over.
        Assert.Equal([521.5f, 512, 503.5f, 512, 519.5f, 512, 505.5f, 512, 512], Watch(9, () => _camera.Transform.Position.X));
    }

    [Fact]
    public void The_field_of_view_blends_holds_and_returns_to_what_it_was_before_any_change()
    {
        var child = new SceneObject("Child", _camera.SceneObject).Add<Camera>();
        Control.ProcessFOV(1);
        Control.SetFOV(9, 10, 0, 0);
        Assert.Equal([10], Watch(1, () => child.FieldOfView));

        Control.SetFOV(9, 20, 0, 0);
        Control.SetFOV(0.5f, 30, 0.5f, 0.5f);

        // The blend starts from 60, not from the 10 or 20 of the changes it replaces: 45 is
        // halfway to 30, then come half a second of holding and the way back.
        Assert.Equal([45, 30, 30, 30, 45, 60, 60], Watch(7, () => child.FieldOfView));
    }

    private float[] Watch(int quarterSeconds, Func<float> value) => [.. Enumerable.Range(0, quarterSeconds).Select(_ =>
    {
        _run.Step(1, 0.25);
        return MathF.Round(value(), 1);
    })];
}
