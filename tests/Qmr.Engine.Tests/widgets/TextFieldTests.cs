/*
 * Drives text fields with typed text, key chords, compositions of an input method, the clipboard
 * and the pointer. The constructor adds a field at (50, 100), logs its three events in order into
 * _events and clicks it, so every test begins with the field holding the keyboard. Tests compare
 * Value, which is the committed text, with what the Label shows, and read from the fake window
 * where the caret is and which compositions were ended. The CJK characters used are 20 units wide,
 * which the pointer and caret positions rely on.
 */
namespace Qmr.Engine.Tests;

public sealed class TextFieldTests : CanvasFixture
{
    private readonly List<string> _events = [];
    private readonly TextField _field;

    public TextFieldTests()
    {
        _field = AddField(y: 100);
        _field.ValueChanged.Add(value => _events.Add($"changed {value}"));
        _field.EditEnded.Add(value => _events.Add($"ended {value}"));
        _field.Submitted.Add(value => _events.Add($"submitted {value}"));
        Run.Click(_field.SceneObject);
        // Lets a second pass so that this click is not paired with a later one into a double
        // click, which would select a word.
        Run.StepSeconds(1);
    }

    [Fact]
    public void A_composition_shows_in_place_with_the_candidates_at_its_caret_and_is_no_value_until_it_is_committed()
    {
        Run.Type("我人");
        Run.Tap(Key.Left);
        Run.Compose("ㄊㄞ");
        // While a composition is open, Backspace and Enter belong to the input method; the field
        // must neither erase nor submit.
        Run.Tap(Key.Backspace);
        Run.Tap(Key.Enter);
        Assert.Equal(("我人", "我ㄊㄞ人"), (_field.Value, _field.Label!.Value));
        // Three characters, 我ㄊㄞ, stand before the caret, 20 units each, so it is 60 to the right
        // of the field's left edge at 50.
        Assert.Equal(new Vector2(50 + 60, 105), Run.Window.TextInputCaret!.Value.Min);

        // Typed text replaces the open composition at its place between 我 and 人 and is reported as
        // one change.
        Run.Type("台灣");
        Run.Tap(Key.Enter);
        Assert.Equal(["changed 我人", "changed 我台灣人", "ended 我台灣人", "submitted 我台灣人"], _events);
        Assert.Null(Run.Window.TextInputCaret);
        Assert.Null(EventSystem.Current.Selected);
    }

    [Fact]
    public void A_press_elsewhere_keeps_the_composition_and_Escape_undoes_the_edit()
    {
        Run.Compose("你好");
        // The value is still empty, but the composition takes up the field, so the placeholder
        // must be hidden already.
        Assert.Equal(0, _field.Placeholder!.Renderer.Alpha);
        Run.Click(new Vector2(5, 5));
        _field.Select();
        Run.Type("嗎");
        // Escape returns to the value at the start of the current edit. That edit began with
        // Select, after 你好 had been kept, so it restores 你好 and not the empty field.
        Run.Tap(Key.Escape);
        Assert.Equal(["changed 你好", "ended 你好", "changed 你好嗎", "changed 你好", "ended 你好"], _events);
    }

    [Fact]
    public void A_composition_left_for_another_field_stays_typed_in_its_own_and_the_input_method_may_not_type_it_again()
    {
        var password = AddField(y: 200);
        password.Content = TextContent.Password;
        Run.Compose("你");
        Run.Click(password.SceneObject);
        Run.Type("x");
        Assert.Equal(("你", "x"), (_field.Value, password.Value));
        // The field keeps the composed text itself, so the window has to be told to end the
        // composition, or the input method could deliver 你 again.
        Assert.Equal(["你"], Run.Window.EndedCompositions);
    }

    [Fact]
    public void A_window_that_loses_the_keyboard_mid_composition_keeps_it_typed_and_the_field_keeps_the_keyboard()
    {
        Run.Compose("你好");
        Run.Send(new(WindowEventKind.FocusLost));
        Run.Send(new(WindowEventKind.FocusGained));
        Run.Type("嗎");
        Assert.Equal(("你好嗎", "你好嗎"), (_field.Value, _field.Label!.Value));
        Assert.Equal(["你好"], Run.Window.EndedCompositions);
        Assert.NotNull(Run.Window.TextInputCaret);
    }

    /// <summary>
    /// Each row gives a value, the chords to tap and the outcome once a bar is typed, which marks
    /// the caret and replaces a selection. For example, in 一二三 two LeftShift+Left select 二三, a
    /// plain Left then collapses to the start of the selection, and the bar lands after 一.
    /// </summary>
    [Theory]
    [InlineData("a😀", "Backspace", "a|")]
    [InlineData("e\u0301x", "Home Delete", "|x")]
    [InlineData("one two", "LeftControl+Backspace", "one |")]
    [InlineData("one two", "Home LeftControl+Right", "one| two")]
    [InlineData("一二三", "Left LeftShift+Home", "|三")]
    [InlineData("一二三", "LeftShift+Left LeftShift+Left Left", "一|二三")]
    [InlineData("一二三", "LeftShift+Left LeftControl+X Home LeftControl+V LeftControl+V", "三三|一二")]
    [InlineData("", "Backspace Delete Left Up Down LeftControl+A", "|")]
    [InlineData("一二\n三四五", "Left Up", "一二|\n三四五")]
    [InlineData("一二\n三四五", "LeftControl+Home Right Down Enter End", "一二\n三\n四五|")]
    public void Keys_move_select_and_erase_whole_characters(string value, string keys, string afterTypingABar)
    {
        (_field.Multiline, _field.Value) = (value.Contains('\n'), value);
        // Spaces separate chords and plus signs join the keys of one chord, each written as its
        // Key name.
        foreach (var chord in keys.Split(' '))
            Run.Tap([.. chord.Split('+').Select(Enum.Parse<Key>)]);
        Run.Type("|");
        Assert.Equal(afterTypingABar, _field.Value);
    }

    /// <summary>
    /// The limit counts whole characters: a, 😀 and 字 make 3, though the emoji takes two UTF-16
    /// units. A limit of 0 means none. On a single line an inner line break becomes one space, and
    /// for integers the full-width ２ turns into 2 while a second minus is dropped.
    /// </summary>
    [Theory]
    [InlineData(TextContent.Any, 3, "a😀字多", "a😀字")]
    [InlineData(TextContent.Any, 0, "一\r\n二\0\n", "一 二")]
    [InlineData(TextContent.Integer, 0, "-1a２-.3", "-123")]
    public void What_is_pasted_is_held_to_the_limit_and_the_content_kind(TextContent content, int limit, string pasted, string kept)
    {
        (_field.Content, _field.Limit, Run.Window.Clipboard) = (content, limit, pasted);
        Run.Tap(Key.LeftControl, Key.V);
        Assert.Equal(kept, _field.Value);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        _field.Content = TextContent.Password;
        Run.Type("secret");
        Run.Tap(Key.LeftControl, Key.A);
        // A cut that went through would empty the value and fill the clipboard, so both are
        // checked.
        Run.Tap(Key.LeftControl, Key.X);
        Assert.Equal(("secret", "******", ""), (_field.Value, _field.Label!.Value, Run.Window.Clipboard));
    }

    [Fact]
    public void The_pointer_selects_by_dragging_and_by_a_double_click()
    {
        _field.Value = "一二三 word";
        // Offsets 22 and 58 are nearest to the character borders at 20 and 60, which enclose 二三.
        Run.Drag(new(50 + 22, 115), new(50 + 58, 115));
        Run.Tap(Key.LeftControl, Key.C);
        Assert.Equal("二三", Run.Window.Clipboard);

        Run.Click(new Vector2(50 + 90, 115));
        Run.Click(new Vector2(50 + 90, 115));
        Run.Type("字");
        Assert.Equal("一二三 字", _field.Value);
    }

    [Fact]
    public void A_long_value_scrolls_to_the_caret_and_stays_in_its_box()
    {
        Run.Type(new string('長', 30));
        // Thirty characters are 600 wide in a field of 200, so the text must have scrolled to keep
        // the caret just inside the right edge at 250.
        Assert.InRange(Run.Window.TextInputCaret!.Value.X, 245, 250);
        // Vertex positions are relative to the label, which is as wide as the field, so 0 to 200
        // is its box, with one unit of tolerance.
        Assert.All(_field.Label!.Renderer.Mesh.Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, -1, 201));
        Run.Tap(Key.Home);
        Assert.Equal(50, Run.Window.TextInputCaret!.Value.X);
    }

    [Fact]
    public void Tab_moves_one_field_on_and_a_field_that_is_hidden_lets_go_of_the_keyboard()
    {
        var (second, third) = (AddField(y: 60), AddField(y: 20));
        Run.Tap(Key.Tab);
        Run.Type("乙");
        Assert.Equal(("", "乙", ""), (_field.Value, second.Value, third.Value));

        second.SceneObject.Active = false;
        Assert.Null(Run.Window.TextInputCaret);
    }

    /// <summary>
    /// Builds a field with a placeholder and a label as children of its box. The label is pinned to
    /// the corner and given the box's size, so that text offsets equal field offsets. Only the
    /// placeholder is assigned; the tests read Label from the field itself.
    /// </summary>
    private TextField AddField(float y)
    {
        var box = Box(50, y, 200, 30);
        var (placeholder, label) = (new SceneObject("Placeholder", box).Add<Text>(), new SceneObject("Label", box).Add<Text>());
        (label.Rectangle.Pin, label.Rectangle.AnchoredPosition, label.Rectangle.Size) = (Vector2.Zero, default, new(200, 30));
        placeholder.BlocksPointer = false;
        var field = box.Add<TextField>(field => field.Placeholder = placeholder);
        Run.Step();
        return field;
    }
}
