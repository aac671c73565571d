/*
 * Runs a draggable button that folds a row of options out beside itself and back in. Pointer
 * handlers record the press, move the button and decide whether a gesture was a tap, which ends in
 * Toggle and so in OpenMainFrame or CloseMainFrame. ReSize must have run before the row is laid
 * out, because placing and dragging both use the half sizes it stores. Positions are screen
 * pixels, and a changed screen width folds the row and recentres the button.
 */
namespace Qmr.Client;

/// <summary>A floating button that unfolds a row of options: the maker's login, three of its web pages, and hiding the button.</summary>
public sealed class ZXButtonAndMainMenu : Component
{
    /// <summary>One option of the row. The list ends at its first entry without an object.</summary>
    public struct ButtonStruct
    {
        public SceneObject? obj;
        public bool enable;
        public float x, y;
    }

    // A fixed name for the player whose page the three web options open.
    private const string WebNickname = "玩家";

    /// <summary>
    /// bDrag lasts from the first drag event until the click that OnClick swallows. bDragClose
    /// records that this drag folded an open row.
    /// </summary>
    public bool bDrag, bDragClose;
    public int nCurrentWidth;
    /// <summary>
    /// Half the width and height of one icon in pixels, once ReSize has run.
    /// </summary>
    public float iconsize_w = 32, iconsize_h = 32;
    public float startx, starty, endx, endy;

    /// <summary>1 while the row is closed, 0 while it is open.</summary>
    public int zxbutstate = 1;

    public SceneObject? zxbutton, zxBackground, openicon, normalicon;
    public ButtonStruct[] ZXButtonList = [];

    /// <summary>
    /// Evaluated afresh on each use, so a changed list or enable flag counts from the next call on.
    /// </summary>
    private IEnumerable<ButtonStruct> Options => ZXButtonList.TakeWhile(option => option.obj != null);

    private IEnumerable<SceneObject> EnabledOptions => Options.Where(option => option.enable).Select(option => option.obj!);

    protected override void OnStart() => ReSize();

    public void ReSize()
    {
        // The parts are scaled to 5% of the longer side: at 1920 x 1080, s is 96.
        var s = Math.Max(Screen.Width, Screen.Height) * 5 / 100f;
        var last = zxbutton?.Rectangle;
        foreach (var scaled in EnabledOptions.Prepend(zxbutton).Select(target => target?.Rectangle))
        {
            if (scaled is null)
                continue;
            scaled.LocalScale = new(s, s, 1);
            last = scaled;
        }
        // Half sizes come from the last part scaled, an option if there is one, otherwise the
        // button. A unit square at scale 96 gives 48 and 48.
        if (last is not null)
            (iconsize_w, iconsize_h) = (s * last.Size.X * 0.5f, s * last.Size.Y * 0.5f);
    }

    protected override void OnFrame()
    {
        // nCurrentWidth starts at 0, so the first frame also folds the row and centres the button.
        // A change of height alone does nothing here.
        if (Screen.Width == nCurrentWidth)
            return;
        nCurrentWidth = Screen.Width;
        CloseMainFrame();
        if (zxbutton != null)
            zxbutton.Transform.Position = new(Screen.Width / 2, Screen.Height / 2, zxbutton.Transform.Position.Z);
    }

    public void OpenMainFrame()
    {
        zxbutstate = 0;
        ShowZXOption();
        Show(normalicon, false);
        Show(openicon, true);
    }

    public void CloseMainFrame()
    {
        zxbutstate = 1;
        Show(zxBackground, false);
        HideZXOption();
        Show(normalicon, true);
        Show(openicon, false);
    }

    /// <summary>Lays the row out to the right of the button, or to its left when it would leave the screen.</summary>
    public void ShowZXOption()
    {
        var w = iconsize_w;
        var button = zxbutton?.Transform.Position ?? Transform.Position;
        var n = EnabledOptions.Count();
        // The row needs half a button plus n full icons. With w = 48 and n = 5, a button at 960
        // reaches 1488 and fits in 1920, while one at 1800 would reach 2328 and sends the row
        // left.
        var toTheRight = !(w + n * 2 * w + button.X > Screen.Width);
        var k = 0;
        foreach (var option in Options)
        {
            // A disabled option is hidden and takes no slot, so the row has no gaps.
            if (!option.enable)
            {
                option.obj!.Active = false;
                continue;
            }
            k++;
            // The first option stays leftmost on either side. With the numbers above, the right
            // row runs from 1056 to 1440, and the left row from 1320 to 1704, next to the button
            // at 1800.
            var x = toTheRight ? button.X + k * 2 * w : button.X - (n + 1 - k) * 2 * w;
            option.obj!.Transform.Position = new(x, button.Y, button.Z);
            option.obj.Active = true;
        }
        if (zxBackground == null)
            return;
        var own = Transform.Position;
        // This is the background's lower left corner, given the zero pin it is built with: 1008
        // for the right row, 1272 for the left. Scaling by n then stretches it from one option's
        // width to the whole row.
        zxBackground.Transform.Position = new(toTheRight ? own.X + w : own.X - n * 2 * w - w, own.Y - iconsize_h, own.Z);
        zxBackground.Transform.LocalScale = new(n, 1, 1);
        zxBackground.Active = true;
    }

    public void HideZXOption()
    {
        foreach (var option in EnabledOptions)
            option.Active = false;
    }

    public void OnClick()
    {
        // The click that ends a drag only clears the flag, so dragging does not also toggle the
        // row.
        if (bDrag)
            bDrag = false;
        else
            Toggle();
    }

    public void OnDrag()
    {
        bDrag = true;
        if (zxBackground != null && zxBackground.Active)
        {
            bDragClose = true;
            CloseMainFrame();
        }
        // The row is folded before the move, since its options are placed only on opening and
        // would not follow the button.
        FloatingButton.MoveToPointer(Transform, iconsize_w, iconsize_h);
    }

    /// <summary>
    /// Keeps the button's own position, not the pointer's; OnPointUp measures the release against
    /// it.
    /// </summary>
    public void OnPointDown() => (startx, starty) = (Transform.Position.X, Transform.Position.Y);

    public void OnPointUp()
    {
        (endx, endy) = (Input.PointerPosition.X, Input.PointerPosition.Y);
        // A release without a drag is left to OnClick, which would otherwise toggle the row a
        // second time. A drag that ends near its start still counts as a tap.
        if (!FloatingButton.IsTapNear(startx, starty, endx, endy, iconsize_w, iconsize_h) || !bDrag)
            return;
        // The drag has already folded the row, so toggling here would open it again.
        if (bDragClose)
            bDragClose = false;
        else
            Toggle();
    }

    public void OnLoginClick() => TarnFunction.LoginByZXAccount();

    /// <summary>The problem report.</summary>
    public void OnWeb1Click() => OpenWeb("5");

    /// <summary>The mall.</summary>
    public void OnWeb2Click() => OpenWeb("3");

    /// <summary>The game zone.</summary>
    public void OnWeb3Click() => OpenWeb("1");

    /// <summary>Nothing shows the button again.</summary>
    public void OnHideZXClick()
    {
        Show(zxbutton, false);
        // The options and the background are objects beside the button, so hiding the button does
        // not hide them.
        CloseMainFrame();
    }

    private static void OpenWeb(string redirectno) => BrindlePlatform.Instance().StartZXWeb(WebNickname, "1", redirectno, "", "", "");

    private void Toggle()
    {
        if (zxbutstate == 1)
            OpenMainFrame();
        else
            CloseMainFrame();
    }

    private static void Show(SceneObject? target, bool shown)
    {
        if (target != null)
            target.Active = shown;
    }
}
