/*
 * Drives the tweens, the position spring and the animated fields by hand-stepped frames and
 * compares the resulting transforms, colours and sizes with worked values. Most of the tests act
 * on one box: they add a tween or call its static Begin, then step the run, call Sample directly,
 * or use a zero duration that finishes within the call. Listener tests collect what was called in
 * a list or in the script notes, while exceptions thrown by listeners end up in the errors of the
 * run.
 */
namespace Qmr.Client.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// A quarter of a second is exact in binary, so the frames add up without drift.
    /// </summary>
    private const double Quarter = 0.25;

    private readonly TestRun _run = new();
    private readonly SceneObject _box = new("Box");

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// With from at zero and to left at its default of one, this equals the eased factor of a
    /// TweenScale.
    /// </summary>
    private float Scale => _box.Transform.LocalScale.X;

    /// <summary>
    /// Without a delay the first frame covers two quarters and gives 0.5. With a delay of 0.5 the
    /// box keeps its own scale of 1 for two frames, and the third gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(UITweener.Style.Once, 0, new[] { 0.5f, 0.75f, 1, 1, 1 })]
    [InlineData(UITweener.Style.Loop, 0, new[] { 0.5f, 0.75f, 1, 0.25f, 0.5f })]
    [InlineData(UITweener.Style.PingPong, 0, new[] { 0.5f, 0.75f, 1, 0.75f, 0.5f, 0.25f, 0, 0.25f, 0.5f })]
    [InlineData(UITweener.Style.Once, 0.5, new[] { 1, 1, 0.25f, 0.5f })]
    public void A_tween_steps_twice_in_its_first_frame_and_goes_on_by_its_style(UITweener.Style style, float delay, float[] scales)
    {
        var tween = _box.Add<TweenScale>(it => (it.from, it.style, it.delay) = (Vector3.Zero, style, delay));
        foreach (var scale in scales)
        {
            _run.Step(1, Quarter);
            Assert.Equal(scale, Scale, 0.0001);
        }
        // A Once tween switches itself off at its end, but the delayed one is only at 0.5 after
        // its four frames and still runs.
        Assert.Equal(style != UITweener.Style.Once || delay > 0, tween.Enabled);
    }

    /// <summary>
    /// EaseIn at 0.5 is 1 - sin(45°) = 0.29289, and steeper curves square it to 0.08579. EaseInOut
    /// at 0.25 is 0.25 - sin(90°) / 2π = 0.09085. BounceIn at 0.2 is 7.5625 * 0.04 = 0.3025, and
    /// BounceOut mirrors the curve, taking 1 minus its value at 0.8, which is 0.06.
    /// </summary>
    [Theory]
    [InlineData(UITweener.Method.EaseIn, false, 0.5, 0.29289)]
    [InlineData(UITweener.Method.EaseIn, true, 0.5, 0.08579)]
    [InlineData(UITweener.Method.EaseOut, true, 0.5, 0.91421)]
    [InlineData(UITweener.Method.EaseInOut, false, 0.25, 0.09085)]
    [InlineData(UITweener.Method.EaseInOut, true, 0.25, 0.01651)]
    [InlineData(UITweener.Method.BounceIn, false, 0.2, 0.3025)]
    [InlineData(UITweener.Method.BounceOut, false, 0.2, 0.06)]
    public void Easing_shapes_the_factor(UITweener.Method method, bool steeper, float factor, double eased)
    {
        _box.Add<TweenScale>(it => (it.from, it.method, it.steeperCurves) = (Vector3.Zero, method, steeper)).Sample(factor, false);
        Assert.Equal(eased, Scale, 0.0001);
    }

    [Fact]
    public void Listeners_keep_their_order_one_shots_leave_and_a_nested_finish_tells_nobody()
    {
        List<string> told = [];
        var (outer, inner) = (_box.Add<TweenScale>(it => it.duration = 0), _box.Add<TweenRotation>(it => it.duration = 0));
        inner.SetOnFinished(() => told.Add("inner"));
        EventDelegate.Callback late = () => told.Add("late");
        // This listener throws, yet the one after it is still called. Its error appears once over
        // two finishes, which shows that it left the list.
        EventDelegate.Add(outer.onFinished, () => throw new InvalidOperationException("once"), oneShot: true);
        outer.AddOnFinished(() =>
        {
            told.Add("always");
            // Added during a finish, this listener waits for the next one, where it comes before
            // "always". Had the first finish called it too, it would be told twice, since it is
            // not a one-shot.
            outer.AddOnFinished(late);
            // The inner tween finishes while the outer one is still calling its listeners. It
            // reaches a factor of 1, but its own listener stays silent.
            inner.PlayForward();
        });

        outer.PlayForward();
        outer.PlayReverse();
        Assert.Equal(["always", "late", "always"], told);
        Assert.Equal(["once"], _run.Errors);
        Assert.Equal((0, 1, null), (outer.tweenFactor, inner.tweenFactor, UITweener.current));
    }

    [Fact]
    public void A_script_fades_and_slides_a_widget_and_hears_of_the_finish()
    {
        _box.Add<Image>();
        _run.WithScripts("""
            function Leave(box)
                TweenPosition.Begin(box, 0, Vector3(10, 20, 30))
                local fade = TweenAlpha.Begin(box, 0.5, 0)
                fade.style = UITweener.Style.Once
                fade:SetOnFinished(function() Note(fade.from, fade.value, UITweener.current == fade) end)
            end
            """).Lua("Leave(Scenes.Find('Box'))");
        // The zero duration places the box within the call, before any frame. The Z of 30 is not
        // taken over.
        Assert.Equal(new(10, 20, 0), _box.Transform.LocalPosition);

        _run.StepSeconds(0.6);
        Assert.Equal(["1 0 true"], _run.Notes());
        // The fade works on a CanvasGroup, which the test never adds itself, and leaves the colour
        // of the image untouched.
        Assert.Equal((0, Color.White), (_box.Get<CanvasGroup>()!.Alpha, _box.Get<Image>()!.Color));
    }

    [Fact]
    public void A_group_from_a_template_finishes_with_its_last_tween_and_begin_leaves_grouped_tweens_alone()
    {
        var root = _run.Create("""
            { "components": { "UITweenerGroup": {}, "TweenScale": { "Enabled": false, "delay": 0.5, "tweenGroup": 1 } }, "children": [
                { "name": "Child", "components": { "TweenRotation": { "Enabled": false, "duration": 1.5, "to": [0, 0, 90],
                    "onFinished": [{ "mTarget": "#TweenScale", "mMethodName": "PlayReverse" }] } } } ] }
            """);
        var (group, grouped) = (root.Get<UITweenerGroup>()!, root.Get<TweenScale>()!);
        Assert.IsType<TweenRotation>(group.lastTween);
        group.PlayForward();
        // This outlasts the 1.5 seconds of the rotation, whose finish then calls PlayReverse on
        // the scale tween through the stored listener.
        _run.StepSeconds(1.6);
        Assert.Equal(90, group.lastTween.Transform.LocalAngles.Z, 0.01);
        Assert.Equal(AnimationOrTween.Direction.Reverse, grouped.direction);

        // Begin passes over the existing TweenScale because its tweenGroup is 1. It makes another,
        // and the second call finds and reuses that one.
        var begun = TweenScale.Begin(root, 1, Vector3.Zero);
        Assert.NotSame(grouped, begun);
        Assert.Same(begun, TweenScale.Begin(root, 2, Vector3.Zero));
    }

    [Fact]
    public void Each_kind_drives_its_own_target()
    {
        var (image, light, source) = (_box.Add<Image>(), new SceneObject("Lamp").Add<Light>(), _box.Add<SoundSource>());
        image.SceneObject.Rectangle!.Size = new(100.9f);
        // Halfway to 201 lies between 150 and 151, and the height comes out as a whole 150. The
        // width keeps its fraction, as only the height is written.
        TweenHeight.Begin(image, 1, 201)!.Sample(0.5f, false);
        Assert.Equal(new(100.9f, 150), image.SceneObject.Rectangle.Size);

        TweenColor.Begin(light.SceneObject, 0, Color.Black);
        // At 0.995 a two-hundredth of the starting volume is left, and the source is already
        // switched off before reaching zero.
        TweenVolume.Begin(_box, 1, 0)!.Sample(0.995f, false);
        Assert.Equal((false, false), (light.Enabled, source.Enabled));

        // The quaternion path takes the short way round: 350 degrees is -10, and half of that is
        // 355. Blending the angles themselves would give 175.
        _box.Add<TweenRotation>(it => (it.to, it.quaternionLerp) = (new(0, 0, 350), true)).Sample(0.5f, false);
        Assert.Equal(355, _box.Transform.LocalAngles.Z, 0.01);

        light.Transform.Position = new(5, 6, 7);
        // Begin picks up this component again, so the flag set here holds when the zero duration
        // finishes at once and hands the box to the lamp.
        _box.Add<TweenTransform>(it => it.parentWhenFinished = true);
        TweenTransform.Begin(_box, 0, light.Transform);
        Assert.Equal((light.SceneObject, new Vector3(5, 6, 7)), (_box.Parent, _box.Transform.Position));
    }

    [Theory]
    [InlineData(typeof(TweenVolume), "TweenVolume needs an AudioSource to work with")]
    [InlineData(typeof(TweenFOV), "TweenFOV needs a Camera to work with")]
    [InlineData(typeof(TweenWidth), "TweenWidth needs a Graphic to work with")]
    [InlineData(typeof(TweenSlider), "TweenSlider needs a Slider to work with")]
    [InlineData(typeof(TweenPosition), "TweenPosition needs a RectangleTransform to work with")]
    public void A_tween_without_its_target_says_so_once_and_disables_itself(Type kind, string error)
    {
        // Two frames and an explicit PlayForward give the tween several chances to complain, yet
        // one error is expected and it must stay disabled.
        var tween = (UITweener)_box.Add(kind);
        _run.Step(2);
        tween.PlayForward();
        Assert.False(tween.Enabled);
        Assert.Equal([error], _run.Errors);
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.1)]
    public void A_spring_moves_alike_at_any_frame_rate_and_snaps_to_its_target(double frame)
    {
        var arrivals = 0;
        var spring = SpringPosition.Begin(_box, new(100, 0, 0), 10);
        spring.onFinished = () => arrivals++;
        // Rounding guards the frame count against a quotient just below a whole number, which a
        // plain cast would cut down by one.
        _run.Step((int)Math.Round(0.2 / frame), frame);
        // A strength of 10 closes 1% of the gap in each millisecond, so 200 of them leave 0.99^200
        // of it, about 13.4, at either frame length.
        Assert.Equal(100 * (1 - Math.Pow(0.99, 200)), _box.Transform.LocalPosition.X, 0.01);

        _run.StepSeconds(0.5);
        // After 0.7 seconds the formula would still leave about 0.09, so an exact 100 proves the
        // snap. The finish is told once and the spring turns itself off.
        Assert.Equal((100, 1, false), (_box.Transform.LocalPosition.X, arrivals, spring.Enabled));
    }

    [Fact]
    public void An_animator_drives_a_graphic_through_the_animated_fields()
    {
        var image = _run.Create("""
            { "components": { "Image": {}, "AnimatedAlpha": {}, "AnimatedWidget": {}, "Animator": { "Graph": { "Start": "A", "States": {
                "A": { "Tracks": { "AnimatedAlpha.alpha": [[0, 0], [1, 1]], "AnimatedWidget.width": [[0, 0], [1, 41]] } } } } } } }
            """).Get<Image>()!;
        _run.Step(2, Quarter);
        // The alpha track rises from 0 to 1 in one second, so 0.25 means that two quarter frames
        // have brought just one quarter of a second of the animation to the graphic.
        Assert.Equal((0.25f, new Vector2(10, 1)), (image.Renderer.Alpha, image.SceneObject.Rectangle!.Size));
    }
}
