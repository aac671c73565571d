using static Qmr.Client.CanvasBuilder;

namespace Qmr.Client;

/// <summary>
/// The scene of the SDK's panels: the test panel, the PC account panel over it, and both floating buttons. It belongs to the
/// developers' tools; nothing in the game creates it.
/// </summary>
public static partial class SdkPanelScene
{
    private const float Width = 560, Height = 470;

    /// <summary>Builds the scene into the current one.</summary>
    public static void Open()
    {
        var canvas = new SceneObject("SdkPanels");
        canvas.Add<Canvas>();
        var pc = PcPanel(canvas);
        new SceneObject("Demo").Add<Demo>(demo => demo.PanelTarnPC = pc.SceneObject);
        // In front of the account panel: while the test panel is drawn, it takes the pointer from the whole canvas.
        FloatingButtons(canvas);
        new SceneObject("PanelSwitch").Add<PanelSwitch>(panelSwitch => panelSwitch.Panel = pc.SceneObject);
    }

    private static Panel_Tarn_PC PcPanel(SceneObject canvas)
    {
        // On the right, clear of the screen's centre, where the floating menu starts.
        var panel = Box(canvas, "Panel_Tarn_PC", -Width / 2 - 20, 0, Width, Height);
        panel.Rectangle!.AnchorMin = panel.Rectangle.AnchorMax = new(1, 0.5f);
        var root = Box(panel, "GroupTarn", 0, 0, Width, Height);
        var background = Box(root, "GroupTarnbackGround", 0, 0, Width, Height, CanvasBuilder.Panel);
        Label(root, "Title", "帳號中心", 0, Height / 2 - 34, Width - 160, 44, 28);
        Panel_Tarn_PC? component = null;
        var close = Button(root, "btnTarn_MainClose", "關閉", Width / 2 - 58, Height / 2 - 34, 92, 40, _ => component!.onClose(null));

        var groups = new Groups(root, () => component!);
        component = panel.Add<Panel_Tarn_PC>(pc =>
        {
            (pc.GroupTarn, pc.GroupTarnbackGround, pc.btnTarn_MainClose) = (root, background, close);
            groups.Fill(pc);
            MessageBox(panel, pc);
        });
        return component;
    }

    private static void MessageBox(SceneObject panel, Panel_Tarn_PC pc)
    {
        // It dims the panel, and its buttons are the only ones to press.
        pc.GroupTarn_Msgbox = Box(panel, "GroupTarn_Msgbox", 0, 0, Width, Height, Color.Parse("#000000A0"));
        var box = Box(pc.GroupTarn_Msgbox, "Box", 0, 0, 460, 250, Color.Parse("#1E2129"));
        pc.lbTarnMsgboxTitle = Label(box, "lbTarnMsgboxTitle", "", 0, 90, 420, 40, 26);
        pc.lbTarnMsgboxText = Label(box, "lbTarnMsgboxText", "", 0, 15, 420, 100, 22);
        pc.btnTarnMsgbox_Yes = Button(box, "btnTarnMsgbox_Yes", "確定", -90, -80, 150, 50, btn => pc.coBtnTarnMsgbox(btn));
        pc.btnTarnMsgbox_No = Button(box, "btnTarnMsgbox_No", "取消", 90, -80, 150, 50, btn => pc.coBtnTarnMsgbox(btn), Color.Parse("#6B7280"));
    }

    private static void FloatingButtons(SceneObject canvas)
    {
        var plain = Box(canvas, "ZXButton", 0, 0, 64, 64, CanvasBuilder.Raised);
        plain.Rectangle!.Pin = new(0, 0.5f);
        plain.Rectangle.AnchoredPosition = new(60, 0);
        Label(plain, "Label", "ZX", 0, 0, 64, 64, 22);
        var zx = plain.Add<ZXButton>(button => button.zxbutton = plain);
        // A tap is the click's alone: its release would open the panel a second time.
        Bind(plain, zx.OnClick, zx.OnDrag, zx.OnPointDown, () =>
        {
            if (zx.bDrag)
                zx.OnPointUp();
        });

        var menu = new FloatingMenu(canvas);
        var main = menu.Component;
        Bind(menu.Button, main.OnClick, main.OnDrag, main.OnPointDown, main.OnPointUp);
    }

    /// <summary>Gives a floating button's handlers its object's pointer events.</summary>
    private static void Bind(SceneObject button, Action click, Action drag, Action down, Action up)
    {
        var trigger = button.Add<EventTrigger>();
        trigger.Add(TriggerEvent.Click, _ => click());
        trigger.Add(TriggerEvent.Drag, _ => drag());
        trigger.Add(TriggerEvent.Press, _ => down());
        trigger.Add(TriggerEvent.Release, _ => up());
    }
}
