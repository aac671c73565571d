/*
 * Scrolls a list of 100 entries that reuses a few items, along either axis, and checks which
 * entries the items show and where they stand. A Lua script plays the owner: it writes each index
 * into the item's text and keeps a table of the indexes bound so far. Shown reads the texts back,
 * and comparing it with Bound shows whether updates and removals stay in step. An item takes 90
 * plus a spacing of 10, so a view of 500 shows five.
 */
namespace Qmr.Client.Tests;

public sealed class InfiniteScrollTests : WidgetTests
{
    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void Dragging_there_and_back_recycles_items_without_moving_those_in_view(Axis axis)
    {
        var list = Create(axis);
        // Later entries come into view when the content moves up in a vertical list and to the
        // left in a horizontal one.
        var forward = axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;
        foreach (var direction in new[] { forward, -forward })
        {
            for (var drag = 0; drag < 8; drag++)
            {
                Run.DragBy(list.SceneObject, direction * 12, frames: 1, release: false);
                for (var move = 0; move < 20; move++)
                {
                    // The item nearest the centre is picked anew before each move, since an
                    // earlier one may have been recycled meanwhile.
                    var watched = Items(list).MinBy(item => Vector2.Distance(item.SceneObject.ScreenCenter(), Screen.Size / 2))!;
                    var (before, value) = (watched.SceneObject.ScreenCenter(), watched.Value);
                    Run.MovePointer(Input.PointerPosition + direction * 12);
                    // An item may move less than the pointer at an end of the list, but not
                    // backwards or further. A recycling that shifted the content wrongly would
                    // show as a jump of about one item.
                    Assert.InRange(Vector2.Dot(watched.SceneObject.ScreenCenter() - before, direction), -0.01, 12.01);
                    Assert.Equal(value, watched.Value);
                }
                Run.Step(30);
                Run.Release();
                Assert.Equal(Run.Lua<int[]>("return Bound()"), Shown(list));
            }
            Assert.True(direction == forward ? Shown(list)[0] > 10 : Shown(list)[0] <= 1);
        }
        // Even after about twenty entries have passed, the content holds only a screenful and some
        // spares.
        Assert.InRange(list.Content!.SceneObject.Children.Count, 7, 11);
    }

    [Theory]
    [InlineData(Axis.Vertical, 40, 40, 0)]
    [InlineData(Axis.Vertical, 98, 95, 100)]
    [InlineData(Axis.Horizontal, int.MaxValue, 95, -100)]
    [InlineData(Axis.Vertical, int.MinValue, 0, 0)]
    public void A_jump_shows_the_entry_first_or_the_end_of_the_list(Axis axis, int index, int first, float position)
    {
        var list = Create(axis);
        Run.Lua($"list:ResetByIndex({index})");
        // An index near the end is held back so that the view stays full: 98 gives 95 to 99. A
        // negative one starts at 0.
        Assert.Equal(Enumerable.Range(first, 5), Shown(list));
        Assert.Equal(position, list.Content!.AnchoredPosition.On(axis));

        Run.StepSeconds(1);
        Run.Hover(list.SceneObject);
        for (var turn = 0; turn < 20; turn++)
            Run.TurnWheel(1);
        // The wheel must be able to leave the place jumped to; only a list already at its start
        // has nowhere to go.
        Assert.True(first == 0 || Shown(list)[0] < first - 3);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    public void A_list_that_shrinks_while_scrolled_starts_again(int count)
    {
        var list = Create(Axis.Vertical);
        Run.Lua($"list:ResetByIndex(40) list.MaxCount = {count} list:ResetByIndex(3)");
        Run.Step(20);
        // Five entries take 5 * 100 - 10 = 490 and fit the view, so asking for index 3 still
        // starts at 0. A negative count gives an empty list.
        Assert.Equal(Enumerable.Range(0, Math.Max(count, 0)), Shown(list));
        Assert.Equal(Run.Lua<int[]>("return Bound()"), Shown(list));
    }

    private static List<Text> Items(InfiniteScroll list) => list.SceneObject.GetAllInChildren<Text>();

    private static List<int> Shown(InfiniteScroll list) => [.. Items(list).Select(text => int.Parse(text.Value))];

    private InfiniteScroll Create(Axis axis)
    {
        var item = Node("Item", """ "Text": {}, "LayoutElement": { "MinWidth": 90, "MinHeight": 90 } """, place: Box(90, 90));
        var content = Node(
            "Items",
            $$""" "{{axis}}Layout": { "Spacing": 10 }, "ContentSizeFitter": { "Width": "Min", "Height": "Min" } """,
            item,
            """ "Pin": [0, 1] """);
        // The count starts at 0 so that no entry is filled before the script has set its handlers;
        // the script raises it to 100 last.
        var view = $$""" "EmptyGraphic": {}, "Infinite{{axis}}Scroll": { "Content": "Items", "_maxCount": 0 } """;
        var list = Show(Node("List", view, content, Box(500, 500))).Get<InfiniteScroll>()!;
        Share("list", list);
        // Removing an index that is not bound fails the assert, and -1 clears the whole table.
        // Bound sorts its result because pairs gives no fixed order.
        Run.Lua("""
            local bound = {}
            function list.OnUpdateData(index, item) bound[index], item.SceneObject:Get(Text).Value = true, tostring(index) end
            function list.OnRemove(index) if index == -1 then bound = {} else assert(bound[index]) bound[index] = nil end end
            function Bound()
                local indexes = {}
                for index in pairs(bound) do indexes[#indexes + 1] = index end
                table.sort(indexes)
                return indexes
            end
            list.MaxCount = 100
            """);
        Run.Step(10);
        return list;
    }
}
