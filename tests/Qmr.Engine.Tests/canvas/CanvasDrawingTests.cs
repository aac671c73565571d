/*
 * Draws canvases into a picture of 400 by 300 and checks single pixels, and often also which
 * object the pointer would find there, since both must agree on what is on top and what is cut
 * off. The scenes are built from coloured boxes of CanvasFixture, whose places count from the
 * parent's lower left corner. Changes are made between pictures, so the tests also show that
 * drawing follows them. When a test ends, the fixture fails it if any error is still logged.
 */
namespace Qmr.Engine.Tests;

public sealed class CanvasDrawingTests() : CanvasFixture(draws: true)
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void Graphics_draw_in_tree_order_unless_a_nested_canvas_sorts_alone()
    {
        // Both boxes cover the same place, so the colour tells which was drawn last. At first that
        // is green, the later sibling.
        var red = Box(0, 0, 50, 50, color: Red);
        var green = Box(0, 0, 50, 50, color: Green);
        AssertColors((10, 10, Green));

        green.SiblingIndex = 0;
        AssertColors((10, 10, Red));

        // A sorting order alone has no effect: the nested canvas stays in tree order until it
        // overrides sorting.
        var canvas = green.Add<Canvas>(nested => nested.SortingOrder = 5);
        AssertColors((10, 10, Red));
        canvas.OverridesSorting = true;
        AssertColors((10, 10, Green));
        Assert.Same(green, EventSystem.Current.ObjectAt(new(10, 10)));

        // Switching the canvas off hides its graphics altogether. Red would cover a green box sent
        // back to tree order, so red is destroyed to show that nothing lies behind it.
        canvas.Enabled = false;
        AssertColors((10, 10, Red));
        red.DestroyNow();
        AssertColors((10, 10, Color.Black));
    }

    [Theory]
    [InlineData(typeof(Mask), typeof(Mask))]
    [InlineData(typeof(Mask), typeof(RectangleClip))]
    [InlineData(typeof(RectangleClip), typeof(RectangleClip))]
    public void Nested_masks_and_clips_show_and_take_the_pointer_only_where_all_of_them_do(Type outerKind, Type innerKind)
    {
        // Outer covers 100 to 200 in both directions and inner, placed from outer's corner, 150 to
        // 250, so they share 150 to 200. Content reaches from -50 to 450 and would fill the
        // picture if nothing cut it.
        var outer = Box(100, 100, 100, 100, color: Red);
        var inner = Box(50, 50, 100, 100, outer, Green);
        var content = Box(-200, -200, 500, 500, inner, Blue);
        outer.Add(outerKind);
        var innerMask = inner.Add(innerKind);

        // It uses the same stencil bit as the first, and must find it clear.
        var neighbour = Box(0, 0, 20, 20);
        // This mask hides its own white box, so 5, 5 stays black, while its child starts at 10 and
        // shows at 15, 15.
        neighbour.Add<Mask>().ShowsGraphic = false;
        Box(10, 10, 400, 300, neighbour);

        // 120 lies in outer only, 170 in both and 220 in inner only, where outer cuts inner and
        // content away.
        AssertColors((120, 120, Red), (170, 170, Blue), (220, 220, Color.Black), (5, 5, Color.Black), (15, 15, Color.White));
        Assert.Same(content, EventSystem.Current.ObjectAt(new(170, 170)));
        Assert.Same(outer, EventSystem.Current.ObjectAt(new(120, 120)));
        Assert.Null(EventSystem.Current.ObjectAt(new(220, 220)));

        // Now outer alone cuts the content, which therefore appears at 120 but still not at 220.
        innerMask.Enabled = false;
        AssertColors((120, 120, Blue), (220, 220, Color.Black));
        // A canvas that overrides sorting also leaves the masks above it, so the content shows
        // outside outer.
        content.Add<Canvas>().OverridesSorting = true;
        AssertColors((220, 220, Blue));
    }

    [Fact]
    public void A_mask_follows_its_sprite_and_a_masked_graphic_follows_its_material()
    {
        // The left pixel is opaque and the right one clear. Stretched to 100 without smoothing,
        // the mask lets through 0 to 50 and nothing beyond.
        var half = new Texture(2, 1) { IsSmooth = false, [0, 0] = Color32.White, [1, 0] = default };
        var mask = Box(0, 0, 100, 100);
        mask.Get<Image>()!.Sprite = new(half);
        mask.Add<Mask>();
        var material = Box(0, 0, 100, 100, mask).Get<Image>()!.Material = new(Material.Default) { Color = Red };
        AssertColors((25, 50, Red), (75, 50, Color.Black));

        // The material is changed after it has been drawn behind a mask, and the next picture must
        // show the new colour.
        material.Color = Green;
        AssertColors((25, 50, Green));
    }

    [Fact]
    public void Group_alphas_multiply_across_nested_canvases()
    {
        Root.Add<CanvasGroup>().Alpha = 0.5f;
        var box = Box(0, 0, 50, 50);
        box.Add<Canvas>().OverridesSorting = true;
        box.Add<CanvasGroup>().Alpha = 0.5f;
        // The two halves multiply to 0.25, and white at that alpha over black is about 64 of 255.
        // If either group were ignored it would be about 128.
        Assert.InRange(Run.Picture()[10, 10].R, 62, 66);
    }

    /// <summary>
    /// The camera is tried in both projections as a child of the canvas, and once as an object
    /// outside it. In the first two cases the outside camera is inactive.
    /// </summary>
    [Theory]
    [InlineData("true", "UICamera")]
    [InlineData("false", "UICamera")]
    [InlineData("true", "../Outside")]
    public void A_scaled_canvas_fills_the_viewport_of_its_camera_and_sorts_among_its_renderers(string isOrthographic, string cameraPath)
    {
        // The viewport starts halfway across at the bottom and takes half of each side, which is
        // 200 to 400 across and 0 to 150 up in pixels.
        var camera = $$"""{ "Camera": { "IsOrthographic": {{isOrthographic}}, "Viewport": [0.5, 0, 0.5, 0.5] } }""";
        var scene = Run.Create($$"""
            { "children": [
                { "name": "Outside", "active": {{(cameraPath == "UICamera" ? "false" : "true")}}, "components": {{camera}} },
                { "name": "Gui",
                  "components": {
                    "Canvas": { "Mode": "Camera", "Camera": "./{{cameraPath}}" },
                    "CanvasScaler": { "ReferenceResolution": [800, 800] } },
                  "children": [{ "name": "UICamera", "components": {{camera}} }] } ] }
            """);
        var gui = scene.Find("Gui")!;
        var back = Box(400, 0, 400, 300, gui, Red);
        var front = Box(600, 0, 200, 300, gui, Blue);
        front.Add<Canvas>(canvas => (canvas.OverridesSorting, canvas.SortingOrder) = (true, 2));
        var between = new SceneObject("Effect", gui).Add<SpriteRenderer>();
        (between.Sprite, between.Color, between.SortingOrder) = (new(Texture.White), Green, 1);
        (between.Transform.LocalPosition, between.Transform.LocalScale) = (new(200, -150, 0), new(200, 200, 1));

        Run.Step(5);
        // The viewport's 200 pixels stand for the reference width of 800, a scale of 0.25, so its
        // 150 pixels of height become 600 units.
        Assert.Equal(new Vector2(800, 600), gui.Rectangle!.Size);
        // 400 units are 100 pixels, which start at the viewport's left edge of 200 and so end up
        // at 300. The size of 400 by 300 becomes 100 by 75.
        AssertAt(back, 300, 0, 100, 75);
        // The sprite with order 1 covers the back but is covered by the front with order 2, which
        // begins at 200 + 600 * 0.25 = 350.
        AssertColors((310, 40, Red), (340, 40, Green), (360, 40, Blue), (290, 40, Color.Black));
        Assert.Same(back, EventSystem.Current.ObjectAt(new(310, 40)));
    }

    [Fact]
    public void A_canvas_in_the_world_is_seen_and_hit_through_the_main_camera_below_any_overlay()
    {
        var scene = Run.Create("""
            { "children": [
                { "name": "Camera", "tag": "MainCamera", "components": { "Camera": { "FieldOfView": 90 } } },
                { "name": "Tag", "components": {
                    "RectangleTransform": { "LocalPosition": [0, 0, 300], "SizeDelta": [100, 100] },
                    "Canvas": { "Mode": "World", "SortingOrder": 9 }, "RawImage": { "Color": "#FF0000" } } } ] }
            """);
        var cover = Box(200, 0, 200, 300, color: Blue);
        // At 90 degrees and a distance of 300 the view is 600 units high, so a unit is half a
        // pixel and the tag covers 175 to 225. The overlay begins at 200 and hides the tag from
        // there on, although the tag's sorting order is 9.
        AssertColors((170, 150, Color.Black), (180, 150, Red), (210, 150, Blue));
        Assert.Same(scene.Find("Tag"), EventSystem.Current.ObjectAt(new(180, 150)));
        Assert.Same(cover, EventSystem.Current.ObjectAt(new(210, 150)));
    }

    private void AssertColors(params (int X, int Y, Color Color)[] expected)
    {
        // Each call draws a new picture, so changes made just before are included.
        var picture = Run.Picture();
        // The alpha of the picture is replaced by 1, so only red, green and blue count. They must
        // match exactly, which works for colours whose parts are 0 or 1.
        Assert.Equal(expected, expected.Select(point => point with { Color = (Color)picture[point.X, point.Y] with { A = 1 } }));
    }
}
