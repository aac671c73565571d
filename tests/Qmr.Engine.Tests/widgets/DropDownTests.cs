/*
 * Drives a drop-down of five options, three of them visible at a time, through clicks, the wheel
 * and code. The constructor builds it in the lower left corner and records reported values in
 * _heard; the tests compare that list with the caption and with whether the list is open.
 */
namespace Qmr.Engine.Tests;

public sealed class DropDownTests : CanvasFixture
{
    private readonly DropDown _dropDown;
    private readonly List<int> _heard = [];

    public DropDownTests()
    {
        _dropDown = Create("""
            { "components": {
                "RectangleTransform": { "Pin": [0, 0], "SizeDelta": [100, 30] }, "Image": {}, "RectangleClip": {},
                "DropDown": { "Value": 4, "Options": ["金", "木", "水", "火", "土"], "VisibleRows": 3 } },
              "children": [{ "name": "Caption", "components": { "Text": {} } }] }
            """).Get<DropDown>()!;
        _dropDown.ValueChanged.Add(_heard.Add);
    }

    private string Caption => _dropDown.SceneObject.At<Text>("Caption").Value;

    [Fact]
    public void The_list_opens_where_there_is_room_at_the_chosen_row_and_a_click_chooses_another()
    {
        Assert.Equal("土", Caption);
        Run.Click(_dropDown.SceneObject);
        // The widget fills y 0 to 30 at the bottom edge, so the list opens upward. It is scrolled
        // to the chosen row 4, which is the lowest visible one and starts at y 30.
        AssertAt(Row(4), 0, 30, 100, 30);

        Run.Hover(Row(3));
        // Rows 2 to 4 are in view at first, so the wheel has to bring row 1 into the window before
        // it can be clicked.
        Run.TurnWheel(1);
        Run.Click(Row(1));
        Assert.Equal([1], _heard);
        Assert.Equal("木", Caption);
        Assert.Null(_dropDown.SceneObject.Find("List"));
    }

    [Fact]
    public void A_click_beside_the_list_only_closes_it_and_so_does_hiding_the_widget()
    {
        // The button would record -1 if the closing click reached it, so the empty list at the end
        // also proves that this click was swallowed.
        Box(300, 0, 100, 100).Add<Button>().Clicked.Add(() => _heard.Add(-1));
        Run.Click(_dropDown.SceneObject);
        Run.Click(new Vector2(350, 50));
        Assert.False(_dropDown.IsOpen);

        _dropDown.Open();
        Root.Active = false;
        Assert.False(_dropDown.IsOpen);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Fewer_options_pull_the_value_in()
    {
        _dropDown.Options = ["日", "月"];
        // Value 4 is beyond two options and drops to the last index, 1. With no options it becomes
        // 0, and a click opens nothing.
        Assert.Equal((1, "月"), (_dropDown.Value, Caption));
        _dropDown.Options = [];
        Run.Click(_dropDown.SceneObject);
        Assert.Equal((0, "", false), (_dropDown.Value, Caption, _dropDown.IsOpen));
    }

    /// <summary>
    /// Rows can be found only while the list is open, since the List object is gone once it closes.
    /// </summary>
    private SceneObject Row(int index) => _dropDown.SceneObject.Find($"List/Window/Rows/Row{index}")!;
}
