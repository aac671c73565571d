using Qmr.Lua;

namespace Qmr.Client;

/// <summary>
/// The on-screen joystick. While someone else shows its handle, it follows the pointer and tells the scripts where the player
/// walks; it hides the handle when the pointer lets go. It must not sit on the handle, or it sleeps when that is hidden.
/// </summary>
public sealed class VJHandler : Component
{
    private const float SmallestSquaredDirection = 9.99999944e-11f;

    /// <summary>The knob.</summary>
    public Image? joystick;

    /// <summary>The whole joystick. Its image is the knob's range, and has its pivot at 0 or 1 on each axis.</summary>
    public SceneObject? JoystickHandle;

    public Canvas? JoystickConvas;

    /// <summary>No longer than 1.</summary>
    public Vector3 InputDirection;

    private Image? jsContainer;

    /// <summary>A move has begun whose stop has not reached the scripts.</summary>
    private bool stopProcess;

    private enum EndType
    {
        Lifted = 0,
        Lost = 1,
    }

    public static Vector2 GetClickPosition() => Input.PointerPosition;

    /// <param name="state">1 went down in this frame, 2 is held, 3 went up in this frame.</param>
    public static bool GetClickState(int state) => state switch
    {
        1 => Input.WentDown(MouseButton.Left),
        2 => Input.IsHeld(MouseButton.Left),
        3 => Input.WentUp(MouseButton.Left),
        _ => false,
    };

    protected override void OnStart() => (jsContainer, InputDirection) = (JoystickHandle.OrNull()?.Get<Image>(), Vector3.Zero);

    protected override void OnFrame()
    {
        var isShown = JoystickHandle != null && JoystickHandle.Active;
        stopProcess |= isShown;
        if (isShown && GetClickState(3))
            End(EndType.Lifted);
        else if (isShown && GetClickState(2))
            Follow();
        else if (stopProcess)
            End(EndType.Lost);
    }

    private static LuaTable? PlayerEntity() => Util.CallMethod<LuaTable>(ScriptNames.MapInfoMgr, ScriptNames.Instance) is { } map
        ? Util.CallMethod<LuaTable>(ScriptNames.MapInfoMgr, ScriptNames.GetPlayerEntity, map)
        : null;

    private void Follow()
    {
        if (jsContainer.OrNull()?.Rectangle is not { SizeDelta: { X: not 0, Y: not 0 } size } range
            || !range.TryScreenToLocal(GetClickPosition(), out var point))
        {
            return;
        }

        var direction = point / size * 2 + new Vector2(range.Pivot.X == 1 ? 1 : -1, range.Pivot.Y == 1 ? 1 : -1);
        direction /= Math.Max(1, direction.Length());
        InputDirection = new(direction, 0);
        joystick.OrNull()?.Rectangle.AnchoredPosition = direction * size / 6;
        if (direction.LengthSquared() >= SmallestSquaredDirection && PlayerEntity() is { } player)
            Util.CallMethod(ScriptNames.BaseEntity, ScriptNames.JoystickMove, player, direction.X, direction.Y);
    }

    private void End(EndType type)
    {
        InputDirection = Vector3.Zero;
        joystick.OrNull()?.Rectangle.AnchoredPosition = Vector2.Zero;
        JoystickHandle.OrNull()?.Active = false;
        if (PlayerEntity() is not { } player)
            return;
        stopProcess = false;
        Util.CallMethod(ScriptNames.BaseEntity, ScriptNames.JoystickMoveStop, player, (int)type);
    }
}
