namespace Qmr.Client;

/// <summary>Makes the plain canvas objects of the SDK's panels: boxes, texts, buttons, fields and toggles.</summary>
/// <remarks>Positions are the centre's offset from the parent's centre, y up, in screen pixels.</remarks>
internal static class CanvasBuilder
{
    public static readonly Color Panel = Color.Parse("#2A2F3AF2"), Raised = Color.Parse("#FF7A45"), Well = Color.Parse("#F4F1EA");
    public static readonly Color Ink = Color.Parse("#3A3A3A"), Paper = Color.White, Clear = new(0, 0, 0, 0);

    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height, Color? color = null)
    {
        var box = new SceneObject(name, parent);
        Place(box.Add<Image>(image => image.Color = color ?? Clear).Rectangle, x, y, width, height);
        return box;
    }

    private static void Place(RectangleTransform rectangle, float x, float y, float width, float height) =>
        (rectangle.AnchoredPosition, rectangle.Size) = (new(x, y), new(width, height));

    public static Text Label(
        SceneObject parent, string name, string text, float x, float y, float width, float height, int size = 22, Color? color = null,
        Alignment alignment = Alignment.MiddleCenter)
    {
        var label = new SceneObject(name, parent).Add<Text>(label =>
            (label.Value, label.FontSize, label.Color, label.Alignment) = (text, size, color ?? Paper, alignment));
        Place(label.Rectangle, x, y, width, height);
        return label;
    }

    public static SceneObject Button(
        SceneObject parent, string name, string caption, float x, float y, float width, float height, Action<SceneObject> onClick,
        Color? color = null)
    {
        var box = Box(parent, name, x, y, width, height, color ?? Raised);
        Fill(Label(box, "Label", caption, 0, 0, width, height));
        box.Add<Button>(button => button.Face = box.Get<Image>()).Clicked.Add(() => onClick(box));
        return box;
    }

    public static TextField Field(
        SceneObject parent, string name, float x, float y, float width, float height, string placeholder, bool isPassword = false)
    {
        var box = Box(parent, name, x, y, width, height, Well);
        var hint = Label(box, "Placeholder", placeholder, 0, 0, width - 20, height, 20, Color.Parse("#9A968C"), Alignment.MiddleLeft);
        var value = Label(box, "Label", "", 0, 0, width - 20, height, 22, Ink, Alignment.MiddleLeft);
        (value.RichText, value.Wrap) = (false, false);
        return box.Add<TextField>(field =>
        {
            (field.Label, field.Placeholder, field.Limit) = (value, hint, 32);
            field.Content = isPassword ? TextContent.Password : TextContent.Any;
        });
    }

    public static Toggle Toggle(SceneObject parent, string name, string caption, float x, float y, float width, float height)
    {
        var box = Box(parent, name, x, y, width, height);
        var well = Box(box, "Box", -width / 2 + height / 2, 0, height - 8, height - 8, Well);
        var mark = Box(well, "Mark", 0, 0, height - 20, height - 20, Raised).Get<Image>();
        Label(box, "Label", caption, height / 2, 0, width - height, height, 20, alignment: Alignment.MiddleLeft);
        return box.Add<Toggle>(toggle => toggle.Mark = mark);
    }

    private static void Fill(Text text)
    {
        var rectangle = text.Rectangle;
        (rectangle.AnchorMin, rectangle.AnchorMax, rectangle.SizeDelta, rectangle.AnchoredPosition) =
            (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
    }
}
