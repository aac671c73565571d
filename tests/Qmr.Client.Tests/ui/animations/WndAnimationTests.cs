/*
 * Plays the form animations frame by frame and compares what the target image shows. The
 * constructor registers four pictures and an atlas named Book. Create then builds an image with
 * the animation on a child and keeps that image in _image, and Watch steps the run and reads the
 * sprite names back. Most timings rest on frames of a quarter second, so a rate of 2 sprites a
 * second holds a sprite for two frames.
 */
namespace Qmr.Client.Tests;

public sealed class WndAnimationTests : IDisposable
{
    private const double Quarter = 0.25;

    private readonly TestRun _run = new();
    /// <summary>
    /// Null until Create runs, and replaced by each further Create, so Watch follows the animation
    /// created last.
    /// </summary>
    private Image _image = null!;

    public WndAnimationTests()
    {
        // Listed out of order on purpose of the order test: sorted as text they run a1, a10, a2,
        // with a10 before a2.
        string[] names = ["a2", "b1", "a10", "a1"];
        foreach (var name in names)
            _run.AddPicture(name, Color.White);
        var entries = string.Join(",", names.Select(name => $$"""{ "name": "{{name}}", "sprite": "{{name}}" }"""));
        _run.AddBuiltIn("Atlases/Book.template.json", $$"""{ "components": { "WndFormAtlas": { "spriteDatas": [{{entries}}] } } }""");
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(true, "a1 a10 a10 a2 a2 a1 a1")]
    [InlineData(false, "a1 a10 a10 a2 a2 a2 a2")]
    public void Sprites_play_in_the_order_of_their_names(bool loop, string shown)
    {
        // The prefix leaves b1 out. Playing starts at a1, which is still there after 0.25 seconds;
        // a10 comes at 0.5, a2 at 1.0, and at 1.5 the loop returns to a1 while the single run
        // stays on a2 and stops.
        var animation = Create<WndSpriteAnimation>("""  "_atlasName": "Book", "_prefixName": "a", "_fps": 2 """);
        animation.loop = loop;
        animation.PlayAnimation();
        Assert.Equal(shown, Watch(7));
        Assert.Equal(loop, animation.isPlaying);
    }

    [Fact]
    public void Lists_play_one_after_another_each_once_and_tell_of_their_ends()
    {
        // The prefix a1 matches both a1 and a10, so the first list has two sprites and the second
        // has b1.
        var animation = Create<WndSpriteMultiAnimation>("""
            "_atlasName": "Book", "_prefixNames": ["a1", "b"], "_fps": 2, "_loop": false
            """);
        List<string> told = [];
        animation.PlayAnimation();
        _run.Step();
        // The 7 is handed back to both callbacks; it is not a list index. The first callback runs
        // once per list, the second once after the last list.
        animation.SetCallBack(it => told.Add($"list {it}"), 7, it => told.Add($"end {it}"));
        // Playing again starts over from the first list, although a frame has already run.
        animation.PlayAnimation();

        // The third a10 falls on the frame at 1.0 seconds where the first list ends; b1 follows
        // one frame later.
        Assert.Equal("a1 a10 a10 a10 b1 b1 b1", Watch(7));
        Assert.Equal(["list 7", "list 7", "end 7"], told);
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void The_switching_kinds_change_their_sprites()
    {
        var lists = Create<WndSpriteMultiSwitchAnimation>("""
            "_atlasName": "Book", "_prefixNames": ["b", "a"], "_fps": 1, "_auto": true
            """);
        Assert.Equal("b1", Watch(1));
        // Two lists exist, at indexes 0 and 1, so index 2 is refused and the choice of list 1
        // stands.
        Assert.Equal((true, false), (lists.SetAnimationList(1), lists.SetAnimationList(2)));
        // A single frame after the switch the image is expected to hold a10, the second of a1,
        // a10, a2.
        Assert.Equal("a10", Watch(1));

        var prefix = Create<WndSpriteSwitchAnimation>("""  "_atlasName": "Book", "_prefixName": "a" """);
        _run.Step();
        prefix.prefixName = "b";
        prefix.PlayAnimation();
        Assert.Equal("b1", Watch(1));
    }

    [Fact]
    public void An_animation_with_nothing_to_show_removes_itself()
    {
        // Two animations name a missing atlas, one has a single colour node and so nothing to
        // blend towards, and one moves a texture where the parent has an Image but no RawImage.
        WndAnimation[] animations =
        [
            Create<WndSpriteAnimation>("""  "_atlasName": "Lost" """),
            Create<WndSpriteAnimation>("""  "_atlasName": "Lost" """),
            Create<WndColorAnimation>("""  "_pathNodes": [{}] """),
            Create<WndTextureAnimation>(""),
        ];
        _run.Step();
        // The array still holds the references, so the test relies on the component's own
        // equality, by which a removed one equals null.
        Assert.All(animations, animation => Assert.True(animation == null));
        // Both animations ask for Lost, yet one error is expected.
        Assert.Contains("Can't find Lost", Assert.Single(_run.Errors));
    }

    [Fact]
    public void A_strip_begins_at_its_source_index()
    {
        // With a width of 0.25 the frame at index n begins at n × 0.25. Three frames from index 1
        // lie at 0.25, 0.5 and 0.75, so after 0.75 the strip returns to 0.25 and not to 0.
        var image = _run.Create("""
            { "components": { "RawImage": { "Texture": "a1", "UvRect": [0, 0, 0.25, 1] },
                "WndTextureAnimation": { "_auto": true, "_sourceIndex": 1, "_totalFrames": 3, "_fps": 4 } } }
            """).Get<RawImage>()!;
        _run.Step();
        foreach (var x in new[] { 0.75f, 0.25f, 0.5f })
        {
            _run.Step(1, Quarter);
            Assert.Equal(x, image.UvRect.X);
        }
    }

    [Fact]
    public void Colours_blend_round_in_visible_steps_and_a_stop_shows_the_last()
    {
        var animation = Create<WndColorAnimation>("""  "_pathNodes": [{ "_duration": 0.5 }, { "_color": "#000000", "_duration": 0.5 }] """);
        // This puts playback half a second into the round, on the way from black back to the first
        // colour: 0.25 of the 0.5 seconds later red is 0.5.
        animation.onceDuration = 0.5f;
        animation.PlayAnimation();
        _run.Step(1, Quarter);
        Assert.Equal(0.5f, _image.Color.R);
        // 0.015 seconds would change red by 0.03, which is held back. After another 0.015 the
        // whole 0.06 appears at once, so no time is lost.
        _run.Step(1, 0.015);
        Assert.Equal(0.5f, _image.Color.R);
        _run.Step(1, 0.015);
        Assert.Equal(0.56, _image.Color.R, 0.001);

        // Stopping jumps to the last node, black, and resets onceDuration.
        animation.StopAnimation();
        Assert.Equal((Color.Black, 0), (_image.Color, animation.onceDuration));
    }

    [Fact]
    public void A_fill_can_run_while_the_game_stands_still_and_nodes_without_a_duration_do_not_hang_a_loop()
    {
        Clock.TimeScale = 0;
        // If a round of zero length were looped within one frame, the Step below would not return.
        Create<WndColorAnimation>("""  "_auto": true, "_pathNodes": [{ "_duration": 0 }, { "_duration": 0 }] """);
        // With the time scale at 0 the fill still advances by real frame time: 0.25 of 1 second
        // gives 0.25.
        Create<WndProgressAnimation>("""
            "_usedFrameTask": true, "_pathNodes": [{ "_duration": 1 }, { "_fillAmount": 1 }]
            """).PlayAnimation();
        _run.Step(1, Quarter);
        Assert.Equal(0.25f, _image.FillAmount);
    }

    [Theory]
    [InlineData(false, 5, 10)]
    [InlineData(true, 10.6066, 10.6066)]
    public void A_transform_moves_only_in_its_chosen_parts_until_it_is_stopped(bool spherical, double x, double y)
    {
        // Halfway, the straight path gives (5, 10). The spherical one blends the lengths 10 and 20
        // to 15 and the angle to 45 degrees, so both parts are 15 × 0.7071 = 10.6066.
        var animation = Create<WndTransformAnimation>("""
            "_state": 1, "_pathNodes": [{ "_position": [10, 0], "_duration": 0.5 }, { "_position": [0, 20], "_scale": [3, 3, 3] }]
            """);
        animation.spherical = spherical;
        animation.PlayAnimation();
        _run.Step(1, Quarter);
        Assert.Equal(x, animation.Transform.LocalPosition.X, 0.001);
        Assert.Equal(y, animation.Transform.LocalPosition.Y, 0.001);
        Assert.Equal(Vector3.One, animation.Transform.LocalScale);

        // While playing, this state leaves the scale at one; stopping applies the last node with
        // its scale of 3 as well.
        animation.StopAnimation();
        Assert.Equal(new(3), animation.Transform.LocalScale);
    }

    /// <summary>The animation sits on a child of the image, where it has to look for its target.</summary>
    private T Create<T>(string fields)
        where T : WndAnimation
    {
        // The type's name doubles as the component key in the template, so T must carry the name
        // that templates use.
        var root = _run.Create($$"""
            { "components": { "Image": {} }, "children": [{ "name": "Child", "components": { "{{typeof(T).Name}}": { {{fields}} } } }] }
            """);
        _image = root.Get<Image>()!;
        return root.GetInChildren<T>()!;
    }

    /// <summary>
    /// Each name is read after its frame has run; an image without a sprite adds an empty word.
    /// </summary>
    private string Watch(int frames) => string.Join(' ', Enumerable.Range(0, frames).Select(_ =>
    {
        _run.Step(1, Quarter);
        return _image.Sprite?.Name;
    }));
}
