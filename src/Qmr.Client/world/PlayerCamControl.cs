using static Qmr.Client.WRD_CONST;

namespace Qmr.Client;

/// <summary>Moves the main camera after a target, as far as the view stays on the map. Columns run along +x and rows along -z.</summary>
[Export]
public sealed partial class PlayerCamControl : Component
{
    private const int SideColumns = 8;
    private const int TopRows = 10;
    private const int BottomRows = 8;

    public static float CAM_HEIGHT = 282;
    public static Quaternion CAM_QUATERNION = Rotation.FromAngles(new(12.2f, 0, 0));

    /// <summary>The camera's z offset from the target.</summary>
    public float CAMZ_DIS = -1050;

    private Component? cameraTarget;

    // Without the shake. 0 means that the camera has yet to be placed on that axis.
    private float lastCameraX;
    private float lastCameraZ;

    /// <summary>None until the component has started.</summary>
    public static PlayerCamControl? Instance { get; private set; }

    public void SetCameraTarget(Component? target) => cameraTarget = target;

    /// <summary>Places the camera afresh in the next frame, even for a target near the map's edge.</summary>
    public void SetCameraChangeMap() => lastCameraX = lastCameraZ = 0;

    public Camera GetMainCamera() => Main.Instance?.mainCamera ?? throw new InvalidOperationException("There is no main camera.");

    protected override void OnStart()
    {
        Instance = this;
        var camera = GetMainCamera().Transform;
        (camera.Position, camera.Rotation, camera.LocalScale) = (Vector3.Zero, CAM_QUATERNION, Vector3.One);
        SetCameraChangeMap();
    }

    protected override void OnAfterFrame()
    {
        if (cameraTarget == null)
            return;

        var target = cameraTarget.Transform.Position;
        lastCameraX = FollowX(target.X, WrdFileMgr.Instance.getMapWidth());
        lastCameraZ = FollowZ(target.Z, WrdFileMgr.Instance.getMapHeight());
        var shake = _ShakeNum >= 1 ? ProcessShake(Clock.FrameTime) : Vector3.Zero;
        GetMainCamera().Transform.Position = new Vector3(lastCameraX, CAM_HEIGHT, lastCameraZ) + shake;
        if (_FOVTime > 0)
            ProcessFOV(Clock.FrameTime);
    }

    private float FollowX(float x, int width)
    {
        var column = (int)x / SERVER_GRID_SIZE;
        var followed = column >= SideColumns && column <= width - SideColumns ? x : lastCameraX;
        return followed != 0 ? followed : (column > width / 2 ? width - SideColumns : SideColumns) * SERVER_GRID_SIZE;
    }

    private float FollowZ(float z, int height)
    {
        var row = -((int)z / SERVER_GRID_SIZE);
        var followed = row >= TopRows && row <= height - BottomRows ? z + CAMZ_DIS : lastCameraZ;
        return followed != 0 ? followed : CAMZ_DIS - (row < height / 2 ? TopRows : height - BottomRows) * SERVER_GRID_SIZE;
    }
}
