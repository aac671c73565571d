/*
 * Checks helpers for rectangles and textures: resizing about the pivot, snapping to whole units
 * and recolouring clear texels. xUnit builds a new instance per test, so each one has its own
 * TestRun, closed by Dispose.
 */
namespace Qmr.Client.Tests;

public sealed class WndFormExtensionsTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_stretched_rectangle_is_resized_around_its_pivot()
    {
        var rectangle = new SceneObject("Child", new SceneObject("Parent").Add<RectangleTransform>().SceneObject).Add<RectangleTransform>();
        (rectangle.AnchorMin, rectangle.AnchorMax, rectangle.Pivot) = (Vector2.Zero, Vector2.One, new(0.25f, 1));
        // The 20 added units split at the pivot: 0.25 of them, 5, go left and 15 go right.
        var (min, max) = (rectangle.OffsetMin, rectangle.OffsetMax);
        rectangle.SetWidth(rectangle.GetWidth() + 20);
        Assert.Equal((min - new Vector2(5, 0), max + new Vector2(15, 0)), (rectangle.OffsetMin, rectangle.OffsetMax));
    }

    [Theory]
    [InlineData(101, 10.4, 10.5)]
    [InlineData(100, 10.5, 10)]
    [InlineData(100, 11.5, 12)]
    [InlineData(-101, 10.4, 10)]
    public void Edges_snap_to_whole_units(float width, float x, float snapped)
    {
        // With a centred pivot, width 101 at 10.5 has its edges at -40 and 61. At width 100 ties
        // go to the even number: 10.5 gives 10, 11.5 gives 12.
        var rectangle = new SceneObject("Box").Add<RectangleTransform>();
        (rectangle.SizeDelta, rectangle.AnchoredPosition) = (new(width, 2), new(x, 0));
        rectangle.FixBlurry();
        Assert.Equal(snapped, rectangle.AnchoredPosition.X);
    }

    [Fact]
    public void Clear_texels_take_the_colour_of_a_visible_neighbour_only()
    {
        Color32 red = new(255, 0, 0, 255), blue = new(0, 0, 255, 9);
        // The middle texel touches clear ones alone and stays default, so a borrowed colour does
        // not spread.
        var texture = new Texture(5, 1) { [0, 0] = red, [4, 0] = blue };
        texture.FixTransparency();
        Assert.Equal([red, red with { A = 0 }, default, blue with { A = 0 }, blue], texture.Pixels);
    }
}
