/*
 * Sets each generated text on one Text component, created once and reused, so state left by one
 * input meets the next.
 */
namespace Qmr.Bench;

/// <summary>Malformed rich text, laid out in boxes of any width.</summary>
public sealed class RichTextFaults() : TextFaults(
    "<color=#ff8800>獲得<b>寶劍</b></color>「青冥」，<size=40>攻擊 +12</size>。\nA long English word: extraordinary",
    "<b><size=12><color=red>（一）</color></size></b>  ㄅㄆㄇ\t😀 e\u0301 <size=200>大</size>")
{
    private Text _text = null!;

    protected override string Subject => "rich-text";
    protected override int Count => 100_000;

    protected override void SetUp(TestRun run) =>
        _text = run.Create("""{ "components": { "Canvas": {} }, "children": [{ "name": "Text", "components": { "Text": {} } }] }""").At<Text>("Text");

    /// <summary>
    /// Widths run from -10 to 399 and heights from -10 to 199, so empty and negative boxes occur
    /// too.
    /// </summary>
    protected override void Feed(TestRun run, string input)
    {
        (_text.Value, _text.Rectangle.Size) = (input, new(Random.Next(-10, 400), Random.Next(-10, 200)));
        // The value is discarded; only the reading matters.
        _ = _text.PreferredHeight;
        run.Step();
    }
}
