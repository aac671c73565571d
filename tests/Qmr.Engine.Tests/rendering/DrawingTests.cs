/*
 * Checks real pictures drawn by the engine, pixel by pixel. The constructor sets up a camera that
 * shows 100 by 100 units in a window of the same size, so a world position is also a pixel
 * position, counted from the lower left. Square places a coloured sprite 20 units wide, and
 * Picture draws a frame and returns it. Tests change the camera, texture or material before
 * drawing, and where nothing covers the view, its blue background shows.
 */
namespace Qmr.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255), Black = new(0, 0, 0);

    private readonly TestRun _run = new(new() { Width = 100, Height = 100, Draws = true });
    private readonly Camera _camera;

    public DrawingTests()
    {
        _camera = new SceneObject("Camera").Add<Camera>();
        (_camera.IsOrthographic, _camera.OrthographicSize, _camera.Background) = (true, 50, Blue);
        _camera.Transform.Position = new(50, 50, -10);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Order_beats_distance_and_alike_sprites_share_a_call()
    {
        Square(Red, new(30, 30, 0));
        var far = Square(Green, new(40, 40, 5));

        var picture = _run.Picture();
        // Red covers 20 to 40 and green 30 to 50. They share the pixel at 35, where red wins
        // because it is nearer to the camera at z -10.
        Assert.Equal([Red, Green, Blue], [picture[35, 35], picture[48, 48], picture[35, 65]]);
        Assert.Equal(1, Drawing.CallCount);

        far.SortingOrder = 1;
        Assert.Equal(Green, _run.Picture()[35, 35]);
    }

    [Fact]
    public void A_camera_draws_only_its_layers_and_only_into_its_viewport()
    {
        Square(Red, new(50, 50, 0)).SceneObject.Layer = Layers.NumberOf("UI");
        (_camera.Layers, _camera.Viewport) = (LayerSet.Of("Default"), new(0, 0.25f, 1, 0.5f));

        var picture = _run.Picture();
        // The viewport covers the heights 25 to 75. Blue at 50 shows that the camera cleared it
        // but skipped the square; 10 lies outside and stays black.
        Assert.Equal([Blue, Black], [picture[50, 50], picture[50, 10]]);
    }

    [Fact]
    public void A_picture_keeps_its_way_up_through_a_file_a_change_and_a_render_texture()
    {
        var original = new Texture(1, 2) { [0, 0] = Red, [0, 1] = Green };
        // The pixels have to be kept from before the first draw, or the write further down would
        // throw. Smoothing is off so that the two colours do not mix where they meet.
        var texture = Texture.Decode(original.EncodePng());
        (texture.IsSmooth, texture.KeepsPixels) = (false, true);
        Square(Color.White, new(50, 50, 0)).Sprite = new(texture);
        _camera.Target = new(100, 100);

        _run.Step();
        Assert.Equal([Red, Green], [_camera.Target.Capture()![50, 40], _camera.Target.Capture()![50, 60]]);
        texture[0, 1] = Black;
        _run.Step();
        Assert.Equal(Black, _camera.Target.Capture()![50, 60]);
    }

    [Fact]
    public void A_decoded_picture_lives_in_the_draw_device_alone_once_drawn_and_says_so_when_written()
    {
        var texture = Texture.Decode(new Texture(1, 2) { [0, 0] = Red, [0, 1] = Green }.EncodePng());
        texture.IsSmooth = false;
        Square(Color.White, new(50, 50, 0)).Sprite = new(texture);
        Assert.False(texture.HasGivenUpPixels);

        var picture = _run.Picture();
        _run.Step();

        // The picture comes out the same before and after the pixels are given up, so later frames
        // draw from the device's copy.
        Assert.Equal([Red, Green], [picture[50, 40], picture[50, 60]]);
        Assert.Equal((true, 0), (texture.HasGivenUpPixels, texture.Pixels.Length));
        Assert.Equal([Red, Green], [_run.Picture()[50, 40], _run.Picture()[50, 60]]);
        Assert.Contains("KeepsPixels", Assert.Throws<InvalidOperationException>(() => texture[0, 1] = Black).Message);
    }

    [Fact]
    public void The_stencil_confines_a_draw_to_what_an_unseen_one_covered()
    {
        // The green square lies farther back, so it is drawn first and its mark is in place when
        // the red one is tested against it. Green itself leaves no colour, and red shows only
        // where the two overlap, from 30 to 40.
        new Stencil(1, StencilOperation.Replace, StencilTest.Always, 255, 255, 0, true).WriteTo(Square(Green, new(30, 30, 1)).OwnMaterial);
        new Stencil(1, StencilOperation.Keep, StencilTest.Equal, 255, 0, 15, false).WriteTo(Square(Red, new(40, 40, 0)).OwnMaterial);

        var picture = _run.Picture();
        Assert.Equal([Blue, Red, Blue], [picture[25, 25], picture[35, 35], picture[45, 45]]);
    }

    [Fact]
    public void A_dense_display_gets_more_pixels_and_a_broken_shader_one_error()
    {
        _run.Window.Density = 2;
        Square(Red, new(30, 30, 0)).Material = new(new Shader { Name = "Broken", Source = "nonsense" });
        _run.Step();

        var picture = _run.Picture();
        // At density 2 the unit 30 falls on pixel 60. The square still appears in its colour
        // although its shader is broken, and two frames report the error once.
        Assert.Equal((200, Red), (picture.Width, picture[60, 60]));
        Assert.Contains("\"Broken\" does not compile", Assert.Single(_run.Errors));
    }

    [Fact]
    public void A_perspective_camera_draws_a_point_where_it_says_and_its_ray_leads_back()
    {
        _camera.IsOrthographic = false;
        // From here, tilted down by 45 degrees, the camera looks at the origin. The point lies to
        // the right of that and beyond it, so it must appear right of and above the centre at 50.
        _camera.Transform.Position = new(0, 100, -100);
        _camera.Transform.Angles = new(45, 0, 0);
        var point = new Vector3(40, 0, 30);
        Square(Red, point);

        var seen = _camera.WorldToScreen(point);
        Assert.True(seen is { X: > 60, Y: > 55 });
        Assert.Equal(Red, _run.Picture()[(int)seen.X, (int)seen.Y]);
        // Leads from the screen position back to the ground plane, which passes through the
        // origin, and must meet it at the point itself.
        Assert.True(_camera.ScreenRay(seen.AsVector2()).TryHitPlane(default, Vector3.UnitY, out var hit));
        Assert.Equal(0, Vector3.Distance(point, hit), 0.01);
    }

    [Fact]
    public void A_camera_whose_planes_coincide_draws_nothing_and_the_frame_goes_on()
    {
        Square(Red, new(50, 50, 0));
        (_camera.IsOrthographic, _camera.Near, _camera.Far) = (false, 1e9f, 0);
        // The background is still there, so the camera clears its view even when it cannot draw
        // the square.
        Assert.Equal(Blue, _run.Picture()[50, 50]);
    }

    [Fact]
    public void Unloading_frees_the_textures_that_nothing_holds_and_no_others()
    {
        _run.AddPicture("kept", Red);
        _run.AddPicture("dropped", Green);
        Show("kept");
        Show("dropped");
        _run.Step();
        Assert.Equal(2, DeviceResources.TextureCount);

        Drop();
        _run.Step();
        AssetStore.UnloadUnused();
        Assert.Equal(1, DeviceResources.TextureCount);
        // Getting the same sprite again shows that it was never unloaded; a fresh load would give
        // another object.
        Assert.Same(BuiltInResources.Load<Sprite>("kept"), Scenes.FindComponent<SpriteRenderer>()!.Sprite);

        static void Show(string name) => new SceneObject(name).Add<SpriteRenderer>().Sprite = BuiltInResources.Load<Sprite>(name);

        // Kept out of line so that no leftover reference to the destroyed object remains in the
        // test's own frame, where it could keep the texture in use.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        static void Drop() => Scenes.Find("dropped")!.DestroyNow();
    }

    /// <summary>
    /// The position is that of the centre, so a square at 30 covers 20 to 40 in both directions.
    /// </summary>
    private static SpriteRenderer Square(Color color, Vector3 position)
    {
        var renderer = new SceneObject("Square").Add<SpriteRenderer>();
        (renderer.Sprite, renderer.Color) = (new(Texture.White), color);
        (renderer.Transform.Position, renderer.Transform.LocalScale) = (position, new(20));
        return renderer;
    }
}
