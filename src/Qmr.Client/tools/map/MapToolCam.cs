/*
 * Moves the main camera once per frame, from the keys, the wheel and the mouse, in that order. A
 * press records mouseOrigin and sets a flag; while the flag holds, the distance from that origin
 * acts as a speed. The editor's mode, read from MapToolMgr, decides whether a press may start a
 * drag.
 */
namespace Qmr.Client;

/// <summary>The map editor's free camera. It turns and pans for as long as the mouse is held away from where it was pressed.</summary>
public sealed class MapToolCam : Component
{
    private static MapToolCam? s_instance;

    /// <summary>Each is per frame.</summary>
    public float turnSpeed = 4, panSpeed = 32, moveSpeed = 64;

    /// <summary>
    /// Shared by both drags, so pressing the second button also restarts the first from the new
    /// point.
    /// </summary>
    private Vector2 mouseOrigin;
    private bool isRotating, isPanning;

    public static MapToolCam Instance => s_instance.OrNull() ?? new SceneObject(nameof(MapToolCam)).Add<MapToolCam>();

    /// <summary>
    /// One direction at a time, the first held key in this order winning. Keys typed into the
    /// interface move nothing.
    /// </summary>
    private static Vector3 KeyDirection =>
        ImmediateGui.HasKeyboard ? Vector3.Zero
        : Input.IsHeld(Key.D) ? Vector3.UnitX
        : Input.IsHeld(Key.A) ? -Vector3.UnitX
        : Input.IsHeld(Key.W) ? Vector3.UnitZ
        : Input.IsHeld(Key.S) ? -Vector3.UnitZ
        : Vector3.Zero;

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (Camera.Main is not { } camera)
            return;
        camera.Far = 10000;
        (camera.Transform.Rotation, camera.Transform.Position) = (PlayerCamControl.CAM_QUATERNION, new(640, PlayerCamControl.CAM_HEIGHT, -1280));
    }

    protected override void OnFrame()
    {
        if (Camera.Main?.Transform is not { } view)
            return;
        view.LocalPosition += KeyDirection * moveSpeed;
        view.Position -= view.Up * Input.Wheel.Y * moveSpeed;
        // Releases are noted before the panel check, so a drag let go over a panel does not resume
        // when the mouse leaves it.
        isRotating &= Input.IsHeld(MouseButton.Left);
        isPanning &= Input.IsHeld(MouseButton.Right);
        if (MapToolMgr.IsMouseOnPanels)
            return;

        // A drag that draws walls or selects cells must not move the floor from under the mouse.
        var editor = MapToolMgr.Instance;
        if (!editor.isDrawWall && !(editor.isEditNpc && Input.IsHeld(Key.LeftShift)))
        {
            if (Input.WentDown(MouseButton.Left))
                (isRotating, mouseOrigin) = (true, Input.PointerPosition);
            if (Input.WentDown(MouseButton.Right))
                (isPanning, mouseOrigin) = (true, Input.PointerPosition);
        }

        // A fraction of the screen, applied anew each frame. Held a quarter of the width to the
        // right, the mouse pans by 0.25 * 32 = 8 units per frame.
        var drag = (Input.PointerPosition - mouseOrigin) / Screen.Size;
        if (isRotating)
        {
            var (pitch, yaw) = (Rotation.FromAngles(new(-drag.Y * turnSpeed, 0, 0)), Rotation.FromAngles(new(0, drag.X * turnSpeed, 0)));
            // Yaw on the left turns about the world's vertical axis and pitch on the right about
            // the camera's own, which keeps the horizon level. Normalizing stops rounding errors
            // from piling up over the frames.
            view.Rotation = Quaternion.Normalize(yaw * view.Rotation * pitch);
        }
        if (isPanning)
            view.Position += (view.Right * drag.X + view.Up * drag.Y) * panSpeed;
    }
}
