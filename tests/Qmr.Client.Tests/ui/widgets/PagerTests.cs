/*
 * Drags, clicks and script calls move a pager inside a scroll view, and the tests compare the page
 * reached, the scroll position and the start and end events that a form script notes. Open builds
 * the form, jumps to the first page and only then adds the listeners, so that jump is not heard.
 * It also sets _pager and _view, which Drag and the tests rely on. _maxPage is the last index: 4
 * means five pages, at scroll positions 0, 0.25, 0.5, 0.75 and 1.
 */
namespace Qmr.Client.Tests;

public sealed class PagerTests : WidgetTests
{
    private ZXScrollRectSnap _pager = null!;
    private ScrollView _view = null!;

    /// <summary>
    /// The rows fit one page for each 300 pixels, rounded to the nearest: 140 gives 0, 151 and 449
    /// give 1, 451 gives 2. The target is held within the pages, so 600 from page 3 ends at 4.
    /// Speeds of zero or less must still arrive.
    /// </summary>
    [Theory]
    [InlineData("", 0, -140, 0, "start 0|end 0")]
    [InlineData("", 0, -151, 1, "start 0|start 0|end 1")]
    [InlineData("", 0, -449, 1, "start 0|start 0|end 1")]
    [InlineData("", 0, -451, 2, "start 0|start 0|end 2")]
    [InlineData("", 3, -600, 4, "start 3|start 3|end 4")]
    [InlineData("", 4, -300, 4, "start 4")]
    [InlineData("", 0, 300, 0, "start 0")]
    [InlineData("\"fastSnap\": true", 3, 500, 1, "start 3|start 3|end 1")]
    [InlineData("\"fastSnap\": true, \"speed\": 0.001", 3, 100, 3, "start 3|end 3")]
    [InlineData("\"speed\": 0", 1, -200, 2, "start 1|start 1|end 2")]
    [InlineData("\"speed\": -1", 1, -200, 2, "start 1|start 1|end 2")]
    public void A_drag_turns_pages_by_its_length_and_the_form_hears_of_it(string fields, int from, float distance, int to, string heard)
    {
        Open(fields, from);
        Drag(new(distance, 0));
        Run.StepSeconds(2);
        Assert.Equal((to, to / 4f), (Run.Lua<int>("return pager.snapPageIdx"), MathF.Round(_view.HorizontalPosition, 3)));
        Assert.Equal(heard, string.Join('|', Run.Notes()));
    }

    [Fact]
    public void A_vertical_pager_follows_the_pointer()
    {
        Open("\"horizontalSnap\": false", 0);
        Drag(new(0, 200));
        Run.StepSeconds(2);
        // A vertical position of 1 is the top, so one page down out of four steps gives 0.75.
        Assert.Equal(0.75, _view.VerticalPosition, 3);
    }

    [Fact]
    public void A_glide_keeps_its_speed_and_arrives_whatever_interrupts_it()
    {
        Open("", 1);
        // Page 5 is beyond the last one and must leave no trace: no event and no glide.
        Run.Lua("pager:SnapToPage(5, false) pager:SnapToPage(2, false)");
        Run.Step(14);
        // This is halfway between page 1 at 0.25 and page 2 at 0.5. Hiding the view at this point
        // must not lose the rest of the glide.
        Assert.Equal(0.375, _view.HorizontalPosition, 3);
        _view.SceneObject.Active = false;
        _view.SceneObject.Active = true;
        Run.StepSeconds(1);
        Assert.Equal(["start 2", "end 2"], Run.Notes());

        // The third click finds the pager already heading for its last page. The clicks and the
        // drag interrupt the glides, so only the last arrival is told.
        for (var click = 0; click < 3; click++)
            Run.Click(_pager.nextBtn!.SceneObject);
        Drag(new(-20, 0));
        Run.StepSeconds(2);
        Assert.Equal(["start 2", "start 3", "start 4", "end 4"], Run.Notes());
        Assert.Equal(1, _view.HorizontalPosition);
    }

    [Fact]
    public void A_pager_without_pages_is_off_until_a_script_gives_it_some()
    {
        Open("\"_maxPage\": 0", 0);
        Assert.False(_pager.Enabled);
        // Setting the count from a script switches the pager on. With 3 as the last index, one
        // page is a third of the way.
        Run.Lua("pager.maxPage = 3");
        Run.Click(_pager.nextBtn!.SceneObject);
        Run.StepSeconds(1);
        Assert.Equal(1 / 3.0, _view.HorizontalPosition, 3);
        Run.Lua("pager:SetButtonVisible(false)");
        Assert.False(_pager.nextBtn.SceneObject.Active);
    }

    [Fact]
    public void A_pager_outside_any_scroll_view_is_made_and_dragged_but_cannot_move()
    {
        var pager = Show(Node("Pages", """ "EmptyGraphic": {}, "ZXScrollRectSnap": { "_maxPage": 2 } """)).Get<ZXScrollRectSnap>()!;
        Assert.True(pager.Enabled);
        // Without a scroll view a drag is ignored quietly, while an explicit SnapToPage throws.
        Run.DragBy(pager.SceneObject, new(-60, 0));
        Assert.Equal(0, pager.snapPageIdx);
        Assert.Equal("Scroll Rect can not be null", Assert.Throws<InvalidOperationException>(() => pager.SnapToPage(1, true)).Message);
    }

    /// <summary>The distance counts from where the drag is recognised.</summary>
    private void Drag(Vector2 distance)
    {
        // Normalizing points the ten-pixel lead along the drag; a zero distance would turn it into
        // NaN.
        Run.DragBy(_view.SceneObject, Vector2.Normalize(distance) * 10, frames: 1, release: false);
        Run.MovePointer(Input.PointerPosition + distance);
        Run.Release();
    }

    private void Open(string fields, int page)
    {
        // The content is five views wide and five high, so the same template serves horizontal and
        // vertical paging.
        var pages = Node(
            "Pages",
            $$""" "EmptyGraphic": {}, "ZXScrollRectSnap": { "_maxPage": 4, "speed": 0.5, "nextBtn": "Next", {{fields}} } """,
            place: Box(5000, 2500));
        var children = Node("View", """ "ScrollView": { "Content": "./Pages", "Horizontal": true } """, pages, Box(1000, 500))
            + "," + Node("Next", """ "Image": {}, "Button": {} """, place: Box(50, 50, 0, -300));
        var form = Run.WithUiRoot().WithFormTemplate("Book", children).WithFormScripts("""
            Form "Book"
            function Book:Started(page) Note("start", page) end
            function Book:Ended(page) Note("end", page) end
            """).Open("Book");
        (_pager, _view) = (form.Find("View/Pages")!.Get<ZXScrollRectSnap>()!, form.Find("View")!.Get<ScrollView>()!);
        Share("pager", _pager);
        Run.Lua($"""
            pager:SnapToPage({page}, true)
            Book.last.form:Event_AddListener(8, 0, pager.SceneObject, "Started")
            Book.last.form:Event_AddListener(1, 0, pager.SceneObject, "Ended")
            """);
        Run.Step(2);
    }
}
