/*
 * Checks the immediate mode interface: clicks, windows, text fields, scrolling, layout and skins.
 * Describe puts a pass on a new component, which describes its controls anew as frames go by, and
 * the variables that the pass captures hold the state between them. The tests find controls by
 * their text and steer the pointer to them. Interface rectangles have y pointing down and the
 * pointer has y pointing up, so positions pass through Flipped on the way.
 */
using static Qmr.Engine.ImmediateGui;

namespace Qmr.Engine.Tests;

public sealed class ImmediateGuiTests : CanvasFixture
{
    private static readonly Rect Place = new(10, 10, 300, 200);

    [Fact]
    public void A_click_is_reported_once_to_its_own_control_even_when_others_come_and_go()
    {
        var (clicks, isOn, chosen) = (new List<string>(), false, 0);
        Describe(() =>
        {
            using var window = Window(0, "工具", Place);
            // The third button comes and goes with the frame number, so the controls after it
            // change their place in the order between a press and its release.
            foreach (var caption in Clock.FrameCount % 2 == 0 ? new[] { "甲", "乙" } : ["甲", "乙", "丙"])
            {
                if (Button(caption))
                    clicks.Add(caption);
            }
            using var area = Area(new(320, 10, 80, 200));
            isOn = Toggle(isOn, "開關");
            chosen = SelectionGrid(chosen, ["一", "二", "三"], columns: 1);
        });

        foreach (var caption in new[] { "乙", "開關", "三", "甲" })
            Run.ClickGui(caption);
        Run.Drag(PointerAt("甲"), PointerAt("乙"));
        // The toggle is on and not off again, so its click was reported once. The drag from one
        // button to another adds nothing, since press and release fell on different controls.
        Assert.Equal(("乙甲", true, 2), (string.Concat(clicks), isOn, chosen));
    }

    [Fact]
    public void A_window_is_dragged_comes_to_the_front_and_keeps_the_pointer_from_the_canvas()
    {
        var (place, clicks) = (new Rect(0, 0, 100, 100), new List<string>());
        Box(0, 0, 400, 300).Add<Button>().Clicked.Add(() => clicks.Add("canvas"));
        Describe(() =>
        {
            using (Window(0, "前", ref place))
                Label("內容");
        });
        Describe(() =>
        {
            // Both windows use the number 0, so a number must identify a window only within its
            // own component.
            using (Window(0, "後", new(200, 100, 100, 100)))
                clicks.AddRange(Button("按鈕") ? ["button"] : []);
        });

        // The drag moves the first window by 200 to the right and 100 down, exactly onto the
        // second. Having come to the front, it covers the button there, and the click reaches
        // neither that button nor the canvas.
        Run.Drag(new(50, 290), new(250, 190));
        Assert.Equal(new(200, 100, 100, 100), place);
        Run.ClickGui("按鈕");
        Assert.Empty(clicks);
        Run.Click(new Vector2(50, 290));
        Assert.Equal(["canvas"], clicks);
    }

    [Fact]
    public void A_field_keeps_the_keyboard_while_rows_change_and_types_into_what_its_owner_holds()
    {
        var (line, other, sent) = ("", "", new List<string>());
        Describe(() =>
        {
            using var window = Window(0, "工具", Place);
            // The line is sent and cleared before its field is described, so the field must take
            // up the emptied text and not the one it showed last.
            if (EnterPressed)
                (sent, line) = ([.. sent, line], "");
            // This row appears ahead of the command field as soon as something is typed, and the
            // field has to keep the keyboard although it is no longer the first.
            if (line != "")
            {
                using (Row())
                    other = TextField(other);
            }
            using (Row())
            {
                Label("指令");
                line = TextField(line, limit: 4);
            }
        });

        Run.FillGui("指令", "go");
        Run.Compose("ㄓ");
        Assert.Contains("goㄓ", Run.GuiTexts);
        Assert.True(Control("goㄓ").Rect.Contains(GuiInput.Flipped(Run.Window.TextInputCaret!.Value.Center)));
        // The limit of 4 leaves room for two more characters after "go", so the third is dropped.
        Run.Type("中文字");
        Run.Tap(Key.Enter);
        Run.Type("x");
        Run.Step();
        Run.Tap(Key.Tab);
        Run.Compose("他");
        // A click outside the window ends the composition: "他" is kept in the other field, and the
        // caret goes away with the keyboard.
        Run.Click(new Vector2(390, 5));
        Assert.Equal(("go中文", "x", "他"), (Assert.Single(sent), line, other));
        Assert.Null(Run.Window.TextInputCaret);
    }

    [Fact]
    public void A_scroll_view_takes_the_spare_room_and_follows_the_wheel_and_its_thumb()
    {
        var (position, clicked) = (Vector2.Zero, -1);
        Describe(() =>
        {
            using var window = Window(0, "清單", Place);
            using (Scroll(ref position))
            {
                for (var i = 0; i < 50; i++)
                    clicked = Button($"第{i}項") ? i : clicked;
            }
            Button("關閉");
        });
        Assert.InRange(Place.YMax - Control("關閉").Rect.YMax, 0, 10);

        Run.MovePointer(PointerAt("第1項"));
        Run.TurnWheel(-2);
        // Two notches scroll by 120, so one is worth 60.
        Assert.Equal(120, position.Y);
        Run.ClickGui("關閉");
        // Rows that lie beneath the close button after scrolling must not take its click.
        Assert.Equal(-1, clicked);

        Run.Drag(new(297, 200), new(297, 0));
        // The drag goes beyond the end of the bar, and the position stops where the last row sits
        // just above the close button.
        Assert.InRange(Control("關閉").Rect.Y - Control("第49項").Rect.YMax, 0, 5);
        Run.ClickGui("第20項");
        Assert.Equal(20, clicked);
    }

    [Fact]
    public void A_row_shares_its_width_and_a_window_grows_to_hold_its_content()
    {
        Describe(() =>
        {
            using var window = Window(0, "窗", Place with { Height = 30 });
            using (Row())
            {
                Label("很長的標籤", new(Width: 20));
                Button("甲");
                Button("乙", new(50, 60));
            }
        });
        var (label, first, second) = (Control("很長的標籤").Rect, Control("甲").Rect, Control("乙").Rect);
        // The label asks for 20 but gets 70, so a width gives way to a longer text. The gaps are 4
        // and the window's edge is 8; the middle button, which names no width, takes what is left.
        Assert.Equal((70, label.XMax + 4, second.X - 4, Place.XMax - 8), (label.Width, first.X, first.XMax, second.XMax));
        Assert.Equal(second.YMax + 8, Control("窗").Rect.YMax);
    }

    [Fact]
    public void A_skin_file_names_only_what_differs_and_neither_it_nor_a_failure_reaches_the_next_component()
    {
        Run.AddBuiltIn("Large.asset.json", """{ "class": "GuiSkin", "Button": { "FontSize": 40 } }""");
        var fails = false;
        Describe(() =>
        {
            Skin = BuiltInResources.Load<GuiSkin>("Large")!;
            // The window is deliberately left open, so the next component would draw into it if
            // the state were not reset between components.
            Window(0, "窗", Place);
            // The throw happens after the window was opened and before the button exists, so the
            // window's title survives in the failing frame and the button does not.
            Button(fails ? throw new InvalidOperationException("壞了") : "大");
        });
        Describe(() => Button("小"));
        Assert.Equal((58, 26), (Control("大").Rect.Height, Control("小").Rect.Height));

        fails = true;
        Run.Step();
        ExpectError("壞了");
        Assert.Equal(["小", "窗"], Run.GuiTexts);
    }

    /// <summary>
    /// Single throws when the text is missing or appears twice, so a text looked up here must be
    /// unique within the frame.
    /// </summary>
    private static GuiControl Control(string text) => Controls().Single(control => control.Text == text);

    private static Vector2 PointerAt(string text) => GuiInput.Flipped(Control(text).Rect.Center);

    /// <summary>
    /// The added component stays for the rest of the test. The step makes its controls available to
    /// look up straight away.
    /// </summary>
    private void Describe(Action pass)
    {
        new SceneObject("Tool").Add<GuiProbe>().Pass = pass;
        Run.Step();
    }

    private sealed class GuiProbe : Component
    {
        public Action? Pass { get; set; }

        protected override void OnGuiPass() => Pass?.Invoke();
    }
}
