/*
 * Shows one image widget at a time and checks it by its pixels, its mesh, its material or the
 * object found under the pointer. Widgets are centred on the screen at (640, 360), so sample
 * points are offsets from there. Scripts set the grey amount, while odd field values come in
 * through the JSON, the way a template would bring them.
 */
namespace Qmr.Client.Tests;

public sealed class ImageTests() : WidgetTests(draws: true)
{
    [Theory]
    [InlineData("RuvImage", 0)]
    [InlineData("RuvImage", 2)]
    [InlineData("BaseImage", 1)]
    [InlineData("CircleImage", 2)]
    public void An_image_turns_grey_within_and_without_masks(string kind, int masks)
    {
        var json = Node("Picture", $$""" "{{kind}}": { "Color": "#FF0000" } """, place: Box(400, 400));
        for (var i = 0; i < masks; i++)
            json = Node("Mask", """ "Image": {}, "Mask": { "ShowsGraphic": false } """, json, i == 0 ? Box(100, 400) : Box(400, 100));
        // Children are listed after their parents, so the last graphic is the picture itself and
        // not the backdrop or a mask.
        Share("image", Show(Node("Back", """ "Image": { "Color": "#0000FF" } """, json, Box(500, 500))).GetAllInChildren<Graphic>()[^1]);

        Run.Lua("image.GrayScaleAmount = 0.5");
        Assert.Equal<Color>(Red, Run.Picture()[640, 360]);
        Run.Lua("image.GrayScaleAmount = 1");
        var (picture, gray) = (Run.Picture(), new Color32(76, 76, 76));
        // Grey is the weighted brightness of red, 0.299 * 255 = 76. The point 100 to the side
        // falls outside the first mask, and the point 100 off vertically outside the second, so
        // blue shows there.
        Assert.Equal([gray, masks > 0 ? Blue : gray, masks > 1 ? Blue : gray], [picture[640, 360], picture[740, 360], picture[640, 460]]);
    }

    [Fact]
    public void Like_images_share_a_material_that_lives_while_one_of_them_is_shown()
    {
        var (first, second) = (Show(Node("A", """ "RuvImage": {} """)), Show(Node("B", """ "RuvImage": {} """)));
        var material = first.Get<Graphic>()!.Renderer.Material!;
        Assert.Same(material, second.Get<Graphic>()!.Renderer.Material);

        first.Active = false;
        // Rebuilding the second image while the first is hidden must find the shared material
        // still in use.
        second.Get<Graphic>()!.MarkAllDirty();
        Run.Step();
        Assert.False(material.IsDestroyed);
        second.Destroy();
        Run.Step(2);
        Assert.True(material.IsDestroyed);
        // The material is gone by now, so the first image has to get a new one when it is shown
        // again.
        first.Active = true;
        Assert.Equal(Color32.White, Run.Picture()[640, 360]);
    }

    [Theory]
    [InlineData("\"fill\": true", true, true, true)]
    [InlineData("\"fill\": false", false, true, true)]
    [InlineData("\"fill\": false, \"fillPercent\": 0.5", false, true, false)]
    public void A_circle_draws_and_takes_the_pointer_in_its_shape(string fields, bool middle, bool top, bool bottom)
    {
        Run.AddPicture("green", Green);
        var circle = Show(Node("Circle", $$""" "CircleImage": { "m_Sprite": "green", "thickness": 20, {{fields}} } """));
        var picture = Run.Picture();
        // With a thickness of 20, the points 40 above and below the centre fall in the ring and
        // the one 5 below in its hole. The last point is about 64 away, beyond the circle. A half
        // fill keeps the upper half.
        foreach (var (x, y, isInside) in new[] { (640, 355, middle), (640, 400, top), (640, 320, bottom), (685, 405, false) })
        {
            Assert.Equal(isInside, (Color)picture[x, y] == Green);
            Assert.Equal(isInside, EventSystem.Current.ObjectAt(new(x, y)) == circle);
        }
    }

    [Theory]
    [InlineData("\"segements\": 0", 100)]
    [InlineData("\"segements\": 1", 100)]
    [InlineData("\"segements\": -2147483648, \"fillPercent\": -1", 100)]
    [InlineData("\"segements\": 2147483647, \"fillPercent\": 1e30", 100)]
    [InlineData("\"fill\": false, \"thickness\": -3", 0)]
    [InlineData("\"fill\": false", -50)]
    public void A_circle_of_nonsense_has_a_sound_mesh(string fields, float size)
    {
        var mesh = Show(Node("Circle", $$""" "CircleImage": { {{fields}} } """, place: Box(size, size))).Get<Graphic>()!.Renderer.Mesh;
        // A NaN or infinity in a single component carries through the lengths and their sum, so
        // one check covers position and UV.
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length() + vertex.Uv.Length())));
        // An empty mesh passes, since there is no index to test.
        Assert.All(mesh.Indices.ToArray(), index => Assert.InRange(index, 0, mesh.VertexCount - 1));
    }

    [Fact]
    public void A_tiled_image_repeats_at_its_textures_size()
    {
        var texture = new Texture(2, 1) { [0, 0] = Red, [1, 0] = Blue };
        Run.AddBuiltIn("stripes.png", texture.EncodePng());
        var tiles = Show(Node("Tiles", """ "TiledImage": { "Texture": "stripes" } """));
        tiles.Rectangle!.SizeDelta = new(200, 100);
        var picture = Run.Picture();
        // The image spans x = 540 to 740. Pixel 700 is 160 from the left edge, an even column and
        // so red, and the colours alternate from there.
        Assert.Equal<(Color, Color, Color)>((Red, Blue, Red), (picture[700, 360], picture[701, 360], picture[702, 360]));
    }

    /// <summary>
    /// One colour for three vertices is ignored in favour of the yellow Color. A full set replaces
    /// that colour and does not tint it: cyan times yellow would be green.
    /// </summary>
    [Theory]
    [InlineData("""["#00FF00"]""", "#FFFF00")]
    [InlineData("""["#00FFFF", "#00FFFF", "#00FFFF"]""", "#00FFFF")]
    public void A_mesh_has_its_own_colours_only_when_it_has_them_all(string colors, string expected)
    {
        Show(Node("Mesh", $$"""
            "CanvasMesh": { "Color": "#FFFF00",
                            "mesh": { "Positions": [[-9, -9], [0, 90], [90, 0]], "Indices": [0, 1, 2], "Colors": {{colors}} } }
            """));
        Assert.Equal<Color>(Color.Parse(expected), Run.Picture()[642, 358]);
    }
}
