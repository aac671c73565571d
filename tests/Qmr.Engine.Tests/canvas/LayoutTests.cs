/*
 * Checks where rows, columns and grids place their children and how large fitted groups become. A
 * test builds a group with children, steps the run so that the layout is worked out, and compares
 * positions measured from the lower left, with y pointing up.
 */
namespace Qmr.Engine.Tests;

public sealed class LayoutTests : CanvasFixture
{
    /// <summary>
    /// The minimums add up to 60 and the preferred widths to 200. With 400, the spare 200 is split
    /// 1 to 3 into 50 and 150. With 130, the 70 above the minimums is half of the 140 wished for,
    /// giving 20 + 40 and 40 + 30. With 10, both keep their minimum and overflow the row.
    /// </summary>
    [Theory]
    [InlineData(400, 150, 250)]
    [InlineData(200, 100, 100)]
    [InlineData(130, 60, 70)]
    [InlineData(10, 20, 40)]
    public void A_row_shares_its_room_by_minimum_preferred_and_flexible_sizes(float room, float first, float second)
    {
        var row = Box(0, 0, room, 30);
        row.Add<HorizontalLayout>(layout => (layout.ChildWidth, layout.ChildHeight) = (ChildSize.Preferred, ChildSize.Fill));
        Box(0, 0, 1, 1, row).Add<LayoutElement>(wish => (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth) = (20, 100, 1));
        Box(0, 0, 1, 1, row).Add<LayoutElement>(wish => (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth) = (40, 100, 3));
        Run.Step();
        AssertAt(row.Children[0], 0, 0, first, 30);
        AssertAt(row.Children[1], first, 0, second, 30);
    }

    [Fact]
    public void A_fitted_column_follows_its_children_through_nested_groups()
    {
        var column = Create("""
            { "components": {
                "RectangleTransform": { "Pin": [0, 1], "SizeDelta": [100, 0] },
                "VerticalLayout": { "Padding": [0, 7, 0, 3], "Spacing": 10, "ChildAlignment": "UpperRight" },
                "ContentSizeFitter": { "Height": "Preferred" } },
              "children": [
                { "name": "Plain", "components": { "RectangleTransform": { "SizeDelta": [40, 20] } } },
                { "name": "Ignored", "components": { "LayoutElement": { "IgnoresLayout": true } } },
                { "name": "Inner", "components": { "VerticalLayout": {}, "ContentSizeFitter": { "Width": "Min", "Height": "Min" } } } ] }
            """);
        var (plain, inner) = (column.Find("Plain")!, column.Find("Inner")!);
        AssertAt(plain, 60, 277, 40, 20);

        var leaf = Box(0, 0, 30, 50, inner);
        Run.Step();
        AssertAt(leaf, 70, 217, 30, 50);
        // From the top: padding 3, Plain 20, spacing 10, the leaf 50, padding 7, together 90.
        // Ignored adds neither height nor spacing.
        AssertAt(column, 0, 210, 100, 90);

        plain.Rectangle!.Size = new(40, 40);
        Run.Step();
        AssertAt(leaf, 70, 197, 30, 50);

        plain.Active = false;
        Run.Step();
        AssertAt(column, 0, 240, 100, 60);

        // Recycling lists move the items that a group has placed.
        inner.Rectangle!.AnchoredPosition += new Vector2(0, -100);
        Run.Step();
        AssertAt(leaf, 70, 147, 30, 50);
    }

    /// <summary>
    /// Three cells of 20 with gaps of 10 fit exactly into 80, so the fifth cell is second in the
    /// second row. A fixed count of rows fills column by column instead, which puts the fifth cell
    /// at the top of the third column.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, 30, 50)]
    [InlineData(2, 0, 0, 0, 80)]
    [InlineData(0, 2, 60, 60, 50)]
    public void A_grid_wraps_at_its_width_or_at_a_fixed_count(int columns, int rows, float lastX, float lastY, float height)
    {
        var grid = Box(0, 0, 80, 80);
        grid.Add<GridLayout>(layout => (layout.CellSize, layout.Spacing, layout.Columns, layout.Rows) = (new(20), new(10), columns, rows));
        var cells = Enumerable.Range(0, 5).Select(_ => Box(0, 0, 1, 1, grid)).ToArray();
        Run.Step();
        AssertAt(cells[^1], lastX, lastY, 20, 20);
        Assert.Equal(height, Layout.Measure(grid.Rectangle!, Axis.Vertical).Preferred);
    }
}
