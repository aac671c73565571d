using static Qmr.Client.CanvasBuilder;

namespace Qmr.Client;

public static partial class SdkPanelScene
{
    /// <summary>
    /// The floating button with its row of options. Its parts are one unit square, which the menu scales to 5% of the screen's
    /// longer side; their captions are scaled back, so that they are drawn at their own size.
    /// </summary>
    private sealed class FloatingMenu
    {
        private readonly float _scale = Math.Max(Screen.Width, Screen.Height) * 5 / 100f;

        public FloatingMenu(SceneObject canvas)
        {
            // One option wide; the menu stretches it along the row.
            var background = Box(canvas, "zxBackground", 0, 0, _scale, _scale, Color.Parse("#00000080"));
            background.Rectangle!.Pin = Vector2.Zero;
            background.Active = false;
            Button = Unit(canvas, "ZXButtonAndMainMenu", CanvasBuilder.Raised);
            var (normal, open) = (Caption(Button, "normalicon", "選單"), Caption(Button, "openicon", "收合"));
            Component = Button.Add<ZXButtonAndMainMenu>(menu =>
            {
                (menu.zxbutton, menu.zxBackground, menu.normalicon, menu.openicon) = (Button, background, normal, open);
                menu.ZXButtonList = [.. Options(canvas, menu)];
            });
        }

        public SceneObject Button { get; }

        public ZXButtonAndMainMenu Component { get; }

        private IEnumerable<ZXButtonAndMainMenu.ButtonStruct> Options(SceneObject canvas, ZXButtonAndMainMenu menu)
        {
            (string Caption, Action Pressed)[] options =
            [
                ("登入", menu.OnLoginClick), ("回報", menu.OnWeb1Click), ("商城", menu.OnWeb2Click), ("專區", menu.OnWeb3Click),
                ("隱藏", menu.OnHideZXClick),
            ];
            foreach (var (caption, pressed) in options)
            {
                var option = Unit(canvas, "Option", Color.Parse("#4B5563"));
                Caption(option, "Label", caption);
                option.Add<Button>().Clicked.Add(pressed);
                option.Active = false;
                yield return new() { obj = option, enable = true };
            }
        }

        private static SceneObject Unit(SceneObject canvas, string name, Color color)
        {
            var unit = Box(canvas, name, 0, 0, 1, 1, color);
            unit.Rectangle!.AnchorMin = unit.Rectangle.AnchorMax = Vector2.Zero;
            return unit;
        }

        private SceneObject Caption(SceneObject unit, string name, string text)
        {
            var label = Label(unit, name, text, 0, 0, _scale, _scale, 18);
            label.Transform.LocalScale = new(1 / _scale, 1 / _scale, 1);
            return label.SceneObject;
        }
    }
}
