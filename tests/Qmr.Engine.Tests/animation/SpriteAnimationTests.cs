/*
 * Checks sprite sheets played and drawn through a SpriteManager. The constructor stores a
 * four-frame sheet and a "Body" template and sets up a camera for which world units equal pixels,
 * with the origin at the lower left. Tests make managers with NewManager, put sprites on them with
 * Place, and then read frame numbers or, through Row, the colours along one line of the picture.
 */
namespace Qmr.Engine.Tests;

public sealed class SpriteAnimationTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255), Black = new(0, 0, 0);

    private readonly TestRun _run = new(new() { Width = 100, Height = 100, Draws = true });

    public SpriteAnimationTests()
    {
        // Two frames to a row. The lower left one is green on its left half and blue on its right; the others are red.
        var sheet = new Texture(40, 40);
        for (var i = 0; i < sheet.Pixels.Length; i++)
            sheet.Pixels[i] = (i % 40, i / 40) switch { ( < 10, < 20) => Green, ( < 20, < 20) => Blue, _ => Red };
        _run.AddBuiltIn("sheet.png", sheet.EncodePng());
        _run.AddBuiltIn("Body.template.json", """{ "components": { "AnimatedSprite": { "FrameSize": [20, 20] } } }""");
        _run.Create("""
            { "components": { "Transform": { "LocalPosition": [50, 50, -10] },
              "Camera": { "IsOrthographic": true, "OrthographicSize": 50 } } }
            """);
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, false, SpriteEndAction.DoNothing, "4 5 6 6 6 6 6 6")]
    [InlineData(1, false, SpriteEndAction.ShowStaticFrame, "4 5 6 4 5 6 0 0")]
    [InlineData(-1, true, SpriteEndAction.Hide, "4 5 6 5 4 5 6 5")]
    [InlineData(0, true, SpriteEndAction.PlayDefault, "4 5 6 5 4 1 1 1")]
    [InlineData(0, false, SpriteEndAction.Hide, "4 5 6 - - - - -")]
    [InlineData(0, false, SpriteEndAction.Destroy, "4 5 6 - - - - -")]
    public void A_state_plays_its_frames_and_then_ends_as_it_says(int repeats, bool reverses, SpriteEndAction end, string expected)
    {
        var sprite = Place(NewManager(), 0, default);
        sprite.States =
        [
            new() { First = 1, Repeats = -1 },
            new() { Name = "RUN", First = 4, Count = 3, Fps = 4, Repeats = repeats, Reverses = reverses, EndAction = end },
        ];

        sprite.Play("RUN");
        List<string> shown = [];
        // The frame is noted before the step, so the first entry is what Play shows at once. At 4
        // frames a second, a step of 0.25 is one frame.
        for (; shown.Count < 8; _run.Step(1, 0.25))
            shown.Add(sprite == null || sprite.IsHidden ? "-" : $"{sprite.Frame}");

        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void A_sprite_shows_its_frame_flipped_tinted_and_lit()
    {
        var sprite = Place(NewManager(), frame: 2, new(50, 40, 0));
        Assert.Equal([Green, Blue, Black], Row(45, 55, 65));

        sprite.IsFlipped = true;
        Assert.Equal([Blue, Green], Row(45, 55));

        sprite.Manager!.Material.Color = new(1, 1, 0.2f);
        sprite.Manager.Material.SetColor("_LightColor", new(1, 0.4f, 1));
        // Sheet, material and light colours multiply: blue 255 * 0.2 = 51, green 255 * 0.4 = 102.
        // Blue comes first because the sprite is still flipped.
        Assert.Equal([new(0, 0, 51), new(0, 102, 0)], Row(45, 55));
    }

    [Fact]
    public void A_manager_is_one_call_until_a_sprite_of_another_stands_between_its_own()
    {
        var manager = NewManager();
        Place(manager, frame: 0, new(30, 40, 0));
        Place(manager, frame: 0, new(55, 40, 2));
        _run.Step();
        Assert.Equal(1, Drawing.CallCount);

        // The camera looks from z = -10, so this sprite at z = 1 lies behind the first and in
        // front of the second. It spans 32 to 52 and overlaps both: the first hides it at 35, and
        // it hides the second at 48.
        var between = Place(NewManager(), frame: 2, new(42, 40, 1));
        Assert.Equal([Red, Blue], Row(35, 48));

        // The bias counts as extra distance, which puts this manager's sprite behind both others.
        between.Manager!.DistanceBias = 100;
        Assert.Equal([Red, Red], Row(35, 48));
    }

    private static AnimatedSprite Place(SpriteManager manager, int frame, Vector3 position)
    {
        var sprite = manager.CreateSprite(BuiltInResources.Load<Template>("Body")!, position, Quaternion.Identity);
        sprite.StaticFrame = frame;
        return sprite;
    }

    private SpriteManager NewManager() =>
        _run.Create("""{ "components": { "SpriteManager": { "Sheet": "sheet" } } }""").Get<SpriteManager>()!;

    private Color32[] Row(params int[] columns)
    {
        var picture = _run.Picture();
        return [.. columns.Select(x => picture[x, 50])];
    }
}
