using System.Globalization;
using System.Text;

namespace Qmr.Engine;

/// <summary>What a text field accepts, and whether it shows it.</summary>
[Export]
public enum TextContent
{
    Any,

    /// <summary>Digits, after an optional minus sign.</summary>
    Integer,

    /// <summary>Anything; shown as stars and never copied out.</summary>
    Password,
}

/// <summary>A text being edited: its caret, its selection and what the input method is composing at the caret.</summary>
internal sealed partial class TextEditor
{
    private const char Mask = '*';

    private string? _shown;

    public string Value { get; private set; } = "";

    /// <summary>The most characters that can be entered, or 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool Multiline { get; set; }

    public bool ReadOnly { get; set; }

    public TextContent Content
    {
        get;
        set
        {
            if (field != value)
                (field, _shown) = (value, null);
        }
    }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Composition { get; private set; } = "";

    public int CompositionCaret { get; private set; }

    /// <summary>What the player sees: the value with the composition at the caret, masked unit by unit so that indices agree.</summary>
    public string Shown => _shown ??= Content == TextContent.Password
        ? new string(Mask, Value.Length + Composition.Length)
        : Value.Insert(Caret, Composition);

    /// <summary>Replaces the value as it is given. A caret at the end stays at the end.</summary>
    public void Set(string value)
    {
        if (value == Value)
            return;
        var caret = Caret == Value.Length ? value.Length : Math.Min(Caret, value.Length);
        if (caret < value.Length && caret > 0 && char.IsLowSurrogate(value[caret]))
            caret--;
        Store(value, caret);
    }

    /// <summary>Puts as much of a text as the content kind and the limit accept in place of the selection.</summary>
    public void Insert(string text)
    {
        Compose("", 0);
        if (ReadOnly)
            return;
        var (before, after) = (Value[..SelectionStart], Value[SelectionEnd..]);
        var room = Limit > 0 ? Limit - before.EnumerateRunes().Count() - after.EnumerateRunes().Count() : int.MaxValue;
        var result = new StringBuilder(before);
        foreach (var typed in text.ReplaceLineEndings(Multiline ? "\n" : " ").EnumerateRunes())
        {
            var character = Content == TextContent.Integer ? Narrowed(typed) : typed;
            if (room > 0 && Accepts(character, result.Length, after))
            {
                result.Append(character.ToString());
                room--;
            }
        }

        // A refused key must not cost the player the selected text.
        if (result.Length > before.Length)
            Store(result + after, result.Length);
    }

    /// <summary>Shows what the input method has so far; an empty text ends the composition.</summary>
    public void Compose(string text, int caret)
    {
        if (ReadOnly)
            text = "";
        if (text != Composition)
        {
            if (text.Length > 0)
                EraseSelection();
            (Composition, _shown) = (text, null);
        }
        CompositionCaret = Math.Clamp(caret, 0, text.Length);
    }

    public void MoveTo(int index, bool select = false)
    {
        if (Composition.Length > 0)
            return;
        Caret = Math.Clamp(index, 0, Value.Length);
        if (Caret > 0 && Caret < Value.Length && char.IsLowSurrogate(Value[Caret]))
            Caret--;
        if (!select)
            Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        MoveTo(anchor);
        MoveTo(caret, select: true);
    }

    public void SelectWord(int index)
    {
        var (start, end) = (Math.Min(index, Value.Length - 1), Math.Min(index + 1, Value.Length));
        while (start > 0 && Joins(start))
            start--;
        while (end < Value.Length && Joins(end))
            end++;
        Select(start, end);
    }

    private void EraseSelection()
    {
        if (!ReadOnly && Caret != Anchor)
            Store(Value.Remove(SelectionStart, SelectionEnd - SelectionStart), SelectionStart);
    }

    private void Store(string value, int caret) => (Value, Caret, Anchor, _shown) = (value, caret, caret, null);

    // A Chinese input method often types full-width digits.
    private static Rune Narrowed(Rune character) => character.Value is >= '！' and <= '～' ? new(character.Value - '！' + '!') : character;

    private bool Accepts(Rune character, int index, string after) => Content == TextContent.Integer
        ? !after.StartsWith('-') && (character.Value is >= '0' and <= '9' || (character.Value == '-' && index == 0))
        : !Rune.IsControl(character) || character.Value == '\n';

    /// <summary>The nearest place of the caret in a direction, a whole character or a whole word away.</summary>
    private int Step(int direction, bool word)
    {
        var index = Caret;
        while (direction < 0 ? index > 0 : index < Value.Length)
        {
            var passed = Value[direction < 0 ? index - 1 : index];
            index = direction < 0 ? CharacterBefore(index) : index + StringInfo.GetNextTextElementLength(Value, index);
            if (!word || index == 0 || index == Value.Length || (passed != ' ' && !Joins(index)))
                break;
        }
        return index;
    }

    private int CharacterBefore(int index)
    {
        var start = Value.LastIndexOf('\n', index - 1) + 1;
        if (start == index)
            return index - 1;
        for (var next = start; next < index; next += StringInfo.GetNextTextElementLength(Value, next))
            start = next;
        return start;
    }

    // A password is one word, or moving through it would give its shape away.
    private bool Joins(int index) =>
        Content == TextContent.Password || char.IsLowSurrogate(Value[index]) || (InWord(Value[index - 1]) && InWord(Value[index]));

    private static bool InWord(char character) =>
        (char.IsLetterOrDigit(character) || character == '_') && !LineBreaking.IsIdeographic(character);
}
