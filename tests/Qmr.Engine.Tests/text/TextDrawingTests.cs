/*
 * Compares drawn text pixel by pixel and checks how glyphs share atlas pages and draw calls. The
 * fixture is told to draw, so Run.Picture returns real pixels; Ink reduces them to a list of
 * brightnesses without positions, which lets moved text be compared with unmoved.
 */
namespace Qmr.Engine.Tests;

public sealed class TextDrawingTests() : CanvasFixture(draws: true)
{
    [Fact]
    public void Glyphs_are_as_crisp_between_pixels_and_under_a_scale_as_they_are_at_their_own_size()
    {
        var text = Show(30);
        var plain = Ink();
        // Guards against comparing two nearly blank pictures.
        Assert.True(plain.Count > 300);

        text.Rectangle.AnchoredPosition = new(0.5f, 0.3f);
        AssertSame(plain, Ink());

        (text.FontSize, text.Transform.LocalScale) = (20, new(1.5f));
        // Size 20 under a scale of 1.5 covers the same pixels as size 30, so the glyphs must be
        // drawn at their final size and not enlarged.
        Run.Step(2);
        AssertSame(plain, Ink());
    }

    [Fact]
    public void A_full_atlas_is_renewed_and_every_text_keeps_its_glyphs()
    {
        var text = Show(30);
        var (before, firstPage) = (Ink(), text.MainTexture);

        // More than even an empty page holds, so it is drawn more coarsely.
        var flood = Show(190);
        (flood.Value, flood.Color) = (string.Concat(Enumerable.Range(0x6000, 200).Select(char.ConvertFromUtf32)), Color.Clear);
        AssertSame(before, Ink());
        // All 200 glyphs keep their quads of four vertices although they do not fit at full size.
        Assert.Equal(200 * 4, flood.Renderer.Mesh.VertexCount);

        text.MarkVerticesDirty();
        AssertSame(before, Ink());
        Assert.NotSame(firstPage, text.MainTexture);
    }

    [Fact]
    public void Texts_share_a_draw_call()
    {
        Show(14);
        Show(30).Bold = true;
        Run.Step();
        Assert.Equal(1, Drawing.CallCount);
    }

    /// <summary>
    /// Allows an average difference of one brightness level per pixel. Zip stops at the shorter
    /// list, so each surplus pixel costs a full 255.
    /// </summary>
    private static void AssertSame(List<int> expected, List<int> actual) => Assert.InRange(
        expected.Zip(actual, (a, b) => Math.Abs(a - b)).Sum() + Math.Abs(expected.Count - actual.Count) * 255, 0, expected.Count);

    /// <summary>The brightness of every lit pixel, wherever the text lies.</summary>
    private List<int> Ink() => [.. Run.Picture().Pixels.Select(pixel => (int)pixel.R).Where(red => red > 8)];

    private Text Show(int size) =>
        new SceneObject("Text", Root).Add<Text>(text => (text.Value, text.FontSize, text.Wrap) = ("繁體中文", size, false));
}
