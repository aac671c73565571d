namespace Qmr.Engine;

// What a developer does with the immediate GUI. Controls are found by their texts, and worked with the real pointer.
public partial class WindowlessHost
{
    /// <summary>The titles, captions and fields' texts that the last frame showed, in order.</summary>
    public List<string> GuiTexts => [.. ImmediateGui.Controls().Select(control => control.Text)];

    /// <summary>Clicks a button or toggle, scrolling to it first.</summary>
    /// <param name="skip">How many with that caption come before it.</param>
    public void ClickGui(string caption, int skip = 0) =>
        ClickGui(ImmediateGui.Controls().Where(control => control.IsButton && control.Text == caption).Skip(skip), $"button \"{caption}\"");

    /// <summary>Replaces the text of the first field after a label, a button or a window's title.</summary>
    public void FillGui(string after, string text)
    {
        var following = ImmediateGui.Controls().SkipWhile(control => control.Text != after);
        ClickGui(following.Where(control => control.IsField), $"field after \"{after}\"");
        Tap(Key.LeftControl, Key.A);
        Tap(Key.Backspace);
        Type(text);
    }

    private void ClickGui(IEnumerable<GuiControl> matches, string what)
    {
        var node = matches.Select(control => control.Node).FirstOrDefault()
            ?? throw new InvalidOperationException($"There is no {what}, only: {string.Join(", ", ImmediateGui.Controls())}");
        for (var view = node.Parent; view is not null && !node.Clip.Contains(node.Rect.Center); view = view.Parent)
        {
            if (view.ScrollRange > 0)
            {
                view.Movement = new(0, node.Rect.Center.Y - view.Rect.Center.Y);
                Step();
            }
        }
        Click(GuiInput.Flipped(node.Rect.Center));
        // What the click changed above the control shows only in the next pass.
        Step();
    }
}
