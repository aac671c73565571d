using CsCheck;

namespace Qmr.Engine.Tests;

public sealed class TextTests : CanvasFixture
{
    /// <summary>
    /// Five Chinese characters fill a line of 100. A closing mark may not begin a line, so it takes
    /// the character before it along, and an opening bracket may not end one. A run too long for
    /// any line is split where it overflows, and a final newline yields an empty last line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", "一二三四五|六七")]
    [InlineData("一二三四五。六", "一二三四|五。六")]
    [InlineData("一二三四五！」六", "一二三四|五！」六")]
    [InlineData("一二三四「五」", "一二三四|「五」")]
    [InlineData("一二三 sword   of", "一二三|sword   of")]
    [InlineData("一二三四Lv10", "一二三四|Lv10")]
    [InlineData("000000000000", "000000000|000")]
    [InlineData("。。。。。。", "。。。。。|。")]
    [InlineData("一\n\n二\n", "一||二|")]
    [InlineData("", "")]
    public void Lines_break_between_Chinese_characters_and_words_but_not_before_closing_punctuation(string value, string lines) =>
        Assert.Equal(lines, string.Join('|', Show(value).Lines.Select(line => value.Substring(line.FirstCharacter, line.QuadCount))));

    /// <summary>
    /// Names are read in any case. An unclosed tag, a colour of five digits, a size out of range
    /// and an unknown tag remain as text, while a valid tag inside an unclosed one still works.
    /// </summary>
    [Theory]
    [InlineData("<b>甲</b><COLOR=#f00>乙<size=30>丙</size></COLOR>", "甲乙丙")]
    [InlineData("<b>甲<color=red>乙</color>", "<b>甲乙")]
    [InlineData("<color=#12345>甲</color>", "<color=#12345>甲</color>")]
    [InlineData("<size=0>甲</size><size=99999>乙</size>", "<size=0>甲</size><size=99999>乙</size>")]
    [InlineData("1 < 2 <> <i>3</i> </b><", "1 < 2 <> <i>3</i> </b><")]
    public void Tags_are_obeyed_and_malformed_ones_are_shown_as_they_stand(string value, string shown)
    {
        List<TextCharacter> characters = [];
        RichText.Read(value, new(Font.Default.Face, 20) { RichText = true }, characters);
        Assert.Equal(shown, string.Concat(characters.Select(character => (char)character.CodePoint)));
    }

    [Fact]
    public void The_mesh_has_a_quad_for_each_shown_character_in_the_colour_and_size_of_its_tags()
    {
        var text = Show("國 <color=#FF000080><size=40>國</size></color>\n😀");
        text.Color = new(0, 0, 1, 0.5f);
        Run.Step();

        // Two characters, a space, the newline and the emoji make five quads. The newline holds
        // index 3, which is why the second line begins at 4 while the first counts three.
        Assert.Equal(5 * 4, text.Renderer.Mesh.VertexCount);
        Assert.Equal([(0, 3), (4, 1)], text.Lines.Select(line => (line.FirstQuad, line.QuadCount)));
        Assert.Equal(new Color32(0, 0, 255, 128), text.Renderer.Mesh.Vertices[0].Color);
        // Vertex 8 opens quad 2. The tag replaces the text's colour, but the opacities multiply:
        // 128 times 0.5 gives 64.
        Assert.Equal(new Color32(255, 0, 0, 64), text.Renderer.Mesh.Vertices[8].Color);
        Assert.Equal(0, Quad(text, 1).Width);
        Assert.InRange(Quad(text, 2).Width / Quad(text, 0).Width, 1.7, 2.1);
        Assert.True(!Font.Default.HasCharacter(0x1F600) && Quad(text, 4).Width > 5, "A missing glyph shows a placeholder.");
    }

    [Fact]
    public void Each_of_the_nine_alignments_places_the_line()
    {
        var text = Show("一二");
        foreach (var alignment in Enum.GetValues<Alignment>())
        {
            text.Alignment = alignment;
            // The line is 40 wide and 25 high, which leaves 60 by 75 free; the alignment's factors
            // say how much of that lies to the left and above.
            Assert.Equal(new Vector2(100 - 40, 100 - 25) * alignment.Factors(), new(text.Lines[0].Left, text.Lines[0].Top));
        }
    }

    [Fact]
    public void A_fitter_follows_the_text_and_truncation_keeps_whole_lines()
    {
        var text = Show("一二三四五六七八九十百");
        // Preferred width is that of the unwrapped text, 11 times 20, whereas preferred height
        // counts the three wrapped lines of 25.
        Assert.Equal((220, 75), (text.PreferredWidth, text.PreferredHeight));

        (text.Truncate, text.Rectangle.Size) = (true, new(100, 60));
        Run.Step();
        // A height of 60 has room for two whole lines of 25, so ten characters are left.
        Assert.Equal(10 * 4, text.Renderer.Mesh.VertexCount);

        var fitted = Show("");
        fitted.SceneObject.Add<ContentSizeFitter>(fitter => fitter.Width = fitter.Height = Fit.Preferred);
        Run.Step();
        fitted.Value = "Wavy 文字";
        Run.Step();
        Assert.Equal(new(fitted.PreferredWidth, 25), fitted.Rectangle.Size);
        Assert.Single(fitted.Lines);
    }

    [Fact]
    public void Any_text_is_laid_out_whole_and_fits_its_preferred_width()
    {
        // Includes halves of tags, a lone surrogate and a carriage return, so the random texts are
        // often malformed.
        string[] pieces =
            ["<b>", "</b>", "<size=7>", "</size>", "<color=", "<", ">", "字", "。", "「", " ", "\n", "\r", "AV", "\uD83D", "😀", "\t"];
        var (layout, quads) = (new TextLayout(), new List<TextQuad>());
        var format = new TextFormat(Font.Default.Face, 13) { RichText = true, Wrap = true };
        Gen.Select(Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 30], Gen.Int[-5, 90]).Sample((parts, width) =>
        {
            var value = string.Concat(parts);
            layout.Arrange(value, format, new(width, 50));
            layout.GetQuads(quads, new(default, 1.5f, Color.White));
            // The last line has to end exactly where the quads do, whatever the width, which may
            // be zero or negative.
            Assert.Equal(quads.Count, layout.Lines[^1].FirstQuad + layout.Lines[^1].QuadCount);
            layout.Arrange(value, format, TextLayout.Measure(value, format));
            // In a box of its own measured size the text must not wrap, so newlines alone decide
            // the number of lines.
            Assert.Equal(value.Count('\n') + 1, layout.Lines.Count);
        }, iter: 2000, threads: 1);
    }

    [Theory, InlineData(0), InlineData(100), InlineData(100_000)]
    public void A_font_file_that_is_cut_short_is_an_error_that_names_it(int length)
    {
        // Zero bytes, a mere beginning and a longer part of the real font; ReadExactly requires
        // the font to be at least that long.
        var start = new byte[length];
        using (var whole = BuiltInResources.Store.OpenFile(Font.DefaultPath))
            whole.ReadExactly(start);
        Run.AddBuiltIn("Fonts/Cut.ttc", start);
        Assert.Contains("Fonts/Cut.ttc", Assert.Throws<AssetException>(() => BuiltInResources.Load<Font>("Fonts/Cut")).Message);
    }

    /// <summary>
    /// Of a quad's four vertices, the first and third are opposite corners and so give its
    /// rectangle.
    /// </summary>
    private static Rect Quad(Text text, int index) => Rect.Between(
        text.Renderer.Mesh.Vertices[index * 4].Position.AsVector2(), text.Renderer.Mesh.Vertices[index * 4 + 2].Position.AsVector2());

    private Text Show(string value) =>
        new SceneObject("Text", Root).Add<Text>(text => (text.Value, text.Rectangle.Size) = (value, new(100)));
}
