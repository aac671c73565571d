/*
 * Checks the meshes that canvas images and their effects build: what they cover, how often they
 * are rebuilt, and how far a failing effect reaches. A test makes boxes with the fixture's helper,
 * sets them up, steps the run so that the meshes get built, and then reads the vertices from the
 * renderer. BuildCounter sits among a box's effects and so counts the rebuilds of that box, while
 * Area adds up triangles to reveal gaps and overlaps.
 */
namespace Qmr.Engine.Tests;

public sealed class GraphicTests : CanvasFixture
{
    /// <summary>
    /// y points up, so Top at 0.25 covers y 75 to 100. Circle turns about the centre: a clockwise
    /// quarter from the top is the upper right square. Half turns about the middle of its origin
    /// side, so clockwise from the bottom it fills the left half first. Quarter at 0.5 is a
    /// triangle whose bounds are still the full box.
    /// </summary>
    [Theory]
    [InlineData(FillShape.Straight, Side.Left, true, 0.25f, 0, 0, 25, 100)]
    [InlineData(FillShape.Straight, Side.Top, true, 0.25f, 0, 75, 100, 25)]
    [InlineData(FillShape.Circle, Side.Top, true, 0.25f, 50, 50, 50, 50)]
    [InlineData(FillShape.Circle, Side.Top, false, 0.5f, 0, 0, 50, 100)]
    [InlineData(FillShape.Circle, Side.Right, true, 0.75f, 0, 0, 100, 100)]
    [InlineData(FillShape.Half, Side.Bottom, true, 0.5f, 0, 0, 50, 100)]
    [InlineData(FillShape.Half, Side.Left, false, 0.5f, 0, 0, 100, 50)]
    [InlineData(FillShape.Quarter, Side.Left, true, 0.5f, 0, 0, 100, 100)]
    public void A_filled_image_covers_its_share(FillShape shape, Side origin, bool clockwise, float amount, int x, int y, int w, int h)
    {
        var image = Box(0, 0, 100, 100).Get<Image>()!;
        (image.Kind, image.FillShape, image.FillOrigin) = (ImageKind.Filled, shape, origin);
        (image.FillsClockwise, image.FillAmount) = (clockwise, amount);
        Run.Step();

        var vertices = image.Renderer.Mesh.Vertices.ToArray();
        var points = vertices.Select(vertex => Vector2.Round(vertex.Position.AsVector2())).ToArray();
        Assert.Equal(new Rect(x, y, w, h), Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max)));
        Assert.Equal(amount * 10_000, Area(image), 0.5);
        // The picture is cut off, not squeezed: a vertex at x 25 keeps u 0.25.
        Assert.All(vertices, vertex => Assert.Equal(0, Vector2.Distance(vertex.Uv * 100, vertex.Position.AsVector2()), 0.01));
    }

    /// <summary>
    /// Borders of 10 leave a middle of 80 at size 100, so without it 10,000 - 6,400 = 3,600
    /// remains. At 12 the borders shrink to fit and only four corners are left. Tiles are 10 wide,
    /// so the 25 between the borders at size 45 takes 10 + 10 + 5, which with the borders makes 5 ×
    /// 5 quads.
    /// </summary>
    [Theory]
    [InlineData(ImageKind.Sliced, 100, true, 9, 10_000)]
    [InlineData(ImageKind.Sliced, 100, false, 8, 3_600)]
    [InlineData(ImageKind.Sliced, 12, true, 4, 144)]
    [InlineData(ImageKind.Tiled, 45, true, 25, 2_025)]
    [InlineData(ImageKind.Tiled, 40, true, 16, 1_600)]
    public void Patches_cover_the_rectangle_once(ImageKind kind, float size, bool drawsCenter, int quads, float area)
    {
        var image = Box(0, 0, size, size).Get<Image>()!;
        (image.Sprite, image.Kind, image.DrawsCenter) = (new(new Texture(30, 30)) { Border = new(10) }, kind, drawsCenter);
        Run.Step();
        Assert.Equal(quads * 4, image.Renderer.Mesh.VertexCount);
        Assert.Equal(area, Area(image), 0.5);
    }

    [Fact]
    public void Effects_draw_behind_the_graphic_and_build_on_one_another()
    {
        var box = Box(0, 0, 10, 10, color: new(1, 1, 1, 0.5f));
        box.Add<Outline>();
        var shadow = box.Add<Shadow>(effect => (effect.Distance, effect.Color) = (new(5, 0), Color.Black));
        var mesh = box.Get<Image>()!.Renderer.Mesh;
        Run.Step();
        // The outline turns the box's 4 vertices into 20, and the shadow then doubles those.
        // Copies come first, so 16 is the shadow of the box's own corner and 36 is that corner
        // itself. The shadow takes over the box's alpha of 128.
        Assert.Equal(40, mesh.VertexCount);
        Assert.Equal(new Vertex(new(5, 0, 0), Vector2.Zero, new(0, 0, 0, 128)), mesh.Vertices[16]);
        Assert.Equal(new Vertex(Vector3.Zero, Vector2.Zero, new(255, 255, 255, 128)), mesh.Vertices[36]);

        shadow.Enabled = false;
        Run.Step();
        Assert.Equal(20, mesh.VertexCount);
    }

    [Fact]
    public void Only_what_changed_in_shape_is_rebuilt_and_alike_neighbours_are_one_draw_call()
    {
        var boxes = Enumerable.Range(0, 3).Select(i => Box(i, 0, 10, 10)).ToArray();
        var counters = boxes.Select(box => box.Add<BuildCounter>()).ToArray();
        Run.Step(3);
        Assert.Equal(1, Drawing.CallCount);

        boxes[0].Rectangle!.AnchoredPosition = new(50, 50);
        boxes[0].Get<Image>()!.Renderer.Alpha = 0.5f;
        boxes[1].Rectangle!.Size = new(20, 20);
        boxes[1].Get<Image>()!.Color = Color.Black;
        boxes[2].SiblingIndex = 0;
        Run.Step(3);
        // Moving, fading and reordering leave a mesh alone. Box 1 is both resized and recoloured
        // before the next step, which costs it one rebuild, not two.
        Assert.Equal([1, 2, 1], counters.Select(counter => counter.Builds));
    }

    [Fact]
    public void A_failing_effect_is_reported_once_and_spares_the_other_graphics()
    {
        Box(0, 0, 10, 10).Add<BuildCounter>().Fails = true;
        var other = Box(0, 0, 10, 10).Add<BuildCounter>();
        Run.Step(3);
        ExpectError("Root/Box");
        Assert.Equal(1, other.Builds);
    }

    /// <summary>
    /// Reads the stream as triangles of three vertices and adds half the length of each cross
    /// product. Overlaps count twice, so a doubled patch shows up as too large an area.
    /// </summary>
    private static float Area(Graphic graphic)
    {
        var stream = new List<Vertex>();
        graphic.Renderer.Mesh.ReadStream(stream);
        return stream.Chunk(3).Sum(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length() / 2);
    }

    private sealed class BuildCounter : MeshEffect
    {
        public int Builds;
        public bool Fails;

        /// <summary>
        /// A throw leaves Builds unchanged, because the sum is never stored.
        /// </summary>
        public override void ModifyMesh(VertexBuilder mesh) => Builds += Fails ? throw new InvalidOperationException() : 1;
    }
}
