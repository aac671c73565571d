/*
 * Exercises a scroll view with drags, flicks, the wheel, its bar and code. The view is 200 high
 * and its content 1000, which leaves a scroll range of 800. VerticalPosition runs from 1 at the
 * top to 0 at the bottom, while Scrolled counts the units the content has moved up from its top.
 */
namespace Qmr.Engine.Tests;

public sealed class ScrollViewTests : CanvasFixture
{
    private readonly ScrollView _view;

    public ScrollViewTests() => _view = Create("""
        { "components": {
            "RectangleTransform": { "Pin": [0, 0], "SizeDelta": [100, 200] }, "Image": {},
            "ScrollView": { "Content": "Content", "VerticalBar": "Bar" } },
          "children": [
            { "name": "Content", "components": { "RectangleTransform": { "Pin": [0, 1], "SizeDelta": [100, 1000] }, "Image": {} } },
            { "name": "Bar",
              "components": {
                "RectangleTransform": { "Pin": [0, 0], "AnchoredPosition": [100, 0], "SizeDelta": [20, 200] }, "Image": {},
                "ScrollBar": { "Direction": "Up", "Handle": "./Handle" } },
              "children": [{ "name": "Handle", "components": { "RectangleTransform": { "Anchors": [0, 0, 1, 1] }, "Image": {} } }] } ] }
        """).Get<ScrollView>()!;

    private float Scrolled => _view.Content!.AnchoredPosition.Y;

    [Fact]
    public void A_flick_glides_on_and_a_press_catches_it_without_clicking()
    {
        var clicks = 0;
        _view.Content!.SceneObject.Add<Button>().Clicked.Add(() => clicks++);
        // The pointer also moves 40 sideways, but the content is as wide as the view, so its X has
        // to stay 0.
        Run.Drag(new(50, 50), new(90, 150));
        Run.Step(5);
        Assert.InRange(Scrolled, 120, 200);
        Assert.Equal(0, _view.Content.AnchoredPosition.X);

        // The press lands on the content's button while it glides. It must stop the glide and not
        // count as a click, so clicks stays 0 for the drag and the press together.
        Run.Click(_view.SceneObject);
        var caught = Scrolled;
        Run.Step(10);
        Assert.Equal((caught, 0), (Scrolled, clicks));
    }

    [Fact]
    public void A_drag_that_rests_before_its_release_does_not_glide()
    {
        Run.Drag(new(50, 50), new(50, 150), release: false);
        Run.StepSeconds(0.4);
        Run.Release();
        Run.StepSeconds(1);
        // The pointer travels 100 but the content only 90, because the first 10 units go by before
        // the drag takes hold. The 0.4 seconds at rest use up the speed, so nothing is added after
        // the release.
        Assert.Equal(90, Scrolled, 0.5);
    }

    /// <summary>
    /// The first two numbers after the height bound Scrolled while the pointer still holds the
    /// content, and the last is where it rests after the release. Elastic gives way by less than
    /// the pull and springs back to 0, even for content shorter than the view; Free keeps the full
    /// 90.
    /// </summary>
    [Theory]
    [InlineData(ScrollEnds.Elastic, 1000, -45, -20, 0)]
    [InlineData(ScrollEnds.Elastic, 50, -45, -20, 0)]
    [InlineData(ScrollEnds.Clamped, 1000, 0, 0, 0)]
    [InlineData(ScrollEnds.Free, 1000, -91, -89, -90)]
    public void Content_pulled_past_its_top_obeys_the_kind_of_end(ScrollEnds ends, float height, float least, float most, float rest)
    {
        (_view.Ends, _view.Inertia, _view.Content!.Size) = (ends, false, new(100, height));
        Run.Drag(new(50, 150), new(50, 50), release: false);
        Assert.InRange(Scrolled, least, most);
        // A position above 1 means that the content is past its top, which only Clamped forbids.
        Assert.Equal(ends != ScrollEnds.Clamped, _view.VerticalPosition > 1);

        Run.Release();
        Run.StepSeconds(1);
        Assert.Equal(rest, Scrolled, 0.01);
    }

    [Fact]
    public void A_glide_into_the_end_comes_to_rest_there_and_then_reports_nothing_more()
    {
        _view.Velocity = new(0, 5000);
        Run.StepSeconds(2);
        var reports = 0;
        // The listener is added after the glide has ended, so it counts only reports made at rest.
        _view.ValueChanged.Add(_ => reports++);
        Run.Step(10);
        Assert.Equal((0, 0), (_view.VerticalPosition, reports));
    }

    [Fact]
    public void The_wheel_the_bar_and_code_move_the_content_and_the_bar_follows()
    {
        var handle = _view.VerticalBar!.Handle!.SceneObject;
        // The handle's share of the bar is 200 / 1000, so it is 40 high, and at the top it starts
        // at 200 - 40 = 160.
        AssertAt(handle, 100, 160, 20, 40);
        Run.Hover(_view.SceneObject);
        // Turning up at the top must not build up any debt: the two notches down then give the
        // full 120, 60 each.
        Run.TurnWheel(3);
        Run.TurnWheel(-2);
        Assert.Equal(120, Scrolled, 0.01);

        // At 120 of 800 the handle stands at 160 - 24 = 136. Moving it down by 56 leads to 80,
        // half of its travel of 160.
        Run.DragBy(handle, new(0, -56));
        Assert.Equal(0.5, _view.VerticalPosition, 0.001);

        var heard = new List<float>();
        _view.ValueChanged.Add(position => heard.Add(position.Y));
        _view.VerticalPosition = 0;
        Run.Step(3);
        Assert.Equal([0], heard);
        AssertAt(handle, 100, 0, 20, 40);
    }
}
