namespace Qmr.Client;

/// <summary>A floating button that the player drags anywhere on the screen and taps to open the maker's account login panel.</summary>
/// <remarks>Its handlers are bound to the pointer events of a button on a screen-space canvas, so all positions are screen pixels.</remarks>
public sealed class ZXButton : Component
{
    public bool bDrag;
    public int r = 15;
    public int iconsize_w = 32, iconsize_h = 32;
    public SceneObject? zxbutton;
    public float startx, starty, endx, endy;

    protected override void OnStart()
    {
        var icon = zxbutton?.GetInChildren<RectangleTransform>();
        if (icon is null)
            return;
        iconsize_w = (int)(Screen.Height / 960f * icon.Size.X) / 2;
        iconsize_h = (int)(Screen.Height / 960f * icon.Size.Y) / 2;
        EngineLog.Info("zx buttom sizeDelta = " + icon.Size);
    }

    public void OnDrag()
    {
        bDrag = true;
        FloatingButton.MoveToPointer(Transform, iconsize_w, iconsize_h);
    }

    public void OnPointDown() => (startx, starty) = (Transform.Position.X, Transform.Position.Y);

    public void OnPointUp()
    {
        (endx, endy) = (Input.PointerPosition.X, Input.PointerPosition.Y);
        if (FloatingButton.IsTapNear(startx, starty, endx, endy, iconsize_w, iconsize_h))
            OpenMainFrame();
    }

    public void OnClick()
    {
        if (bDrag)
            bDrag = false;
        else
            OpenMainFrame();
    }

    /// <summary>Each open reverses the spin of the decorations.</summary>
    public void OpenMainFrame()
    {
        TarnFunction.LoginByZXAccount();
        r = -r;
        rotation.SetRorate(r);
    }
}
