/*
 * Fills long lists from a small pool of items and checks which entries are asked for, where their
 * items stand and that no row in view is missing. Create builds the list and registers a callback
 * that records each index in _filled and writes it into the item's text. FilledBy reads the record
 * for a single action, and AssertShowsItsRows reads the texts and positions. Rows are 90 high with
 * a spacing of 10, so each takes 100.
 */
namespace Qmr.Client.Tests;

public sealed class ScrollRectPoolTests : WidgetTests
{
    private const string List = """ "VerticalLayout": { "Spacing": 10, "ChildWidth": "Fill" } """;
    /// <summary>
    /// Padding pushes the rows down by 40, which catches row arithmetic that starts from the edge
    /// of the content.
    /// </summary>
    private const string Padded = """ "VerticalLayout": { "Spacing": 10, "Padding": 40 } """;
    private const string Grid = """ "GridLayout": { "Columns": 2, "CellSize": [140, 90], "Spacing": [10, 10] } """;

    private readonly List<int> _filled = [];

    /// <summary>
    /// The content height is rows * 100 - 10: 50 entries give 4990 in a list and, as 25 rows of
    /// two, 2490 in a grid. Seven entries in a grid need four rows, so 390.
    /// </summary>
    [Theory]
    [InlineData(List, 0, 0, 0)]
    [InlineData(List, int.MinValue, 0, 0)]
    [InlineData(List, 1, 1, 90)]
    [InlineData(List, 5, 5, 490)]
    [InlineData(List, 50, 7, 4990)]
    [InlineData(Grid, 7, 7, 390)]
    [InlineData(Grid, 50, 12, 2490)]
    public void The_pool_holds_a_screenful_and_the_content_all_rows(string layout, int total, int items, float height)
    {
        var pool = Create(layout);
        pool.Reset(total);
        Run.Step(2);
        Assert.Equal(Enumerable.Range(0, items), _filled);
        Assert.Equal(height, pool.scrollRect!.Content!.Size.Y);
    }

    [Fact]
    public void Scrolling_asks_only_for_entering_rows_and_a_reset_for_none_of_them()
    {
        var pool = Create(List);
        var moves = 0;
        pool.scrollRect!.ValueChanged.Add(_ => moves++);
        pool.Reset(100_000);
        // At 250 the pool covers rows 2 to 8. Rows 2 to 6 keep their items, and the two left over
        // at the top are filled again as 7 and 8.
        Assert.Equal([7, 8], FilledBy(() => ScrollTo(pool, 250)));
        // An explicit update asks for all seven rows again, although none has moved.
        Assert.Equal(Enumerable.Range(2, 7), FilledBy(pool.UpdateVisibleItems));
        AssertShowsItsRows(pool, 100_000);
        // A jump leaves no row in common, so the whole pool is filled anew, from 500050 / 100 =
        // 5000 on.
        Assert.Equal(Enumerable.Range(5000, 7), FilledBy(() => ScrollTo(pool, 500_050)));
        Assert.Equal([0, 1, 2], FilledBy(() => pool.Reset(3)));
        AssertShowsItsRows(pool, 3);
        Assert.Equal(3, moves);
    }

    /// <summary>
    /// A view of 595 can touch seven rows at once: at an offset of 89 it reaches to 684, which
    /// takes in rows 0 to 6. A view of 500 touches at most six.
    /// </summary>
    [Theory]
    [InlineData(List, 500)]
    [InlineData(Padded, 500)]
    [InlineData(Grid, 500)]
    [InlineData(Grid, 595)]
    public void Every_row_in_view_shows_its_own_entry_wherever_the_list_goes(string layout, float height)
    {
        var pool = Create(layout, height);
        // The reset comes while the list is inactive, so its rows must be in place after it is
        // shown again.
        pool.SceneObject.Active = false;
        pool.Reset(41);
        pool.SceneObject.Active = true;
        Run.Step();
        // The fixed seed repeats the same jumps and drags in each run.
        var random = new Random(9);
        for (var turn = 0; turn < 60; turn++)
        {
            if (turn % 3 == 0)
                pool.scrollRect!.VerticalPosition = random.Next(6) / 5f;
            // Integer division changes the width by one every twenty turns, which forces a new
            // layout in the middle of scrolling.
            pool.scrollRect!.Content!.SetWidth(300 + turn / 20);
            Run.DragBy(pool.SceneObject, new(0, random.Next(-300, 300)), frames: 3, release: false);
            AssertShowsItsRows(pool, 41);
            Run.Release();
        }
    }

    [Theory]
    [InlineData(""" "HorizontalLayout": {} """, 90, "Only support Vertical / Grid. The list \"")]
    [InlineData(""" "VerticalLayout": {} """, 0, "ScrollRectPool::You must set item width and height: \"scrollItemWidth\" is ")]
    public void Bad_settings_switch_the_pool_off_with_an_error_that_names_the_list(string layout, float itemHeight, string error)
    {
        var pool = Create(layout, itemHeight: itemHeight);
        // A reset and a scroll after the bad setup must pass without an exception and leave the
        // pool switched off.
        pool.Reset(50);
        ScrollTo(pool, 300);
        Assert.False(pool.Enabled);
        Assert.Contains(Run.Errors, text => text.Contains(error) && text.EndsWith($"{pool.SceneObject.Path}\" stays empty."));
        // Brought about on purpose, so the end of the test does not count it.
        Run.Log.Clear();
    }

    [Fact]
    public void One_variant_ignores_drags_and_the_other_reports_a_pull_past_the_top()
    {
        var rows = Node("Rows", place: """ "Pin": [0.5, 1], "SizeDelta": [100, 900] """);
        var still = Show(Node("A", """ "EmptyGraphic": {}, "ScrollRectNoDrag": { "Content": "Rows" } """, rows));
        Run.DragBy(still, new(0, 40));
        Assert.Equal(1, still.Get<ScrollView>()!.VerticalPosition);

        var pulled = Show(Node("B", """ "EmptyGraphic": {}, "ScrollRectOnEndDrag": { "Content": "Rows" } """, rows));
        var pulls = 0;
        pulled.Get<ScrollRectOnEndDrag>()!.OnOverFunc = () => pulls++;
        // Dragging down at the top pulls the content past its edge and counts. The later upward
        // drag scrolls normally, so one pull remains.
        Run.DragBy(pulled, new(0, -40));
        Run.StepSeconds(1);
        Run.DragBy(pulled, new(0, 40));
        Assert.Equal(1, pulls);
    }

    private static void AssertShowsItsRows(ScrollRectPool pool, int total)
    {
        var (content, group) = (pool.scrollRect!.Content!, pool.layoutGroup!);
        var columns = group is GridLayout ? 2 : 1;
        // ToDictionary throws on a repeated key, so two items that show the same entry fail here.
        var shown = content.SceneObject.GetAllInChildren<Text>().ToDictionary(text => int.Parse(text.Value), text => text.Rectangle);
        // Integer division gives the row: entry 7 in two columns is in row 3, 300 below the
        // padding.
        float TopOf(int index) => group.Padding.Top + index / columns * 100;
        foreach (var (index, item) in shown)
        {
            // Positions refer to the middle of an item and grow downwards as negatives, hence the
            // 45. Across a grid the first middle is at 70 and the next one 140 + 10 further.
            Assert.Equal(-TopOf(index) - 45, item.AnchoredPosition.Y);
            Assert.True(columns == 1 || item.AnchoredPosition.X == 70 + index % 2 * 150);
        }
        var y = content.AnchoredPosition.Y;
        // A row counts as in view when any part of it overlaps the window. Items beyond the window
        // are allowed, but a missing row is not.
        var inView = Enumerable.Range(0, total).Where(index => TopOf(index) + 90 > y && TopOf(index) < y + pool.scrollRectHeight);
        Assert.Empty(inView.Except(shown.Keys));
    }

    private void ScrollTo(ScrollRectPool pool, float y)
    {
        // This moves the content directly, and the step that follows lets the pool take notice.
        pool.scrollRect!.Content!.AnchoredPosition = new(0, y);
        Run.Step();
    }

    private List<int> FilledBy(Action action)
    {
        // The same list is cleared and returned each time, so a result must be checked before the
        // next call.
        _filled.Clear();
        action();
        Run.Step(2);
        return _filled;
    }

    private ScrollRectPool Create(string layout, float height = 500, float itemHeight = 90)
    {
        var row = Node("Row", """ "Text": {} """, place: Box(140, 90));
        var content = $$"""{{layout}}, "ContentSizeFitter": { "Height": "Preferred" }""";
        var pool = Show(Node(
            "List",
            $$"""
            "EmptyGraphic": {}, "ScrollView": { "Content": "./Rows" },
            "ScrollRectPool": { "scrollRect": ".", "scrollRectHeight": {{height}}, "scrollItemWidth": 140,
                                "scrollItemHeight": {{itemHeight}}, "layoutGroup": "./Rows", "scrollItemTemplate": "./Rows/Row" }
            """,
            Node("Rows", content, row, """ "Pin": [0.5, 1], "SizeDelta": [300, 0] """),
            Box(300, height))).Get<ScrollRectPool>()!;
        pool.onScroll.Add((index, item) =>
        {
            // The index is recorded in the order asked for, and the text lets a check tell which
            // entry an item stands for.
            _filled.Add(index);
            item.SceneObject.Get<Text>()!.Value = $"{index}";
        });
        return pool;
    }
}
