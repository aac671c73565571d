/*
 * Drives a text and an input field from Lua to check that script settings affect layout and
 * typing. The C# side builds the form, hands both components to the state as globals and then
 * types as a user would.
 */
namespace Qmr.Client.Tests;

public sealed class ScriptedTextTests
{
    [Fact]
    public void A_script_sets_and_measures_a_text_and_hears_what_is_typed_into_a_field()
    {
        using var run = new TestRun().WithScripts();
        var form = run.Create("""
            { "components": { "Canvas": {} }, "children": [
              { "name": "Title", "components": { "Text": {} } },
              { "name": "Name", "components": { "TextField": {} }, "children": [{ "name": "Label", "components": { "Text": {} } }] }] }
            """);
        Main.LuaMgr!.State.SetGlobal("title", form.At<Text>("Title"));
        Main.LuaMgr.State.SetGlobal("input", form.At<TextField>("Name"));
        run.Lua("""
            title.Value, title.FontSize, title.Alignment = "<b>背包</b>", 30, Alignment.MiddleCenter
            Note(title.PreferredWidth, title.Lines.Count, title.Lines[0].quadCount)
            input.Content, input.Limit = TextContent.Integer, 2
            input.Submitted:Add(function(value) Note(value) end)
            input:Select()
            """);
        run.Type("a123");
        run.Tap(Key.Enter);
        // Two characters at size 30 are 60 wide, and the tags produce no quads. Of "a123", the
        // letter is refused and the 3 exceeds the limit of 2.
        Assert.Equal(["60 1 2", "12"], run.Notes());
    }
}
