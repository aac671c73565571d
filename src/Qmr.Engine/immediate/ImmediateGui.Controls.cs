using System.Runtime.CompilerServices;

namespace Qmr.Engine;

public static partial class ImmediateGui
{
    private static bool s_focusesNextField;

    public static void Label(string? text, GuiSize size = default, GuiStyle? style = null) =>
        Add(GuiKind.Label, style ?? Skin.Label, size).Caption = text ?? "";

    /// <summary>A label at a place on the screen, which widens rather than wraps.</summary>
    public static void Label(Rect place, string? text, GuiStyle? style = null)
    {
        style ??= Skin.Label;
        var needed = TextLayout.Measure(text, Skin.FormatOf(style)).X + style.Padding.Total(Axis.Horizontal);
        using (Area(place with { Width = Math.Max(place.Width, needed) }))
            Label(text, new(Height: place.Height), style);
    }

    /// <returns>True in the one pass after it was clicked.</returns>
    public static bool Button(string caption, GuiSize size = default, GuiStyle? style = null) =>
        Clickable(GuiKind.Button, caption, isOn: false, size, style ?? Skin.Button);

    /// <summary>A check box with a caption.</summary>
    /// <returns>The state after the player's click.</returns>
    public static bool Toggle(bool isOn, string caption, GuiSize size = default, GuiStyle? style = null) =>
        isOn ^ Clickable(GuiKind.Toggle, caption, isOn, size, style ?? Skin.Toggle);

    /// <summary>A toggle in the shape of a button, such as a tab.</summary>
    public static bool ToggleButton(bool isOn, string caption, GuiSize size = default, GuiStyle? style = null) =>
        isOn ^ Clickable(GuiKind.Button, caption, isOn, size, style ?? Skin.Button);

    /// <summary>Buttons of which one is chosen.</summary>
    /// <returns>The index that is chosen after the player's click.</returns>
    public static int SelectionGrid(
        int selected, ReadOnlySpan<string> captions, int columns, GuiSize size = default, GuiStyle? style = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        var rows = (captions.Length + columns - 1) / columns;
        var cell = new GuiSize(Height: Math.Max(0, (size.Height + Skin.Spacing) / Math.Max(rows, 1) - Skin.Spacing));
        var chosen = selected;
        using var grid = Row(size);
        for (var column = 0; column < columns; column++)
        {
            using var cells = Column();
            s_group!.IsFlexible = true;
            for (var i = column; i < captions.Length; i += columns)
                chosen = Clickable(GuiKind.Button, captions[i], i == selected, cell, style ?? Skin.Button) ? i : chosen;
        }
        return chosen;
    }

    /// <param name="limit">The most characters that can be entered, or 0 for no limit.</param>
    /// <returns>The text after the player's typing.</returns>
    public static string TextField(
        string? text, int limit = 0, GuiSize size = default, GuiStyle? style = null, TextContent content = TextContent.Any,
        [CallerLineNumber] int line = 0)
    {
        var field = Add(GuiKind.Field, style ?? Skin.TextField, size, line);
        field.Editor ??= new();
        (field.Editor.Limit, field.Editor.Content) = (limit, content);
        return Edit(field, text);
    }

    /// <summary>A field of several lines, as high as its text. One that is read-only still lets its text be selected and copied.</summary>
    public static string TextArea(
        string? text, GuiSize size = default, GuiStyle? style = null, bool isReadOnly = false, [CallerLineNumber] int line = 0)
    {
        var field = Add(GuiKind.Field, style ?? Skin.TextArea, size, ~line);
        field.Editor ??= new() { Multiline = true };
        field.Editor.ReadOnly = isReadOnly;
        return Edit(field, text);
    }

    /// <summary>Gives the keyboard to the next field that is described, with the caret at its end.</summary>
    public static void FocusNextField() => s_focusesNextField = true;

    private static bool Clickable(GuiKind kind, string caption, bool isOn, GuiSize size, GuiStyle style)
    {
        var node = Add(kind, style, size, caption: caption);
        var wasClicked = node.WasClicked;
        (node.IsOn, node.WasClicked) = (isOn, false);
        return wasClicked;
    }

    private static string Edit(GuiNode field, string? text)
    {
        var editor = field.Editor!;
        if (!field.WasEdited)
            editor.Set(text ?? "");
        if (s_focusesNextField)
        {
            Player.Focus(field);
            editor.MoveTo(editor.Value.Length);
        }
        if (field == Player.Focused)
            Player.Type(field);
        field.WasEdited = s_focusesNextField = false;
        return editor.Value;
    }
}
