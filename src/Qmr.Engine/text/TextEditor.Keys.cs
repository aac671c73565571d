namespace Qmr.Engine;

/// <summary>A key that an editor leaves to the field that owns it.</summary>
internal enum EditCommand
{
    None,
    Submit,
    Cancel,
    Next,
    Previous,
}

internal sealed partial class TextEditor
{
    private static TextEditor? s_focused;
    private static Rect? s_reportedCaret;
    private static int s_readFrame;

    /// <summary>Some editor has taken this frame's keys.</summary>
    public static bool HasReadKeyboard => s_readFrame == Clock.FrameCount;

    /// <summary>One editor at a time has the keyboard, whether it is on a canvas or in the immediate GUI.</summary>
    public bool HasFocus => s_focused == this;

    public void Focus()
    {
        if (HasFocus)
            return;
        s_focused?.Blur();
        s_focused = this;
        _lastActivity = Clock.UnscaledTime;
    }

    /// <summary>Keeps what is being composed: a phonetic input method holds whole sentences there, which look typed already.</summary>
    public void Blur()
    {
        KeepComposition();
        if (!HasFocus)
            return;
        (s_focused, s_reportedCaret) = (null, null);
        Input.SetTextInput(null);
    }

    /// <summary>The window has lost the keyboard: the field that has it keeps what was being composed, as when it is left.</summary>
    internal static void KeepFocusedComposition() => s_focused?.KeepComposition();

    /// <summary>Takes the composition as typed, here, and has the input method end it without typing it again anywhere.</summary>
    private void KeepComposition()
    {
        if (Composition.Length == 0)
            return;
        var kept = Composition;
        Insert(kept);
        if (HasFocus)
            Input.EndComposition(kept);
    }

    /// <summary>Lets text arrive, and keeps the input method's candidates beside the caret, which is given in screen units.</summary>
    public void ReportCaret(Rect caret)
    {
        if (HasFocus && !ReadOnly && s_reportedCaret != caret)
            Input.SetTextInput(s_reportedCaret = caret);
    }

    /// <summary>Applies this frame's typing, up to the first key that is the field's to answer.</summary>
    public EditCommand ReadKeyboard()
    {
        // The Tab that brought the focus here must not be read again.
        if (HasReadKeyboard)
            return EditCommand.None;
        s_readFrame = Clock.FrameCount;

        // Some input methods pass on the Enter or Escape that ended their composition.
        var composed = Composition.Length > 0;
        foreach (var typing in Input.Typing)
        {
            _lastActivity = Clock.UnscaledTime;
            if (typing.Kind == WindowEventKind.Text)
                Insert(typing.Text);
            else if (typing.Kind == WindowEventKind.Composition)
                Compose(typing.Text, typing.Caret);
            else if (!composed && Press(typing.Key) is not EditCommand.None and var command && typing.Kind == WindowEventKind.KeyDown)
                return command;
            composed |= Composition.Length > 0;
        }
        return EditCommand.None;
    }

    private EditCommand Press(Key key)
    {
        var (shift, control) = (Input.IsShiftHeld, Input.IsControlHeld);
        switch (key)
        {
            case Key.Enter when Multiline && !control:
                Insert("\n");
                break;
            case Key.Enter:
                return EditCommand.Submit;
            case Key.Escape:
                return EditCommand.Cancel;
            case Key.Tab:
                return shift ? EditCommand.Previous : EditCommand.Next;
            case Key.Backspace or Key.Delete when !ReadOnly:
                if (Caret == Anchor)
                    MoveTo(Step(key == Key.Delete ? 1 : -1, control), select: true);
                EraseSelection();
                break;
            case Key.Left or Key.Right when Caret != Anchor && !shift:
                MoveTo(key == Key.Left ? SelectionStart : SelectionEnd);
                break;
            case Key.Left or Key.Right:
                MoveTo(Step(key == Key.Left ? -1 : 1, control), shift);
                break;
            case Key.Home or Key.End when control:
                MoveTo(key == Key.Home ? 0 : Value.Length, shift);
                break;
            case Key.Home or Key.End:
            case Key.Up or Key.Down when Multiline:
                MoveTo(AlongLines(key), shift);
                break;
            case Key.A when control:
                Select(0, Value.Length);
                break;
            case Key.C or Key.X when control && Caret != Anchor && Content != TextContent.Password:
                Machine.Current.Window.Clipboard = Value[SelectionStart..SelectionEnd];
                if (key == Key.X)
                    EraseSelection();
                break;
            case Key.V when control:
                Insert(Multiline ? Machine.Current.Window.Clipboard : Machine.Current.Window.Clipboard.Trim('\r', '\n'));
                break;
        }
        return EditCommand.None;
    }

    private int AlongLines(Key key)
    {
        var layout = Layout;
        var line = layout.LineOf(Caret);
        return key switch
        {
            Key.Home => layout.Lines[line].FirstCharacter,
            Key.End => layout.EndOf(line),
            Key.Up => line == 0 ? 0 : layout.IndexAt(layout.XOf(Caret, line), line - 1),
            _ => line == layout.Lines.Count - 1 ? Value.Length : layout.IndexAt(layout.XOf(Caret, line), line + 1),
        };
    }
}
