/*
 * Checks two effects that rewrite a text's mesh: a colour gradient and extra letter spacing. Most
 * checks compare mesh vertices, which Vertices reads from the text's renderer. The toggle test
 * instead reads drawn pixels, so the class runs with drawing on.
 */
namespace Qmr.Client.Tests;

public sealed class TextEffectTests() : WidgetTests(draws: true)
{
    /// <summary>
    /// Without fields the gradient runs from white to black. An offset of 0.5 starts it at mid
    /// grey, and _IsGray replaces the colours, so the blue, fully transparent EndColor must not
    /// show at the bottom.
    /// </summary>
    [Theory]
    [InlineData("", "#FFFFFF", "#000000")]
    [InlineData("\"Offset\": 0.5", "#808080", "#000000")]
    [InlineData("\"_IsGray\": true, \"EndColor\": \"#0000FF00\"", "#CECECE", "#000000")]
    public void A_gradient_spans_the_whole_text(string fields, string top, string bottom)
    {
        // The three glyphs differ in height and depth, so the highest and lowest vertices can
        // belong to different letters; a gradient per letter would miss the end colours.
        var vertices = Vertices(Show(Node("Title", $$""" "Text": { "Value": "a國y" }, "GradientText": { {{fields}} } """)));
        Assert.Equal<Color32>(Color.Parse(top), vertices.MaxBy(vertex => vertex.Position.Y).Color);
        Assert.Equal<Color32>(Color.Parse(bottom), vertices.MinBy(vertex => vertex.Position.Y).Color);
    }

    [Fact]
    public void A_gradient_follows_its_toggle_on_the_screen()
    {
        var tab = Show(Node("Tab", """
            "Text": { "Value": "■", "FontSize": 80, "Wrap": false, "Alignment": "MiddleCenter" }, "Toggle": {},
            "GradientText": { "_ToggleComp": ".", "_OutLineComp": ".", "_InsertSpace": " ",
                              "OnStartColor": "#FF0000", "OnEndColor": "#0000FF", "OnOutlineColor": "#00FF00" },
            "Outline": {}
            """));
        Run.Click(tab);
        Share("effect", tab.Get<GradientText>()!);
        // The click has already switched the toggle on. Repeating the call must not insert a
        // second space, hence " ■" below.
        Run.Lua("effect:_OnToggle(true)");
        var picture = Run.Picture();
        var (upper, lower) = (picture[645, 385], picture[645, 340]);
        Assert.True(upper.R > 150 && lower.B > 150 && upper.G + lower.G == 0, $"{upper} {lower}");
        Assert.Equal((" ■", Green), (tab.Get<Text>()!.Value, tab.Get<Outline>()!.Color));

        Run.Click(tab);
        Run.Lua("effect:SetGray(true) effect:SetGradientColor(Color.White, Color.Black)");
        Assert.Equal(("■", false), (tab.Get<Text>()!.Value, tab.Get<Outline>()!.Enabled));
    }

    /// <summary>
    /// Raising the spacing to 10 moves neighbours 2 pixels further apart. A centred line of five
    /// spreads from its middle (-4 to 4), a right-aligned one from its last letter. A line break
    /// has a glyph of its own that stays at 0, each wrapped line starts afresh, and tags take no
    /// part.
    /// </summary>
    [Theory]
    [InlineData("一二三四五", "UpperCenter", "一二三四五", new[] { -4, -2, 0, 2, 4 })]
    [InlineData("一二三\\n四五", "LowerRight", "一二三|四五", new[] { -4, -2, 0, 0, -2, 0 })]
    [InlineData("一二三四五六七", "UpperLeft", "一二三四五|六七", new[] { 0, 2, 4, 6, 8, 0, 2 })]
    [InlineData("<b>一</b>二", "UpperLeft", "<b>一</b>二", new[] { 0, 2 })]
    [InlineData("", "UpperLeft", "", new int[0])]
    public void Letters_spread_from_where_their_line_is_aligned(string text, string alignment, string lines, int[] shifts)
    {
        var label = Show(Node("Label", $$"""
            "Text": { "Value": "{{text}}", "Alignment": "{{alignment}}" }, "LetterSpacingWithBoader": {}
            """));
        var effect = label.Get<LetterSpacingWithBoader>()!;
        var before = Vertices(label);
        effect.spacing = 10;
        Run.Step();
        // Vertices are paired by index, so both meshes need the same glyph order. Each glyph has
        // six vertices, and Single below throws if they did not all shift alike.
        var moved = Vertices(label).Zip(before, (now, then) => (int)MathF.Round(now.Position.X - then.Position.X));

        // Four copies for the outline, then the letters.
        Assert.Equal(Enumerable.Repeat(shifts, 5).SelectMany(copy => copy), moved.Chunk(6).Select(glyph => glyph.Distinct().Single()));
        Assert.Equal(lines, string.Join('|', effect.GetLines()));
    }

    private static Vertex[] Vertices(SceneObject label) => label.Get<Text>()!.Renderer.Mesh.Vertices.ToArray();
}
